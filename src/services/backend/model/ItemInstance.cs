/*
 * Records one item of a player and its purchase date; the identifier may be null.
 */
namespace Sunvarrow.Services.Backend;

public sealed record ItemInstance(string? ItemId, DateTime PurchaseDate);
