namespace Sunvarrow.Decoration;

/// <summary>Keeps the pictures on its object sliding within their frames, each at its own speed.</summary>
public sealed class FXUVAnimation : Component
{
    /// <summary>In widths and heights a second, by picture.</summary>
    public Vector2[] m_arrvTextureScroll = [];

    public bool m_bReverse;

    protected override void OnStart()
    {
        foreach (var (picture, speed) in Object.Components.OfType<SpriteRenderer>().Zip(m_arrvTextureScroll))
            picture.ScrollSpeed = m_bReverse ? -speed : speed;
    }
}
