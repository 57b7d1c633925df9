/*
 * Exercises what UIManager lays over the scenes: modal dialogues, the option screen, floating
 * messages, the network cover, the press animation and the loading cover. Tests move game time on
 * by hand, so the durations they check are game time. Actions handed to the manager mostly come
 * from Note, which adds a word to _heard when it is run; the contents and order of that list then
 * show which actions ran.
 */
using Sunvarrow.App;
using Sunvarrow.Foundation;
using Sunvarrow.Ui;
using Phase = Sunvarrow.Foundation.EvntLoadingCoverPhase.PhaseType;

namespace Sunvarrow.Tests.Ui;

public sealed class SharedInterfaceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the session and the list of
    /// heard words start fresh.
    /// </summary>
    readonly GameSession _game = GameSession.Ready();
    readonly List<string> _heard = [];

    static UIManager Ui => UIManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ModalDialogueType.OK, "yes")]
    [InlineData(ModalDialogueType.YESNO, "no")]
    [InlineData(ModalDialogueType.HeartWarning, "no")]
    [InlineData(ModalDialogueType.ApplicationQuit, "no")]
    public void The_back_key_accepts_a_notice_and_declines_a_question(ModalDialogueType kind, string answer)
    {
        Ui.AddModalMessage(kind, "", "", Note("yes"), Note("no"));
        // Of these kinds only OK comes without a No button, which is why the back key answers it
        // with yes.
        Assert.Equal(kind != ModalDialogueType.OK, Scenes.Find("ModalNo") != null);
        Assert.Equal(kind == ModalDialogueType.HeartWarning, Scenes.Find("HeartWarning") != null);
        Assert.Equal(kind == ModalDialogueType.ApplicationQuit, Scenes.Find("CrossBanner") != null);
        _game.PressKey(Key.Back);
        Assert.Equal([answer], _heard);
        Assert.False(Ui.IsOpendModalDialogue());
    }

    [Fact]
    public void A_message_replaces_the_one_shown_and_its_action_can_show_another()
    {
        Ui.AddModalMessage(ModalDialogueType.YESNO, "", "", Note("first yes"), Note("first no"));
        // Replacing the first message drops both of its actions unrun, so neither of its words may
        // turn up in _heard.
        Ui.AddModalMessage(ModalDialogueType.OK, "", "",
            () => Ui.AddModalMessage(ModalDialogueType.OK, "", @"a\nb", Note("third")));
        _game.Tap("ModalYes");
        // The text was passed as a verbatim string, with a backslash and an n; the dialogue has to
        // turn that pair into a real line break.
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "a\nb");
        _game.Tap("ModalYes");
        Assert.Equal(["third"], _heard);
    }

    [Fact]
    public void Before_the_first_stage_the_back_key_asks_to_quit_whatever_is_open()
    {
        Ui.ShowOption();
        _game.PressKey(Key.Back);
        Assert.True(Ui.IsOpenOption());
        Assert.False(Host.QuitRequested);
        // The gems are added without saving, so the comparison at the end holds only if quitting
        // writes the save.
        _game.Core.ProcessMoney(MoneyType.Gem, 77, with_save: false);
        _game.Tap("ModalYes");
        Assert.True(Host.QuitRequested);
        Assert.Equal(_game.Core.Gem, _game.ReadSave().Gem);
    }

    [Fact]
    public void Later_it_waits_out_a_scene_change_and_closes_one_layer_at_a_time()
    {
        _game.Core.RequestPlayGame(1);
        // The loading cover is up at this point, and the key press must be ignored rather than
        // kept for later.
        _game.PressKey(Key.Back);
        Assert.False(Ui.IsOpendModalDialogue());
        _game.RunUntil(() => !Ui.IsOpenLoadingCover());

        Ui.ShowOption();
        _game.Run(0.4f);
        _game.Tap("Lobby/option_language");
        Ui.AddModalMessage(ModalDialogueType.OK, "", "");
        List<(bool, bool, bool)> open = [];
        for (var press = 0; press < 3; press++)
        {
            _game.PressKey(Key.Back);
            // The tuple holds dialogue, language list and option screen, from front to back. Each
            // press may turn only the frontmost true into false, so a press that closed two layers
            // would break the sequence.
            open.Add((Ui.IsOpendModalDialogue(), Scenes.Find("English") != null, Ui.IsOpenOption()));
        }
        Assert.Equal([(false, true, true), (false, false, true), (false, false, false)], open);
    }

    [Fact]
    public void A_second_floating_message_gets_its_whole_time()
    {
        Ui.AddFloatingSystemMessage("first");
        _game.Run(1);
        Ui.AddFloatingSystemMessage("second");
        // The second message has to go between 0.5 and 0.7 seconds after its nominal duration. If
        // the clock of the first ran on, it would be gone a second too early.
        _game.Run(Ui.SystemMessageDuration + 0.5f);
        Assert.Equal("second", Ui.FloatingMessage);
        _game.Run(0.2f);
        Assert.Null(Ui.FloatingMessage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_floating_message_covers_no_text_of_the_option_screen_or_the_loading_cover(bool onTheCover)
    {
        if (onTheCover)
            _game.EnterScene(SceneNames.Loading);
        else
            Ui.ShowOption();
        _game.Run(1);
        Ui.AddFloatingSystemMessage("Your game is saved to the cloud.");
        _game.Run(0.5f);
        var box = Scenes.Find("FloatingMessage")!.Child(0).Rect.WorldBounds;
        // The message's own label, empty labels and hidden ones are left out, since they cannot be
        // text that is covered.
        var covered = Scenes.FindAll<Label>()
            .Where(label => label.Text != Ui.FloatingMessage && label.Text.Length > 0 && label.Object.ActiveInHierarchy)
            .Where(label => label.Object.Rect.WorldBounds.Overlaps(box)).Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Fact]
    public void The_network_cover_holds_touches_off_until_every_code_is_removed()
    {
        // "A" is added twice but removed once below, which must be enough: codes are kept as a set
        // and not counted. Touches stay blocked after that only because of "B".
        foreach (var code in (string[])["A", "B", "A"])
            Ui.AddNetworkWaiting(code);
        Ui.RemoveNetworkWaiting("A");
        Assert.False(Ui.IsExistNetworkWaiting("A"));
        Assert.True(PointerRouter.IsOverInterface(Screen.Center));
        Ui.RemoveNetworkWaiting("B");
        Assert.False(PointerRouter.IsOverInterface(Screen.Center));
    }

    [Fact]
    public void One_press_animation_runs_at_a_time_and_acts_at_its_peak()
    {
        var button = Scenes.Add(new SceneObject());
        Ui.StartRoutine(Ui.BtnAni(button, () => _heard.Add($"at {button.LocalScale.X}")));
        _game.Run(0.1f);
        // The first animation is still running after 0.1 seconds, so this one must end without
        // calling its action.
        Ui.StartRoutine(Ui.BtnAni(button, Note("too soon")));
        _game.Run(0.3f);
        Assert.Equal(Vector2.One, button.LocalScale);

        // A stopped routine never reaches its own end and so cannot free the button there. The
        // next animation must work all the same once a second has passed, hence the 1.1 seconds.
        Ui.StartRoutine(Ui.BtnAni(button, Note("cut off"))).Stop();
        _game.Run(1.1f);
        Ui.StartRoutine(Ui.BtnAni(button, Note("after a second")));
        _game.Run(0.3f);
        Assert.Equal(["at 1.1", "after a second"], _heard);
    }

    [Fact]
    public void The_cover_reports_its_lifting_and_survives_being_raised_again_meanwhile()
    {
        Ui.ShowLoadingCover(false);
        Ui.HideLoadingCover();
        _game.Run(0.2f);
        // The cover is raised while the earlier hiding is still under way; that hiding must not
        // take the new cover down, even two seconds later.
        Ui.ShowLoadingCover(true);
        _game.Run(2);
        Assert.True(Ui.IsOpenLoadingCover());

        List<(Phase, bool)> phases = [];
        EventManager.Instance.AddListener<EvntLoadingCoverPhase>(e => phases.Add((e.Phase, e.EnterGame)));
        Ui.HideLoadingCover();
        // Nothing may be reported inside the call itself; the phases arrive as game time runs.
        Assert.Empty(phases);
        _game.Run(1);
        Assert.Equal([(Phase.Start, true), (Phase.OnExit, true), (Phase.Exit, true)], phases);
        Assert.False(Ui.IsOpenLoadingCover());
    }

    Action Note(string what) => () => _heard.Add(what);
}
