/*
 * Answers GetUserInventory with amounts keyed by currency; the item list may be null.
 */
namespace Sunvarrow.Services.Backend;

public sealed record Inventory(IReadOnlyDictionary<string, int> VirtualCurrency, IReadOnlyList<ItemInstance>? Items);
