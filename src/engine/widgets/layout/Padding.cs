namespace Sunvarrow.Engine.Widgets;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    public Padding(float sides, float ends) : this(sides, ends, sides, ends) { }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    /// <summary>From the middle of the whole to the middle of what is left inside.</summary>
    public Vector2 Shift => new Vector2(Left - Right, Bottom - Top) / 2;
}
