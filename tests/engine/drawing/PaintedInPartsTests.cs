using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Engine.Drawing;

/// <summary>
/// A window paints only the parts of a frame that changed, and nothing when none did: what it shows is the frame painted
/// whole, pixel for pixel.
/// </summary>
public sealed class PaintedInPartsTests
{
    const int Stage = 30;

    static readonly AssetStore Art = AssetStore.Empty.With(("art/tiles.svg", """
        <svg xmlns="http://www.w3.org/2000/svg"><defs>
        <linearGradient id="p"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient>
        <symbol id="red" viewBox="0 0 100 100"><rect width="100" height="100" rx="20" fill="url(#p)"/></symbol>
        <symbol id="green" viewBox="0 0 100 100"><circle cx="50" cy="50" r="50" fill="#0f0"/></symbol></defs></svg>
        """));

    [Fact]
    public void A_frame_like_the_last_is_left_unpainted_and_any_change_is_painted()
    {
        using var game = new Pilot(new World(new WorldOptions { Assets = Art }));
        game.World.MakeCurrent();
        var tile = new SpriteRenderer("Art/tiles/red");
        var dot = new SpriteRenderer("Art/tiles/green") { SortingOrder = 1 };
        Scenes.Add(new SceneObject().Scaled(3).Having(tile));
        Scenes.Add(new SceneObject().At(100, 50).Having(dot));
        // A window of another shape, so that the margins are painted too.
        using var window = new Snapshot(480, 400, asWindow: true);
        using var whole = new Snapshot(480, 400);
        (string What, Action Change)[] changes =
        [
            ("nothing", () => { }),
            ("a move", () => dot.Object.At(130, 50)),
            ("a tint", () => dot.Color = new Color(1, 0.5f, 0.5f)),
            ("a fade", () => dot.Object.Opacity = 0.5f),
            ("a turn", () => tile.Object.Rotated(10)),
            ("another sprite", () => dot.Sprite = tile.Sprite),
            ("adding light", () => dot.Additive = true),
            ("a hidden sprite", () => dot.Enabled = false),
        ];
        window.Paint(game.World);
        foreach (var (what, change) in changes)
        {
            change();
            for (var frame = 0; frame < 12; frame++)
            {
                game.Step();
                window.Paint(game.World);
                Assert.True(window.Changed == (frame == 0 && what != "nothing"), $"Frame {frame} after {what}");
                Assert.True(window.Pixels.SequenceEqual(whole.Paint(game.World).Pixels), $"Frame {frame} after {what}");
            }
        }
    }

    static readonly AssetStore Scenery = AssetStore.Empty.With(("art/scenery.svg", """
        <svg xmlns="http://www.w3.org/2000/svg"><defs>
        <linearGradient id="s" x2="0" y2="1"><stop stop-color="#8cf"/><stop offset="1" stop-color="#fec"/></linearGradient>
        <symbol id="sky" viewBox="0 0 1920 1080"><rect width="1920" height="1080" fill="url(#s)"/></symbol>
        <symbol id="clouds" viewBox="0 0 1920 600"><ellipse cx="300" cy="150" rx="200" ry="50" fill="#fff"/>
        <ellipse cx="1400" cy="170" rx="260" ry="40" fill="#fff" opacity=".7"/></symbol>
        <symbol id="wall" viewBox="0 0 2400 700"><rect x="20" y="20" width="2360" height="660" rx="40" fill="#a64"/></symbol>
        <symbol id="dot" viewBox="0 0 80 80"><circle cx="40" cy="40" r="40" fill="#0c4"/></symbol></defs></svg>
        """));

    [Theory]
    [InlineData(640, 360)]
    [InlineData(600, 420)]
    public void Drifting_clouds_and_a_figure_before_a_wall_are_painted_only_where_they_show(int width, int height)
    {
        using var game = new Pilot(new World(new WorldOptions { Assets = Scenery }));
        AddScenery(game);
        // The dot moves over the wall, which hides the sky behind it, and up past its top, where the sky shows again.
        var dot = Scenes.Add(new SceneObject().At(-300, -180).Having(new SpriteRenderer("Art/scenery/dot") { SortingOrder = 3 }));
        dot.MoveTo(new Vector2(-300, 200), 2);
        using var window = new Snapshot(width, height, asWindow: true);
        using var whole = new Snapshot(width, height);
        var (frames, most) = (90, 0f);
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            window.Paint(game.World);
            if (frame > 2)
                most = Math.Max(most, window.PaintedShare);
            Assert.True(window.Pixels.SequenceEqual(whole.Paint(game.World).Pixels),
                $"Frame {frame} differs, {window.PaintedShare:P0} of it painted");
        }
        // The band of the clouds alone is more than half of the frame.
        Assert.InRange(most, 0.01f, 0.3f);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(600, 420)]
    public void What_lies_still_under_a_moving_figure_is_painted_once_and_painted_from(int width, int height)
    {
        using var game = new Pilot(new World(new WorldOptions { Assets = Scenery }));
        var wall = AddScenery(game);
        // A large dot turns where it stands on the top of the wall, below the drifting clouds, and then rises into them.
        var dot = Scenes.Add(new SceneObject().At(-300, 150).Scaled(5)
            .Having(new SpriteRenderer("Art/scenery/dot") { SortingOrder = 3 }));
        dot.RotateTo(720, 6);
        using var window = new Snapshot(width, height, asWindow: true);
        using var whole = new Snapshot(width, height);
        var fromStill = new bool[360];
        for (var frame = 0; frame < fromStill.Length; frame++)
        {
            // The wall moves: a picture that holds it no longer shows what lies there.
            if (frame == 150)
                wall.At(0, -170);
            if (frame == 270)
                dot.MoveTo(new Vector2(-300, 350), 1);
            game.Step();
            window.Paint(game.World);
            fromStill[frame] = window.PartsFromStill > 0;
            Assert.True(window.Pixels.SequenceEqual(whole.Paint(game.World).Pixels),
                $"Frame {frame} differs, {window.PaintedShare:P0} of it painted, {window.PartsFromStill} parts from a still picture");
        }
        // Made once the sky and the wall have stayed a second, and again a second after the wall moved; had the first
        // been used after that, the wall would have shown where it was.
        Assert.Equal((0, 60, 59), (Count(0, 60), Count(90, 150), Count(211, 270)));

        int Count(int from, int to) => fromStill[from..to].Count(still => still);
    }

    /// <summary>A sky, clouds drifting over it and a wall before them; answers the wall.</summary>
    static SceneObject AddScenery(Pilot game)
    {
        game.World.MakeCurrent();
        Scenes.Add(new SceneObject().Having(new SpriteRenderer("Art/scenery/sky")));
        // Most of the clouds' frame is clear sky: what they change as they drift is far less than their band.
        Scenes.Add(new SceneObject().At(0, 200).Having(new SpriteRenderer("Art/scenery/clouds")
        {
            SortingOrder = 1, ScrollSpeed = new Vector2(0.004f, 0),
        }));
        return Scenes.Add(new SceneObject().At(0, -180).Having(new SpriteRenderer("Art/scenery/wall") { SortingOrder = 2 }));
    }

    [Fact]
    public void A_frame_painted_in_parts_allocates_nothing()
    {
        using var game = new Pilot(new World(new WorldOptions { Assets = Art }));
        game.World.MakeCurrent();
        Scenes.Add(new SceneObject().Scaled(2).Having(new SpriteRenderer("Art/tiles/red")));
        var dot = Scenes.Add(new SceneObject().Having(new SpriteRenderer("Art/tiles/green") { SortingOrder = 1 }));
        dot.RotateTo(360, 60);
        using var window = new Snapshot(480, 400, asWindow: true);
        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            game.Step();
            window.Paint(game.World);
        }));
        Assert.InRange(window.PaintedShare, 0.001f, 0.5f);
    }

    [Theory]
    [InlineData("title", 640, 360)]
    [InlineData("lobby", 640, 360)]
    [InlineData("room", 640, 360)]
    [InlineData("room", 600, 420)]
    [InlineData("panel", 640, 360)]
    [InlineData("board", 640, 360)]
    [InlineData("board", 480, 420)]
    public void A_scene_in_motion_painted_in_parts_is_each_frame_painted_whole(string scene, int width, int height)
    {
        // Two games in step, since a label keeps its picture from one paint to the next.
        using var game = GameSession.Ready(save: save => save.LastClearedStageId = Stage - 1);
        using var twin = GameSession.Ready(save: save => save.LastClearedStageId = Stage - 1);
        using var window = new Snapshot(width, height, asWindow: true);
        using var whole = new Snapshot(width, height);
        var seconds = Open(game, scene);
        Open(twin, scene);
        var (frames, inParts) = ((int)(seconds * Clock.FramesPerSecond), 0);
        for (var frame = 0; frame < frames; frame++)
        {
            if (scene == "board" && frame == frames / 2)
            {
                Swap(game);
                Swap(twin);
            }
            game.Step();
            twin.Step();
            window.Paint(game.World);
            whole.Paint(twin.World);
            inParts += window.PaintedShare < 1 ? 1 : 0;
            if (!window.Pixels.SequenceEqual(whole.Pixels))
                Assert.Fail($"Frame {frame} of the {scene} differs, {window.PaintedShare:P0} of it painted");
        }
        // Or the test shows nothing. Elsewhere too much moves for parts to pay.
        Assert.True(scene != "room" || inParts > frames / 2, $"Only {inParts} of {frames} frames were painted in parts");
    }

    static float Open(GameSession game, string scene)
    {
        switch (scene)
        {
            case "title":
                game.EnterScene(SceneNames.Title);
                return 3;
            case "lobby":
                game.EnterLobby();
                return 3;
            case "room":
                game.EnterRoom(0, skipStory: true);
                game.Run(1);
                return 3;
            case "panel":
                game.EnterRoom(0, skipStory: true);
                game.Run(1);
                UIManager.Instance.ShowOption();
                return 4;
            default:
                game.EnterStage(Stage);
                game.RunUntil(() => GameManager.Instance.IsBoardStable(4) && GameManager.Instance.AcceptsInput);
                return 4;
        }
    }

    /// <summary>The best swap the board allows: pieces move, fall and settle.</summary>
    static void Swap(GameSession game)
    {
        game.World.MakeCurrent();
        game.Play(new MoveJudge(GameManager.Instance).RateAll().MaxBy(rated => rated.Score).Move);
    }
}
