namespace Sunvarrow.Engine.Text;

/// <summary>How a text looks. Make variations with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public bool Bold { get; init; }

    /// <summary>The colour of the outline and of the shadow under it; none for plain text.</summary>
    public Color? Outline { get; init; }

    /// <summary>The outline's stroke, half of which lies under the letter, as a share of the size.</summary>
    public float OutlineWidth { get; init; } = 0.2f;

    /// <summary>How far the shadow of outlined text drops, as a share of the size.</summary>
    public float Shadow { get; init; } = 0.07f;

    public TextAlign Align { get; init; }

    public TextAlign VerticalAlign { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Text too large for its box shrinks, down to this share of the size. 1 keeps the size.</summary>
    public float MinScale { get; init; } = 0.4f;

    public float LineSpacing { get; init; } = 1.28f;

    /// <summary>False shows tags as they are written, for text that a player typed.</summary>
    public bool Markup { get; init; } = true;
}
