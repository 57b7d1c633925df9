/*
 * Plays a conversation as a chain of routines steered by one shared state. DialogueProcess runs
 * CharacterSpeechProcess once per line and waits for it to end. Each line finishes in EndWaiting,
 * until a tap turns that into DoNext or the skip button or escape key turns it into Skip. Skip
 * ends the wait and also the loop, after which both sides leave and the panel is hidden.
 */
namespace Sunvarrow.StageUi;

/// <summary>Two of the cast talking over the screen, a line at a tap.</summary>
public sealed partial class GuiCharacterDialogue : GuiPanel
{
    const int LeftSide = 1, RightSide = 2;

    enum ScriptState { Initial, InProgress, EndWaiting, DoNext, Skip }

    readonly SideGui _left = new(), _right = new();
    ScriptState _state;
    string _dialogueId = "";
    bool _onDialogueProcess;

    public bool OnDialogueProcess => _onDialogueProcess;

    public void ShowPanel() => _panel.SetActive(true);

    /// <summary>
    /// Escape can skip only once the skip button is visible.
    /// </summary>
    public override void ProcessEscapeKey()
    {
        if (_skipButton.ActiveInHierarchy)
            _state = ScriptState.Skip;
    }

    /// <summary>
    /// A tap while a line is still coming in is ignored, so it can't pass over a line not yet
    /// shown.
    /// </summary>
    public override void OnClickBackground()
    {
        if (_state == ScriptState.EndWaiting)
            _state = ScriptState.DoNext;
    }

    protected override void OnCreate()
    {
        InitializeSide(_trLeft, _left);
        InitializeSide(_trRight, _right);
    }

    protected override void OnStart() => _btnSkip.Clicked += () => _state = ScriptState.Skip;

    public IEnumerator<Wait> DialogueProcess(string dialogue_id)
    {
        // Ends at once when a dialogue is already running, or when the data or either of its lists
        // is missing. Callers get no sign of this.
        if (_onDialogueProcess || DataManager.Instance.GetDialogueData(dialogue_id) is not
            {
                side: { } sides,
                person: { } persons
            })
            yield break;
        (_onDialogueProcess, _state, _dialogueId) = (true, ScriptState.Initial, dialogue_id);
        ShowPanel();
        // Clears what an earlier dialogue left on. The slots must start inactive, because a
        // speaker's first entrance is told by that.
        foreach (var part in (SceneObject?[])[_left.Slot, _left.Bubble, _right.Slot, _right.Bubble, _skipButton])
            part?.SetActive(false);
        yield return Wait.Seconds(0.5f);

        // The shorter list sets the number of lines, and sequence counts from 1 to match the text
        // keys.
        for (var i = 0; i < Math.Min(sides.Count, persons.Count) && _state != ScriptState.Skip; i++)
            yield return StartRoutine(CharacterSpeechProcess(sides[i], persons[i], i + 1));

        foreach (var side in (SideGui[])[_left, _right])
        {
            StartRoutine(ExitBubbleProcess(side));
            if (side.Slot?.ActiveSelf == true)
                side.Animator?.SetTrigger("Exit");
        }
        yield return Wait.Seconds(1);
        HidePanel();
        // Cleared last, so that no new dialogue can start while the cast is still leaving.
        _onDialogueProcess = false;
    }

    IEnumerator<Wait> CharacterSpeechProcess(int side, int person, int sequence)
    {
        _state = ScriptState.InProgress;
        // A line with any other side shows nothing new but still waits for a tap.
        if (side is LeftSide or RightSide)
        {
            var (speaker, listener) = side == LeftSide ? (_left, _right) : (_right, _left);
            if (listener.Slot?.ActiveSelf == true)
            {
                listener.Animator?.SetBool("Deactivate", true);
                StartRoutine(ExitBubbleProcess(listener));
            }
            speaker.Character1?.SetActive(person == 1);
            speaker.Character2?.SetActive(person == 2);
            // Must be read before the slot is switched on. A speaker who enters gets a full
            // second, one already there 0.35.
            var entering = speaker.Slot is { ActiveSelf: false };
            if (speaker.Slot != null)
            {
                speaker.Slot.SetActive(true);
                // The speaker comes to the front, so that the listener never covers the bubble.
                speaker.Slot.SiblingIndex = 1;
            }
            speaker.Animator?.SetBool("Deactivate", false);
            yield return Wait.Seconds(entering ? 1 : 0.35f);

            Audio.PlaySound("UI_General_Bubble");
            speaker.Bubble?.SetActive(true);
            speaker.AnimatorBubble?.Play("Enter");
            speaker.Person(person)?.PlayThenLoop("talk", "idle");
            // The third line of dialogue "intro" reads the key Dialogue/intro_003, and person 2 is
            // named by Dialogue/char_02_name.
            speaker.TxtScript?.Text = Localization.Get($"Dialogue/{_dialogueId}_{sequence:D3}");
            var name = Localization.Get($"Dialogue/char_{person:D2}_name");
            speaker.TxtName?.Text = $"[{name}]";
        }

        if (sequence == 1)
            StartRoutine(ShowSkipButton());
        // Keeps a Skip that came in during the waits above; overwriting it would lose the player's
        // choice.
        if (_state != ScriptState.Skip)
            _state = ScriptState.EndWaiting;
        yield return Wait.Until(() => _state != ScriptState.EndWaiting);
    }

    static IEnumerator<Wait> ExitBubbleProcess(SideGui side)
    {
        // A bubble already hidden needs no exit, as when the same side speaks twice running.
        if (side.Bubble is { ActiveSelf: false })
            yield break;
        side.AnimatorBubble?.SetTrigger("Exit");
        yield return Wait.Seconds(0.3f);
        side.Bubble?.SetActive(false);
    }

    IEnumerator<Wait> ShowSkipButton()
    {
        yield return Wait.Seconds(1);
        _skipButton.SetActive(true);
    }
}
