namespace Sunvarrow.Engine.Drawing;

/// <summary>A vector picture. It is turned into pixels only when first drawn, at the density it is drawn at.</summary>
public sealed class Sprite
{
    internal Sprite(string name, string path, Bounds frame, Vector2 pivot, Func<string> svg)
    {
        (Name, Path, Frame, Pivot, Svg) = (name, path, frame, pivot, svg);
        Bounds = new Bounds(new Vector2(frame.Min.X - pivot.X, pivot.Y - frame.Max.Y), frame.Size);
    }

    public static Sprite Blank { get; } = FromSvg("blank", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");

    public string Name { get; }

    /// <summary>Where it comes from, for messages.</summary>
    public string Path { get; }

    /// <summary>Its view box in its sheet's coordinates, where y runs down.</summary>
    public Bounds Frame { get; }

    /// <summary>The point of the sheet that is drawn at the object's origin.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The pixels it covers around its pivot, y up.</summary>
    public Bounds Bounds { get; }

    public Vector2 Size => Frame.Size;

    /// <summary>The nine-slice margins that do not stretch: left, top, right, bottom.</summary>
    public Vector4 Slice { get; internal init; }

    /// <summary>Makes a document of this picture alone.</summary>
    internal Func<string> Svg { get; }

    /// <summary>Throws an <see cref="AssetException"/> if it refers to a paint or shape that does not exist.</summary>
    public void Verify() => Svg();

    /// <summary>This picture as an SVG file of its own, holding every paint and shape it uses from its sheet.</summary>
    public string StandaloneSvg() => Svg();

    /// <summary>A picture made while the game runs. Given assets, it may use their sheets as a file of that name would.</summary>
    public static Sprite FromSvg(string name, string svg, AssetStore? assets = null) =>
        new SpriteSheet(assets ?? AssetStore.Empty, name, svg).Whole;
}
