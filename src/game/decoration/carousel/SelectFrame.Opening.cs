/*
 * Plays the opening story as a small state machine and then hands over to the tutorial and the
 * weekly reward. DecideOnOpening picks the opening or the carousel. StepOpening, which must run
 * once a frame because it adds up the frame time, takes each line from BeforeLine through typing
 * or a balloon to AwaitingTap. A tap there moves to the next line, and the last line or the skip
 * button leads to EndOpening. All phases share act_timer, so each change of phase must leave it at
 * the value the next one expects.
 */
namespace Sunvarrow.Decoration;

public sealed partial class SelectFrame
{
    const float FadeSeconds = 0.5f;

    readonly Typewriter _typewriter = new();

    /// <summary>The opening's entry of the tables.</summary>
    CoreManager.csv_map_info? map_info;

    int openingCnt;
    float act_timer;

    public enum OpeningPhase
    {
        Idle = 0,
        BeforeLine = 10,
        BeforeBalloon = 11,
        AwaitingTap = 12,
        TypingNarration = 31,
        TypingLetter = 41,
    }

    public OpeningPhase act_phase { get; private set; }

    public bool openingOn => act_phase != OpeningPhase.Idle;

    /// <summary>
    /// Empty when the tables have no entry for the opening, which then does not play.
    /// </summary>
    CoreManager.csv_opening_info[] Lines => map_info?.csv_opening ?? [];

    /// <summary>
    /// Valid only while openingCnt is below the number of lines; EndLine steps past the last one
    /// and must not read it afterwards.
    /// </summary>
    CoreManager.csv_opening_info Line => Lines[openingCnt];

    public void OnClickSkip()
    {
        _typewriter.openingSkip = true;
        skipOpening();
    }

    /// <summary>The opening's other button, which leaves the game.</summary>
    public static void OnClickStart() => Host.Quit();

    void skipOpening()
    {
        // Once the opening is over a skip does nothing, so its ending cannot run twice this way.
        if (!openingOn)
            return;
        State.fastSkipOpening = true;
        EndOpening();
    }

    void DecideOnOpening()
    {
        // The tables must be loaded by now, as the dictionary is used without a null check.
        map_info = Core.csv_map_dic!.GetValueOrDefault(RoomTables.OpeningStory);
        var plays = Lines is not [] && !Core.firstOpened;
        _carousel.SetActive(!plays);
        _opening.SetActive(plays);
        if (!plays)
        {
            OfferWeeklyReward();
            return;
        }
        Audio.StartPlaylist("OpenTutor");
        act_phase = OpeningPhase.BeforeLine;
    }

    void StepOpening()
    {
        act_timer += Time.Delta;
        // A press on the interface does not count, so the exit and skip buttons do not also
        // advance the story.
        var tapped = WorldPointer.PressedOnScene && !PointerRouter.IsPointerOverInterface;
        switch (act_phase)
        {
            case OpeningPhase.BeforeLine when act_timer > StoryStage.LineDelay:
                BeginLine();
                break;
            case OpeningPhase.BeforeBalloon when act_timer >= StoryStage.BalloonDelay:
                _story.ShowBalloon(Line);
                act_phase = OpeningPhase.AwaitingTap;
                break;
            // Must stand before the two typing cases, which would otherwise take the tap. This tap
            // only hurries the text; ending the line takes another, once the phase is AwaitingTap.
            case OpeningPhase.TypingNarration or OpeningPhase.TypingLetter when tapped:
                _typewriter.openingSkip = true;
                break;
            case OpeningPhase.TypingNarration:
                Type(_narration, pause: FadeSeconds, interval: 0.1f);
                break;
            case OpeningPhase.TypingLetter:
                Type(_letter, pause: 3, interval: 0.025f);
                break;
            case OpeningPhase.AwaitingTap when tapped:
                EndLine();
                break;
        }
    }

    void BeginLine()
    {
        // Measures the balloon's delay, or the pause before typing, from the start of this line.
        act_timer = 0;
        _typewriter.Restart();
        _narration.Text = _letter.Text = "";
        _blankText.SetActive(Line.dialogue_type == DialogueType.Narration);
        FamaLetterPF.SetActive(Line.dialogue_type == DialogueType.Letter);
        act_phase = Line.dialogue_type switch
        {
            DialogueType.Narration => OpeningPhase.TypingNarration,
            DialogueType.Letter => OpeningPhase.TypingLetter,
            _ => OpeningPhase.BeforeBalloon,
        };
        if (act_phase == OpeningPhase.BeforeBalloon)
            _story.ShowSpeaker(Line.character);
    }

    void Type(Label page, float pause, float interval)
    {
        // Narration shows its first letter after 0.6 seconds and one more each 0.1. A skip drops
        // the interval but not the pause, so a tap during the pause takes effect only when it is
        // over.
        if (act_timer <= pause + (_typewriter.openingSkip ? 0 : interval))
            return;
        // Back to the end of the pause rather than to zero, so that the pause is waited out once a
        // line and not before each letter.
        act_timer = pause;
        var text = SaveData.GET_STRING(Line.dialogue);
        page.Text = _typewriter.nextStringOneChar(text);
        if (!_typewriter.HasFinished(text))
            return;
        act_phase = OpeningPhase.AwaitingTap;
        _tapHint.SetActive(true);
    }

    void EndLine()
    {
        _story.EndLine();
        _tapHint.SetActive(false);
        // The timer starts at the full delay, so the next frame begins the line at once; only the
        // first line waits.
        if (++openingCnt < Lines.Length)
            (act_phase, act_timer) = (OpeningPhase.BeforeLine, StoryStage.LineDelay);
        else
            EndOpening();
    }

    /// <summary>
    /// Reached after the last line or from a skip in any phase, so it clears the speaker, pages,
    /// hint and buttons whether or not they are showing.
    /// </summary>
    void EndOpening()
    {
        act_phase = OpeningPhase.Idle;
        _story.EndLine();
        foreach (var part in (SceneObject[])[_blankText, FamaLetterPF, _tapHint, gameObjectStartButton, gameObjectSkipButton])
            part.SetActive(false);
        Core.processFirstOpened();
        autoStartTutorial = true;
        OfferWeeklyReward();
    }

    /// <summary>
    /// Called on both ways into the scene: straight away when no opening plays, otherwise after it
    /// ends, so that the reward does not cover the story.
    /// </summary>
    static void OfferWeeklyReward()
    {
        if (Core.ValidateWeeklyReward())
            UIManager.Instance.ShowWeeklyReward();
    }
}
