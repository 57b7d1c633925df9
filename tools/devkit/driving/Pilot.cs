/*
 * Plays a world frame by frame and turns logged errors into a GameFault. Waits, taps, drags and
 * key presses end in Step, which advances the world and then looks at its log, so a fault surfaces
 * at the frame that caused it. ExpectErrors changes that for the length of one action: while its
 * list is set, ThrowOnErrors gathers errors there instead of throwing.
 */
using System.Runtime.CompilerServices;

namespace Sunvarrow.Devkit;

/// <summary>Runs a world without a window, through the same pointer and keys as a player. A logged error stops it.</summary>
public class Pilot(World world) : IDisposable
{
    const int DragFrames = 6;

    List<string>? _expected;

    public World World => world;

    /// <summary>What makes one frame; replace it to draw or time every frame that a bot plays.</summary>
    public Action<World> Advance { get; set; } = static world => world.Step();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Advance(world);
            ThrowOnErrors();
        }
    }

    public void Run(float seconds) => Step(Frames(seconds));

    /// <summary>
    /// Left out, what becomes the source text of the condition, so the fault can end in "for ()
    /// =&gt; copied != null".
    /// </summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw new GameFault($"Waited {limitSeconds} s in scene {world.Scenes.Active.Name} for {what}");
    }

    public bool TryRunUntil(Func<bool> condition, float limitSeconds)
    {
        world.MakeCurrent();
        // The condition is tested before the frames left, so one that already holds costs no
        // frame, and it gets a last look after the final frame.
        for (var frames = Frames(limitSeconds); !condition(); frames--)
        {
            if (frames == 0)
                return false;
            Step();
        }
        return true;
    }

    public void RunUntilScene(string name, float limitSeconds = 30) =>
        RunUntil(() => world.Scenes.Active.Name == name, limitSeconds, $"scene {name}");

    public void Tap(Vector2 screenPoint)
    {
        world.Input.Press(screenPoint);
        world.Input.Release(screenPoint);
        Step(2);
    }

    public void Tap(SceneObject target) => Tap(ScreenPointOf(target));

    /// <summary>Taps the active object of that name.</summary>
    public void Tap(string name) => Tap(world.Scenes.Find(name) ?? throw new GameFault($"There is no active \"{name}\" to tap"));

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        world.Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            // With 6 frames from x 0 to x 60 the pointer goes to 10, 20 and so on to 60, so the
            // release falls exactly where the last move ended.
            world.Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        world.Input.Release(to);
        Step();
    }

    public void PressKey(Key key)
    {
        world.Input.SetKey(key, down: true);
        world.Input.SetKey(key, down: false);
        Step(2);
    }

    /// <summary>Where the middle of an object's collider or rectangle, or else its origin, is on screen.</summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        world.MakeCurrent();
        var point = target.Get<Collider>()?.WorldBounds.Center
            ?? (target.HasRect ? target.Rect.WorldBounds.Center : target.Position);
        // An overlay's coordinates are screen coordinates already. The rest go through the main
        // camera or, without one, are shifted by the screen's centre.
        return target.GetInParents<DrawGroup>() is { IsOverlay: true } ? point : Camera.Main?.WorldToScreen(point)
            ?? point + Screen.Center;
    }

    public void SavePng(string file)
    {
        using var snapshot = new Snapshot();
        snapshot.Paint(world).SavePng(file);
        ThrowOnErrors();
    }

    /// <summary>Does something that is meant to log errors, and answers them.</summary>
    public List<string> ExpectErrors(Action action)
    {
        // Calls must not be nested: the inner one clears the list as it ends, and the outer
        // action's later errors would throw.
        _expected = [];
        try
        {
            action();
            ThrowOnErrors();
            return _expected;
        }
        finally
        {
            _expected = null;
        }
    }

    public void ThrowOnErrors()
    {
        if (world.Log.Errors.Count == 0)
            return;
        var errors = world.Log.TakeErrors();
        if (_expected == null)
            throw new GameFault($"Logged at frame {world.Time.Frame}: {string.Join('\n', errors.Distinct().Take(5))}");
        _expected.AddRange(errors);
    }

    public virtual void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A time under half a frame rounds to 0, so Run then does nothing and TryRunUntil only tests
    /// its condition.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);
}
