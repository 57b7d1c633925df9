namespace Sunvarrow.Ui;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Honey = Color.Hex(0xF6B93B);
    public static readonly Color Coral = Color.Hex(0xF2684B);
    public static readonly Color Teal = Color.Hex(0x1FA6A0);
    public static readonly Color Plum = Color.Hex(0x3B2A5A);
    public static readonly Color Green = Color.Hex(0x5CCD03);
    public static readonly Color Gold = Color.Hex(0xFFE75A);

    /// <summary>Quiet text on cream.</summary>
    public static readonly Color Brown = Color.Hex(0x8A4A16);

    /// <summary>The face of a sunken well, near its top and near its bottom.</summary>
    public static readonly (Color Top, Color Bottom) Sunken = (Color.Hex(0xF5DAAA), Color.Hex(0xF9E3B9));

    /// <summary>The face of a panel, near the top and near the bottom of what stands on it.</summary>
    public static readonly (Color Top, Color Bottom) Face = (Color.Hex(0xFEF4DC), Color.Hex(0xFCE5B9));

    /// <summary>What lies over the screen behind a panel.</summary>
    public static readonly Color Dim = Color.Hex(0x24123F, 0.76f);

    /// <summary>The dark edge of things in a tone, and of the words on them.</summary>
    public static Color Edge(Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x1F6B1A,
        Tone.Blue => 0x0C3F96,
        Tone.Teal => 0x0B5560,
        Tone.Coral => 0x8C2430,
        Tone.Violet => 0x42107E,
        Tone.Grey => 0x54427E,
        _ => 0x96560A,
    });
}
