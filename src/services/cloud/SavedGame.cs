namespace Sunvarrow.Services.Cloud;

/// <summary>What is known of a saved game without reading its data.</summary>
/// <param name="Description">Empty when nothing was ever saved.</param>
/// <param name="ModificationDate">In local time.</param>
public sealed record SavedGame(string Name, string Description, DateTime ModificationDate, bool IsOpen = true);
