namespace Sunvarrow.Services.Cloud;

/// <summary>
/// Saved games kept away from the device. Answers come on a later frame; their last argument is the error, if any.
/// </summary>
public interface ISavedGames
{
    /// <summary>Opens a saved game, new or not. Where two devices have written it, the later write wins.</summary>
    void Open(string name, Action<SavedGame?, string?> answer);

    void Read(SavedGame game, Action<SavedGame?, byte[]?, string?> answer);

    void Write(SavedGame game, byte[] data, string description, Action<SavedGame?, string?> answer);
}
