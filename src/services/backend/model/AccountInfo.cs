namespace Sunvarrow.Services.Backend;

/// <param name="PlatformAccount">The game-service account linked to this one, if any.</param>
public sealed record AccountInfo(string PlayerId, DateTime Created, string? PlatformAccount);
