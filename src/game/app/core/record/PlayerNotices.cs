namespace Sunvarrow.App;

/// <summary>
/// What the player must hear about the save and the game's services. A notice of the save waits for a free message
/// box, since a new message replaces the shown one.
/// </summary>
/// <param name="savePath">The save file's path, which a notice may name.</param>
public sealed class PlayerNotices(Func<string> savePath)
{
    readonly Queue<string> _saveNotices = new();

    /// <summary>Keeps a notice for <see cref="ShowWaiting"/>.</summary>
    public void Tell(string term) => _saveNotices.Enqueue(term);

    /// <summary>Shows the oldest waiting notice, if the screen can take one now.</summary>
    /// <param name="starting">The game is still starting up, and the player's language may not be set yet.</param>
    public void ShowWaiting(bool starting, bool changingScene)
    {
        // The title is the first screen that stays long enough to read on, and by then the player's language is set.
        if (_saveNotices.Count > 0 && !starting && !changingScene && !UIManager.Instance.IsOpendModalDialogue())
            Show(_saveNotices.Dequeue());
    }

    public void Show(string term) => UIManager.Instance.AddModalMessage(ModalDialogueType.OK, Localization.Get("Common/notice"),
        Localization.Get(term).Replace("{FILE}", System.IO.Path.GetFileName(savePath())), null, null);
}
