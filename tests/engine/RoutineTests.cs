namespace Sunvarrow.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    readonly Pilot _game = new(new World(new WorldOptions()));
    readonly Runner _runner = new();
    readonly List<int> _frames = [];

    public RoutineTests() => Scenes.Add(_runner);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, new[] { 0, 1, 31, 61 })]
    [InlineData(2, new[] { 0, 1, 16, 46 })]
    public void Waits_last_exactly_their_frames(float timeScale, int[] frames)
    {
        Time.Scale = timeScale;
        _runner.StartRoutine(Marking(Wait.Frame, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f)));
        _game.Run(2);
        Assert.Equal(frames, _frames);
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_that_the_one_it_waits_for_ends()
    {
        _runner.StartRoutine(Marking(_runner.StartRoutine(Marking(Wait.Frame))));
        _game.Step(3);
        Assert.Equal([0, 0, 1, 1], _frames);
    }

    [Fact]
    public void Deactivating_an_object_ends_its_routines_for_good_but_not_its_delayed_calls()
    {
        _runner.StartRoutine(Marking(Wait.Frame));
        _runner.After(0.1f, () => _frames.Add(Time.Frame));
        _runner.After(0.2f, () => _frames.Add(-1)).Cancel();
        _runner.Object.SetActive(false);
        _runner.Object.SetActive(true);
        _game.Run(1);
        Assert.Equal([0, 6], _frames);
    }

    [Fact]
    public void Tweens_end_exactly_on_their_target_and_overlapping_shakes_leave_nothing_behind()
    {
        var shaken = Scenes.Add(new SceneObject().At(3, 4));
        shaken.Shake(0.5f, 10, 20);
        _runner.Object.JumpTo(new Vector2(10, 0), height: 5, jumps: 1, seconds: 1).Then(() => _frames.Add(Time.Frame));
        _game.Step(10);
        shaken.Shake(0.5f, 10, 20);
        _game.Step(20);
        Assert.Equal(5, _runner.Object.Position.Y, 0.01f);
        _game.Run(1);
        Assert.Equal(new Vector2(10, 0), _runner.Object.Position);
        Assert.Equal([60], _frames);
        Assert.Equal(0, Vector2.Distance(new Vector2(3, 4), shaken.Position), 0.001f);
    }

    IEnumerator<Wait> Marking(params Wait[] waits)
    {
        _frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Time.Frame);
        }
    }

    sealed class Runner : Component;
}
