namespace Sunvarrow.Services.Backend;

/// <param name="Position">0 is the best.</param>
public sealed record LeaderboardEntry(int Position, string PlayerId, string? DisplayName, int Value);
