namespace Sunvarrow.Services.Backend;

/// <param name="LastLoginTime">The sign-in before this one, in universal time; null for a new account.</param>
public sealed record LoginResult(string PlayerId, DateTime? LastLoginTime, PlayerInfo? Info = null);
