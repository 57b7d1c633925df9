using Sunvarrow.Services.Backend;

namespace Sunvarrow.App;

/// <summary>The reply of the cloud script "InitializePlayerTitleData".</summary>
public sealed record PfTitleDataCreationModel(bool Initialized, List<CatalogItem?>? Catalog);
