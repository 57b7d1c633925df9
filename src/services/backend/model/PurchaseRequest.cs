namespace Sunvarrow.Services.Backend;

/// <param name="Price">What the player was shown; the backend refuses when its own price differs.</param>
public sealed record PurchaseRequest(string CatalogVersion, string ItemId, string Currency, int Price);
