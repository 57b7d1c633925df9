namespace Sunvarrow.Services.Backend;

/// <summary>The check-in script's answer: whether this version may play, and if so the shop's catalog.</summary>
public sealed record CheckInReply(bool Success, List<CatalogItem>? Catalog, int ErrorCode);
