namespace Sunvarrow.Engine.Content;

/// <summary>Marks <c>static SceneObject[] Build()</c>, which makes the root objects of the named scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks <c>static SceneObject Build()</c>, which makes the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Marks <c>static void Register(Catalog catalog)</c>, which adds a family of scenes or templates.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RegistersAttribute : Attribute;
