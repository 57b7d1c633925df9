using Sunvarrow.Services.Backend;

namespace Sunvarrow.App;

/// <summary>The reply of the cloud script "CheckIn".</summary>
public sealed record PfCheckInModel(bool Success, List<CatalogItem?>? Catalog, int ErrorCode);
