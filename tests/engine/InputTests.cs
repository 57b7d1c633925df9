namespace Sunvarrow.Tests.Engine;

public sealed class InputTests
{
    [Fact]
    public void A_flick_shorter_than_a_frame_still_arrives_as_a_press_a_move_and_a_release()
    {
        using var game = new Pilot(new World(new WorldOptions()));
        Input.Press(new Vector2(10, 0));
        Input.Move(new Vector2(50, 0));
        Input.Move(new Vector2(90, 0));
        Input.Release(new Vector2(90, 0));

        foreach (var (phase, x) in new[] { (TouchPhase.Began, 10f), (TouchPhase.Moved, 90f), (TouchPhase.Ended, 90f) })
        {
            game.Step();
            Assert.Equal((phase, x), (Input.Touches[0].Phase, Input.PointerPosition.X));
        }
        game.Step();
        Assert.True(Input.Touches.IsEmpty);
    }

    [Theory]
    [InlineData(0.2, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(60, 0, true)]
    [InlineData(0.2, 3, true)]
    public void A_click_repeated_by_the_window_within_milliseconds_at_the_same_spot_is_one_click(double gapMs, float aside,
        bool second)
    {
        // As SDL under X11 gave a click that xdotool made: the press, the release 73 µs later, and the same again.
        var echo = new Sunvarrow.Desktop.ClickEcho();
        var (at, where) = (7_999_952_079UL, new Vector2(640, 600));
        var release = at + 73_211;
        var again = release + (ulong)(gapMs * 1e6);
        Assert.True(echo.IsReal(down: true, at, where));
        Assert.True(echo.IsReal(down: false, release, where));
        Assert.Equal(second, echo.IsReal(down: true, again, where + new Vector2(aside, 0)));
        Assert.Equal(second, echo.IsReal(down: false, again + 20_000, where + new Vector2(aside, 0)));
        Assert.True(echo.IsReal(down: true, again + 300_000_000, where));
    }

    [Theory]
    [InlineData(Key.Back, false, true)]
    [InlineData(Key.Z, false, false)]
    [InlineData(Key.Z, true, true)]
    public void Development_keys_reach_only_a_developer(Key key, bool developer, bool arrives)
    {
        using var game = new Pilot(new World(new WorldOptions { Host = new AppHost { IsDeveloper = developer } }));
        Input.SetKey(key, down: true);
        game.Step();
        Assert.Equal(arrives, Input.KeyDown(key));
    }

    [Theory]
    [InlineData(960, 1000, 0, 230, 0, 1080)]
    [InlineData(3000, 540, 1980, 540, 1920, 0)]
    public void The_pointer_is_mapped_through_the_letterbox(int width, int height, int x, int y, int screenX, int screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), Screen.FromWindow(new Vector2(x, y), new Vector2(width, height)));
}
