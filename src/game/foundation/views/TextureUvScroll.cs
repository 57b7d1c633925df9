namespace Sunvarrow.Foundation;

/// <summary>Keeps the pictures on its object sliding, like running water or a belt.</summary>
public sealed class TextureUvScroll : Component
{
    /// <summary>In widths and heights a second.</summary>
    public Vector2 ScrollSpeed;

    SpriteRenderer[] _renderers = [];

    protected override void OnCreate() => _renderers = [.. Object.Components.OfType<SpriteRenderer>()];

    protected override void OnStart()
    {
        foreach (var renderer in _renderers)
            renderer.ScrollSpeed = ScrollSpeed;
    }
}
