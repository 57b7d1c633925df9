using System.Text.Json.Serialization;

namespace Sunvarrow.Services.Backend;

/// <summary>One player, as <see cref="EmbeddedBackend"/> keeps them.</summary>
// Members have setters, not init: the reader keeps a member's initial value only where it can set it.
sealed class BackendAccount
{
    public string PlayerId { get; set; } = "";
    public string TitleId { get; set; } = "";

    /// <summary>The device or custom identifier that signs in to this account.</summary>
    public string LoginId { get; set; } = "";

    public DateTime Created { get; set; }
    // A member without a value is left out of the file.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateTime? LastLogin { get; set; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? DisplayName { get; set; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? PlatformAccount { get; set; }
    public Dictionary<string, int> Currency { get; set; } = [];
    public List<ItemInstance> Items { get; set; } = [];
    public Dictionary<string, int> Statistics { get; set; } = [];
    public Dictionary<string, string> ReadOnlyData { get; set; } = [];
}
