namespace Sunvarrow.Services.Backend;

/// <summary>The answer of the script that sets up a player's data, with the shop's catalog.</summary>
public sealed record TitleDataReply(bool Initialized, List<CatalogItem> Catalog);
