namespace Sunvarrow.Services.Backend;

/// <summary>The answer to a <see cref="PlayerInfoRequest"/>; what was not asked for is null or empty.</summary>
public sealed record PlayerInfo(
    AccountInfo? Account,
    IReadOnlyDictionary<string, int>? VirtualCurrency,
    IReadOnlyList<ItemInstance>? Inventory,
    string? DisplayName,
    IReadOnlyDictionary<string, string> ReadOnlyData,
    IReadOnlyDictionary<string, int> Statistics,
    IReadOnlyDictionary<string, string> TitleData);
