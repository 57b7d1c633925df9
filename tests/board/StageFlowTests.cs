/*
 * Plays small hand-drawn stages in a headless session and checks how a stage runs from loading to
 * its end: moves, wins and pay, losses, continues, giving up, boosters, reshuffles and broken
 * maps. Most tests build a stage from a text drawing, swap two cells, run the game until a state
 * is reached, then compare the board, the save or the play log. Events and singletons such as
 * GameManager.Instance belong to the session that is running, so a test adds its listeners only
 * after the stage exists. LargestGroup, Row and Continue serve several of these checks.
 */
using System.Runtime.CompilerServices;
using Sunvarrow.Board;
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Board;

public class StageFlowTests
{
    /// <summary>
    /// Swapping (2, 0) with (2, 1) brings the upper red down beside the other two, which makes a
    /// row of three. Red is not among the colours listed, so the match takes exactly three reds off
    /// a goal.
    /// </summary>
    const string OneMatch = "colours ygb / ##r / rrg";

    /// <summary>The last move is spent at once: a second match offered while the first still falls is not taken.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(9, 0)]
    public void The_last_move_takes_no_other_swap_and_ends_the_stage_in_a_win_or_a_loss(int reds, int cleared)
    {
        // The columns without cells part the board into two islands with one match each, so the
        // second swap is refused for want of moves and not because its cells are busy. Three reds
        // are all there are: a goal of 3 is won, and a goal of 9 must be lost.
        using var stage = TestStage.From($"moves 1 / goals red {reds} / refill off / ##r#b## / rrg#ybb");
        stage.Swap((2, 0), (2, 1));
        Assert.Equal((0, false), (stage.Board.RemainMoveCount, stage.Board.AcceptsInput));
        stage.Swap((4, 0), (4, 1));
        Assert.Equal(1, stage.Board.MoveIndex);

        // A win is saved for certain once it is paid, while a loss has no pay to wait for and ends
        // at the Result state.
        stage.Game.RunUntil(() => cleared > 0 ? stage.Board.IsResultPaid : stage.Board.InGameState == InGameStateType.Result);
        Assert.Equal(cleared, stage.Game.ReadSave().LastClearedStageId);
    }

    /// <summary>
    /// The stage is entered through the core and not through TestStage, because the terrace must be
    /// checked as soon as the scene is there, before play begins.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    public void A_stage_has_only_its_own_terrace_out_from_its_first_frame_fitted_to_the_camera(int difficulty, string terrace)
    {
        var drawing = StageDrawing.Parse($"difficulty {difficulty} / goals red 3 / {OneMatch}");
        using var game = GameSession.Ready(drawing.AsStage(StageSamples.Number, new SessionOptions()));
        Assert.True(game.Core.RequestPlayGame(StageSamples.Number));
        game.RunUntilScene(SceneNames.InGame);
        var terraces = GameManager.Instance.ParentBackgrounds.Children.Where(backdrop => backdrop.Name is "0" or "1").ToList();
        Assert.Equal([terrace], terraces.Where(backdrop => backdrop.ActiveSelf).Select(backdrop => backdrop.Name));

        // The camera sees nine rows and a twentieth of the screen; the scene's own camera is set so that on the game's
        // screen the terrace keeps the scale it was made with.
        game.RunUntil(() => GameManager.Instance.InGameState == InGameStateType.InProgress);
        // Size is half the height that is seen: nine rows of 0.73 make 6.57, the margin is added,
        // and the sum is halved.
        Assert.Equal((0.05f * Screen.Height / 100 + 9 * 0.73f) / 2, GameManager.Instance.MainCamera.Size, 4);
        var shown = terraces.Single(backdrop => backdrop.ActiveSelf);
        var hidden = terraces.Single(backdrop => !backdrop.ActiveSelf);
        // The terrace that is not shown still has the scale it was made with, so it serves as the
        // measure for the other.
        Assert.Equal(hidden.LocalScale.X, shown.LocalScale.X, 4);

        // It darkens while a hammer is aimed.
        var aiming = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
        // The event is raised directly, with no hammer picked up, so only the backdrop's answer to
        // it is tested.
        aiming.State = ActiveItemState.Casting;
        EventManager.Instance.TriggerEvent(aiming);
        game.Run(0.5f);
        Assert.Equal(0.15f, shown.Get<SpriteRenderer>()!.Color.R, 3);
    }

    /// <summary>
    /// The bonus follows the moves left after the one swap: 4 left give 8, 9 give 18 and 10 give
    /// 20, which is two each, but 12 left give 22 and not 24. The two rows with 13 moves differ
    /// only in the skip, and must pay the same.
    /// </summary>
    [Theory]
    [InlineData(5, false, 8)]
    [InlineData(10, false, 18)]
    [InlineData(11, false, 20)]
    [InlineData(13, false, 22)]
    [InlineData(13, true, 22)]
    public void A_win_pays_for_the_moves_left_once_whether_or_not_the_rush_is_skipped(int moves, bool skip, int bonus)
    {
        using var stage = TestStage.From($"difficulty 1 / moves {moves} / goals red 3 / {OneMatch}", number: 37);
        var (gold, basic) = (stage.Game.Core.Record.Gold, stage.Game.Core.SettingsData.clear_reward_hard + 7);
        // There is nothing to skip before the stage is won, so the request must be refused here.
        // After the swap it is repeated until it is accepted.
        Assert.False(stage.Board.RequestSkipResult());
        stage.Swap((2, 0), (2, 1));
        stage.Game.RunUntil(() => skip ? stage.Board.RequestSkipResult() : stage.Board.IsResultPaid, limitSeconds: 60);
        // Ten more seconds give a second payment the time to show up in the saved gold.
        stage.Game.Run(10);

        Assert.Equal(basic + basic / 2 + bonus, stage.Board.SuccessResultGold);
        Assert.Equal(gold + stage.Board.SuccessResultGold, stage.Game.ReadSave().Gold);
        Assert.Equal((37, moves, true, false, moves - 1, 0), Row(stage.Game.Core.GamePlayLogs[^1]));
    }

    [Fact]
    public void Every_bomb_that_the_moves_left_make_goes_off_before_the_win_is_paid()
    {
        // One of the five moves makes the match, so four are left to be turned into bombs, and
        // four events are expected.
        using var stage = TestStage.From(
            "moves 5 / goals red 3 / " + OneMatch);
        stage.Swap((2, 0), (2, 1));
        var made = 0;
        EventManager.Instance.AddListener<EvntInGameResultTurnUsed>(_ => made++);
        stage.Game.RunUntil(() => stage.Board.IsResultPaid, limitSeconds: 60);
        stage.Game.Run(5);

        Assert.Equal((4, 0), (made, stage.Board.CalcBombBlockCount()));
    }

    /// <summary>
    /// The three rows are a win paid in full, a game stopped in the rush, and a crash in the rush.
    /// The save must come out the same in all of them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_win_keeps_its_clear_and_is_paid_once_even_when_the_game_stops_during_the_rush(bool cutShort, bool crash)
    {
        using var stage = TestStage.From($"difficulty 1 / moves 5 / goals red 3 / {OneMatch}", number: 37);
        var core = stage.Game.Core;
        // Worked out before the swap, while the record is still unpaid. Half as much again is
        // added to the basic reward, rounded down, and 8 is the bonus for the four moves left.
        var gold = core.Record.Gold + (core.SettingsData.clear_reward_hard + 7) * 3 / 2 + 8;
        // The stage's reward_gold is paid in gems, not in gold.
        var gems = core.Record.Gem + DataManager.Instance.GetStageData(37)!.reward_gold;
        var rushing = false;
        EventManager.Instance.AddListener<EvntInGameResultTurnUsed>(_ => rushing = true);
        stage.Swap((2, 0), (2, 1));
        // When cut short, the run stops at the first move spent in the rush, so the win is known
        // but not yet paid.
        stage.Game.RunUntil(() => cutShort ? rushing : stage.Board.IsResultPaid, limitSeconds: 60);
        Assert.Equal(!cutShort, stage.Board.IsResultPaid);

        using var game = stage.Game.Restart(crash);
        // The second restart shows that a reward settled by the first is not given again.
        using var again = game.Restart(crash);

        var save = again.ReadSave();
        Assert.Equal((37, gold, gems), (save.LastClearedStageId, save.Gold, save.Gem));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continue_gives_moves_back_and_keeps_the_goals(bool forAdvertisement)
    {
        using var stage = TestStage.From("moves 1 / goals red 5 / " + OneMatch);
        stage.Swap((2, 0), (2, 1));
        stage.RunUntilState(InGameStateType.Result);
        GameAdaptor.Instance.StageAd2TurnOnlyActivated = forAdvertisement;
        Continue(stage);

        // A continue for an advertisement gives two moves and leaves the streak at 0; the other
        // kind gives the number in the settings and counts as 1. The goal of 5 reds stays at 2,
        // since three went in the match.
        var expected = forAdvertisement ? (2, 0) : (stage.Game.Core.SettingsData.continue_add_move, 1);
        Assert.Equal(expected, (stage.Board.RemainMoveCount, stage.Board.ContinueStreak));
        Assert.Equal(2, stage.Board.GetObjectiveCount(GameObjectiveType.BlockNormal0));
    }

    [Fact]
    public void A_stage_left_for_the_room_is_let_go_with_all_its_board()
    {
        var (game, board) = PlayAMatch();
        using (game)
        {
            game.Core.RequestReturnToLobby();
            game.RunUntil(() => game.Core.Phase == GamePhaseType.Lobby);
            game.Run(1);
            // The first collection may leave objects that wait for their finalizers; the second
            // takes what those still held. Only then does a living board mean that something still
            // refers to it.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(board.IsAlive);
        }
    }

    // The matched pieces go back to their pools, where they wait for another stage, and the board is the last one made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (GameSession, WeakReference) PlayAMatch()
    {
        // The stage is not disposed here, since its session is handed to the caller, who ends it.
        // The method must not be inlined, or the local could keep the board alive in the caller's
        // frame.
        var stage = TestStage.From(OneMatch);
        stage.Swap((2, 0), (2, 1));
        stage.RunUntilStable();
        return (stage.Game, new WeakReference(stage.Board));
    }

    [Theory]
    [InlineData(false, ModalDialogueType.HeartWarning, "InGame/esc_heart_info", 1)]
    [InlineData(true, ModalDialogueType.YESNO, "InGame/esc_heart_unlimited_info", 0)]
    public void Giving_up_costs_a_heart_only_once_the_player_agrees_and_the_question_says_whether_it_does(bool unlimited,
        ModalDialogueType kind, string question, int lost)
    {
        using var stage = TestStage.From(OneMatch);
        if (unlimited)
            stage.Game.Core.StartHeartEvent(30);
        var hearts = stage.Game.Core.Record.Heart;
        // A hammer is aimed first so that the end of the test can tell whether giving up puts it
        // away.
        stage.Game.Aim(InGameItemType.Play_Hammer1);
        stage.Board.RequestRetireGame();
        stage.Game.Run(1);
        // Asking to retire only opens the question; the stage goes on until the answer is yes.
        Assert.Equal(InGameStateType.InProgress, stage.Board.InGameState);
        var asked = Scenes.Find<GUIModalDialogue>()!.Current;
        Assert.Equal((kind, Localization.Get(question)), (asked.DialogueType, asked.Message));

        stage.Game.Tap("ModalYes");
        stage.Game.Run(1);
        Assert.Equal(hearts - lost, stage.Game.Core.Record.Heart);
        Assert.False(stage.Board.IsActiveItemActivated(), "the hammer is still in hand");
        Assert.Equal((false, true), (stage.Game.Core.GamePlayLogs[^1].Success, stage.Game.Core.GamePlayLogs[^1].Retire));
    }

    /// <summary>A chained piece is no booster's: with the random pieces all chained, the fixed ones are taken.</summary>
    [Theory]
    [InlineData("......", "^r.o.r.$")]
    [InlineData(".c.c.c", "^.[ygb].[ygb].[ygb]$")]
    public void Boosters_add_moves_and_replace_free_random_pieces_before_fixed_ones(string chains, string kept)
    {
        // Dots in the first block are random pieces and letters are fixed ones. In the first row
        // the boosters must fall on the dots; in the second the dots are chained, so the letters
        // r, o and r are replaced and the dots keep their colours.
        using var stage = TestStage.From($"moves 10 / colours ygb / pieces covers / r.o.r. {chains}",
            boosters: [InGameItemType.Booster_Turn, InGameItemType.Booster_Bomb, InGameItemType.Booster_MirrorBall]);
        Assert.Equal(13, stage.Board.RemainMoveCount);
        Assert.Matches(kept, stage.Pieces);
        // A rocket may lie either way, so both of its symbols are read as one before the three new
        // pieces are compared.
        Assert.Equal("-IM", string.Concat(stage.Pieces.Replace('|', '-').Where(symbol => !char.IsLower(symbol)).Order()));
    }

    /// <summary>The player is told what the enhanced rockets do, and play waits until the notice has gone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enhanced_rockets_are_announced_before_play_begins(bool chosen)
    {
        var drawing = StageDrawing.Parse($"goals red 3 / {OneMatch}");
        using var game = GameSession.Ready(drawing.AsStage(StageSamples.Number, new SessionOptions()));
        game.EnterStage(StageSamples.Number, chosen ? [InGameItemType.Booster_EnhancedRocket] : []);
        var shownWhilePlaying = new List<bool>();
        game.RunUntil(() =>
        {
            // Looked at in each frame up to the one in which play begins, so a notice still
            // showing at that moment would add a true to the list.
            if (Scenes.FindAll<Label>().Any(label => label.Term == "Common/item_enhanced_rocket_description"
                && label.Object.ActiveInHierarchy))
                shownWhilePlaying.Add(GameManager.Instance.InGameState == InGameStateType.InProgress);
            return GameManager.Instance.InGameState == InGameStateType.InProgress;
        });
        Assert.Equal(chosen, shownWhilePlaying.Count > 0);
        Assert.DoesNotContain(true, shownWhilePlaying);
    }

    /// <summary>Its trades are random, so three seeds. However long it takes, it leaves no three of a colour touching.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_board_without_a_move_is_reshuffled_round_its_covered_pieces_and_documents(int seed)
    {
        using var stage = TestStage.From("pieces covers / roygb c.... / gbroy ..... / oygbr ..... / broyD .....", seed);
        // Sorted, the drawing shows only which pieces there are, so the later comparison proves
        // that they were traded and none was added or lost.
        var colors = stage.Pieces.Order().ToList();
        stage.RunUntilState(InGameStateType.Reshuffle);
        stage.RunUntilState(InGameStateType.InProgress);
        stage.Game.Run(0.9f);

        Assert.True(stage.Board.Helper.CheckBoardNextMove());
        Assert.Equal(colors, stage.Pieces.Order());
        Assert.StartsWith("r", stage.Pieces);
        Assert.EndsWith("D", stage.Pieces);
        // Stricter than having no match: three of a colour that touch round a corner count as
        // well.
        Assert.True(LargestGroup(stage.Pieces) < 3, stage.Pieces);
    }

    /// <summary>
    /// A blast that lands while the pieces glide to their new cells leaves its cell empty: nothing but the traded pieces
    /// moves until the reshuffle is over, and then the column comes down.
    /// </summary>
    [Fact]
    public void During_a_reshuffle_only_the_traded_pieces_move()
    {
        using var stage = TestStage.From("refill off / roygb / gbroy / oygbr / broyg");
        stage.RunUntilState(InGameStateType.Reshuffle);
        // The blast hits the bottom cell of the middle column, so pieces above it would fall at
        // once if the reshuffle did not hold them.
        stage.Board.AddCellOccupation(stage.At(2, 3), 0, CellOccupationFlag.Explosion);
        stage.RunUntilState(InGameStateType.InProgress);
        Assert.Null(stage.PieceAt(2, 3));

        stage.Game.Run(1);
        // With the refill off, the gap has moved up to the top cell once the column has come down.
        Assert.Null(stage.PieceAt(2, 0));
    }

    [Fact]
    public void Three_fruitless_reshuffles_lose_the_stage_and_a_continue_tries_three_more()
    {
        // Three cells in a row with three colours hold no match in any order, so no reshuffle can
        // help.
        using var stage = TestStage.From("rgb");
        var reshuffles = 0;
        EventManager.Instance.AddListener<EvntInGameState>(e => reshuffles += e.State == InGameStateType.Reshuffle ? 1 : 0);
        stage.RunUntilState(InGameStateType.Result);
        Assert.Equal(3, reshuffles);

        Continue(stage);
        stage.RunUntilState(InGameStateType.Result);
        Assert.Equal(6, reshuffles);
        var moves = stage.Game.Core.SettingsData.continue_add_move;
        // Each loss writes its own row. No move was used, so the first has all 30 left; the second
        // has just the moves of the continue, which are not added to those 30.
        Assert.Equal([(StageSamples.Number, 30, false, false, 30, 0), (StageSamples.Number, 30, false, false, moves, 1)],
            stage.Game.Core.GamePlayLogs.Select(Row));
    }

    /// <summary>
    /// Each map is broken in one way, and the error must name both the map and the reason. A null
    /// map stands for an asset that is missing.
    /// </summary>
    [Theory]
    [InlineData(null, "no such asset")]
    [InlineData("{ \"width\": 13, \"layers\": [ { \"data\": \"eJzt\" } ] }", "data")]
    [InlineData("{ \"width\": 0 }", "width")]
    [InlineData("{ \"width\": 13 }", "no cells")]
    [InlineData("{ \"width\": 13, \"layers\": [ null ] }", "a layer is empty")]
    [InlineData("{ \"width\": 13, \"tilesets\": [ { \"firstgid\": 1 } ] }", "not a file of its own")]
    [InlineData("null", "the file is empty")]
    public void A_broken_map_is_reported_and_left_without_losing_a_heart(string? map, string reason)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = GameApp.Assets.With(("stages/map_0001.json", map)) });
        var hearts = game.Core.Record.Heart;
        var error = Assert.Single(game.ExpectErrors(() => game.EnterStage(1)));
        Assert.Contains("map_0001", error);
        Assert.Contains(reason, error);
        Assert.Equal(InGameStateType.Loading, GameManager.Instance.InGameState);

        // The failed stage stays in Loading, yet the Back key must still lead out of it, with the
        // heart kept.
        game.Run(3);
        game.PressKey(Key.Back);
        game.RunUntil(() => game.Core.OnLoadingProcess);
        Assert.Equal(hearts, game.Core.Record.Heart);
    }

    /// <summary>The most pieces of one colour that touch each other side to side, in a drawing of the pieces.</summary>
    static int LargestGroup(string pieces)
    {
        var rows = pieces.Split(" / ");
        var seen = new HashSet<(int X, int Y)>();
        // Counts a cell and spreads to its four neighbours. The test of seen comes last, so a cell
        // is marked only when it is counted and not when another colour looks at it. In "rr / gr"
        // the first cell gives 3 and the other two reds then give 0, so the maximum is the whole
        // group.
        int Size(int x, int y, char colour) =>
            y < 0 || y >= rows.Length || x < 0 || x >= rows[y].Length || rows[y][x] != colour || !"roygbp".Contains(colour)
            || !seen.Add((x, y))
                ? 0
                : 1 + Size(x - 1, y, colour) + Size(x + 1, y, colour) + Size(x, y - 1, colour) + Size(x, y + 1, colour);
        return rows.SelectMany((row, y) => row.Select((colour, x) => Size(x, y, colour))).Max();
    }

    /// <summary>The play log's row of a stage: its number, moves given and left, result and continues.</summary>
    static (int, int, bool, bool, int, int) Row(GamePlayLog row) =>
        (row.StageNumber, row.MoveLimit, row.Success, row.Retire, row.RemainCount, row.ContinueCount);

    /// <summary>
    /// Needs a stage that stands at its result. It raises the event itself, without the dialogue,
    /// and returns when play is in progress again; whatever decides the kind of continue must be
    /// set before the call.
    /// </summary>
    internal static void Continue(TestStage stage)
    {
        stage.Game.Step();
        EventManager.Instance.QueueEvent(EventManager.Instance.GetEvent<EvntInGameContinued>());
        stage.RunUntilState(InGameStateType.InProgress);
    }
}
