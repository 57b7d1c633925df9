namespace Sunvarrow.Engine.Content;

/// <summary>A recipe for a scene object, of which any number of copies can be made.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A loose copy under the template's own name, to look at or to build into something larger.</summary>
    public SceneObject Build() => build().Named(name);

    /// <summary>A copy named "Name(Clone)", under a parent or in the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = build().Named(name + "(Clone)");
        World.Current.Scenes.Adopt(copy, parent);
        return copy;
    }
}
