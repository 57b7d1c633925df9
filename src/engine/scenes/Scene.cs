namespace Sunvarrow.Engine.Scenes;

public sealed class Scene
{
    internal Scene(SceneDirector director, string name) => (Director, Name) = (director, name);

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal SceneDirector Director { get; }
    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene, waking it if it was loose.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveUnder(null, this);
        root.RefreshActivity();
        return root;
    }
}
