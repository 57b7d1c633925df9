using Newtonsoft.Json;

namespace Sunvarrow.Services.Backend;

/// <summary>One player, as <see cref="EmbeddedBackend"/> keeps them.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
sealed class BackendAccount
{
    public string PlayerId { get; init; } = "";
    public string TitleId { get; init; } = "";

    /// <summary>The device or custom identifier that signs in to this account.</summary>
    public string LoginId { get; init; } = "";

    public DateTime Created { get; init; }
    public DateTime? LastLogin { get; set; }
    public string? DisplayName { get; set; }
    public string? PlatformAccount { get; init; }
    public Dictionary<string, int> Currency { get; init; } = [];
    public List<ItemInstance> Items { get; init; } = [];
    public Dictionary<string, int> Statistics { get; init; } = [];
    public Dictionary<string, string> ReadOnlyData { get; init; } = [];
}
