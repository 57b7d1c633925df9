using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.StageUi;

public sealed class TutorialTests
{
    const int Seeds = 2;

    static GameManager Board => GameManager.Instance;

    /// <param name="lessons">What the finger points at in each lesson; a dash is a notice.</param>
    [Theory]
    [InlineData(1, "Normal -")]
    [InlineData(2, "Normal RocketVertical Normal RocketHorizontal -")]
    [InlineData(3, "Normal -")]
    [InlineData(4, "Normal Popcorn Normal Popcorn -")]
    [InlineData(5, "Normal IceCream")]
    [InlineData(6, "Normal MirrorBall")]
    [InlineData(7, "-")]
    [InlineData(8, "IceCream -")]
    [InlineData(9, "MirrorBall")]
    [InlineData(13, "-")]
    [InlineData(36, "- -")]
    [InlineData(61, "-")]
    [InlineData(76, "- -")]
    [InlineData(96, "- -")]
    [InlineData(131, "- -")]
    [InlineData(166, "- Normal")]
    [InlineData(201, "- Normal")]
    public void Following_the_finger_leads_through_every_lesson_and_then_frees_the_board(int stage, string lessons)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var game = Enter(stage, seed);
            var shown = string.Join(' ', new Pupil(game).Lessons().Select(piece => piece?.BlockType.ToString() ?? "-"));
            Assert.Equal((seed, lessons), (seed, shown));
            Assert.Equal(lessons.Split(' ').Count(lesson => lesson != "-"), Board.MoveIndex);
            Assert.Null(Scenes.Find("BoardDim"));
        }
    }

    [Fact]
    public void Boosters_do_not_blow_up_the_pieces_of_a_later_lesson()
    {
        var boosters = Enum.GetValues<InGameItemType>().Where(item => item.ToString().StartsWith("Booster")).ToArray();
        for (var seed = 0; seed < 5 * Seeds; seed++)
        {
            using var game = GameSession.Ready(seed, StageLauncher.StockUp);
            game.EnterStage(2, boosters);
            Assert.Equal(5, new Pupil(game).Lessons().Count());
        }
    }

    [Fact]
    public void A_lesson_takes_no_move_but_the_one_it_shows()
    {
        using var game = Enter(2);
        var rocket = new Pupil(game).Lessons().ElementAt(1)!;
        var cell = rocket.Coord;
        game.Play(new Move(cell, cell.Step(DirectionType.Right)));
        game.Play(new Move(cell, cell));
        game.Play(new Move(new Point(7, 4), new Point(8, 4)));
        game.Run(1);
        Assert.Equal(1, Board.MoveIndex);
        Assert.Same(rocket, Board.GetBlockController(cell));
    }

    [Fact]
    public void An_early_tap_ends_a_notice_only_once_there_was_time_to_read_it()
    {
        using var game = Enter(7);
        game.RunUntil(() => Pupil.Line != null);
        game.Tap(Screen.Center);
        game.Run(0.5f);
        Assert.NotNull(Pupil.Line);
        game.Run(0.6f);
        Assert.Equal((null, true), (Pupil.Line, Board.IsTutorialProcess));
        game.Run(0.4f);
        Assert.False(Board.IsTutorialProcess);
    }

    [Fact]
    public void The_end_of_the_stage_ends_the_tutorial_for_good()
    {
        using var game = Enter(2);
        game.RunUntil(() => Pupil.Line != null);
        EventManager.Instance.TriggerEvent(EventManager.Instance.GetEvent<EvntInGameResult>());
        Assert.False(game.TryRunUntil(() => Board.IsTutorialProcess || Pupil.Line != null || Scenes.Find("Finger") != null, 4));
    }

    [Fact]
    public void A_stage_teaches_its_lessons_again_on_every_try()
    {
        using var game = Enter(4);
        game.RunUntil(() => Pupil.Line != null);
        game.EnterStage(4);
        Assert.Equal(5, new Pupil(game).Lessons().Count());
    }

    static GameSession Enter(int stage, int seed = 0)
    {
        var game = GameSession.Ready(seed, save => save.LastClearedStageId = stage - 1);
        game.EnterStage(stage);
        return game;
    }
}
