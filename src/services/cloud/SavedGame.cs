namespace Sunvarrow.Services.Cloud;

/// <summary>What is known of a saved game without reading its data.</summary>
/// <param name="Description">Empty when nothing was ever saved.</param>
/// <param name="ModificationDate">In local time.</param>
/// <param name="Damage">Why the copy that was there could not be taken, and was set aside; null when nothing was.</param>
public sealed record SavedGame(string Name, string Description, DateTime ModificationDate, bool IsOpen = true,
    string? Damage = null);
