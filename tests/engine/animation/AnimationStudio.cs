namespace Sunvarrow.Tests.Engine.Animation;

/// <summary>An empty world with a few coloured squares to animate, and the given rig and controller files.</summary>
sealed class AnimationStudio(params (string File, string? Text)[] files)
    : Pilot(new World(
        new WorldOptions { Assets = AssetStore.Empty.With([("squares.svg", Squares), .. files]), Catalog = new Catalog() }))
{
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    const string Squares = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="red" viewBox="100 100 40 40"><rect x="100" y="100" width="40" height="40" fill="#f00"/></symbol>
          <symbol id="green" viewBox="200 100 40 40" data-pivot="140 120">
            <rect x="200" y="100" width="40" height="40" fill="#0f0"/>
          </symbol>
          <symbol id="green-cold" viewBox="200 20 40 40"><rect x="200" y="20" width="40" height="40" fill="#00f"/></symbol>
        </svg>
        """;

    readonly Snapshot _snapshot = new(480, 270);

    public T Show<T>(T component, params SceneObject[] children) where T : Component
    {
        World.Scenes.Add(component.Object.With(children));
        Step();
        return component;
    }

    /// <summary>The colour so far from the middle of the screen, where objects stand.</summary>
    public Color ColorAt(float x, float y) => _snapshot.Paint(World).ColorAt(Screen.Center + new Vector2(x, y));

    public override void Dispose()
    {
        _snapshot.Dispose();
        base.Dispose();
    }
}
