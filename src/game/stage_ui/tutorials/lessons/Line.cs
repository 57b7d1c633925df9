namespace Sunvarrow.StageUi;

/// <summary>What a lesson says, and how far above the middle (or the top) of its frame the bubble stands.</summary>
public readonly record struct Line(string Term, float Offset, bool FromTop = false)
{
    public void Say() => UIManager.Instance.ShowTutorialChatDialogue(
        Localization.Get(Term), FromTop ? Anchor.Top : Anchor.Center, new Vector2(0, Offset));
}
