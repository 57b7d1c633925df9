/*
 * A click gives the field focus, and Enter, a press outside its rectangle or being disabled ends
 * it. While focused, Update hands the frame's input to Edit, which changes Text. The Text setter
 * redraws the label through Show, and Update redraws it only when the caret appears or vanishes.
 */
namespace Sunvarrow.Engine.Widgets;

/// <summary>One line that the player types into, from a click on it until Enter or a press elsewhere.</summary>
public sealed class TextField(Label label) : PointerTarget
{
    const int BlinkFrames = 30;

    bool _caretShown;

    public int MaxLength { get; init; } = 32;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    protected override void OnDisable() => IsFocused = false;

    protected internal override void OnClick(Vector2 screenPoint) => IsFocused = true;

    protected internal override void Update()
    {
        if (IsFocused)
            Edit(World.Current.Input);
        // Frames 0 to 29 show the caret, 30 to 59 hide it.
        var caret = IsFocused && World.Current.Time.Frame / BlinkFrames % 2 == 0;
        if (caret == _caretShown)
            return;
        _caretShown = caret;
        Show();
    }

    void Edit(InputState input)
    {
        if (input.KeyDown(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
        // Control characters go before the cut, so they use up none of MaxLength.
        if (input.TypedText != "")
            Text = string.Concat((Text + input.TypedText).Where(character => !char.IsControl(character)).Take(MaxLength));
        if (input.KeyDown(Key.Enter) || (input.PointerDown && !Object.Covers(input.PointerPosition)))
            IsFocused = false;
    }

    void Show() => label.Text = _caretShown ? Text + "|" : Text;
}
