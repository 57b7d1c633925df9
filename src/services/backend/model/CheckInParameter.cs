namespace Sunvarrow.Services.Backend;

/// <summary>What the game tells the check-in script: its version (a × 10000 + b × 100 + c) and its platform.</summary>
public sealed record CheckInParameter(int Version, int Platform);
