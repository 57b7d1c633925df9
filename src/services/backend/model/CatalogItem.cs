/*
 * Describes one shop item in a script's catalog; any of its properties may be null.
 */
namespace Sunvarrow.Services.Backend;

public sealed class CatalogItem
{
    public string? ItemId { get; init; }
    public string? DisplayName { get; init; }

    /// <summary>The price by currency code.</summary>
    public Dictionary<string, int>? VirtualCurrencyPrices { get; init; }
}
