namespace Sunvarrow.Pieces;

/// <summary>The kinds of particle that the board's effects are made of. Sizes are pixels of the art; a cell is 128.</summary>
static class Bursts
{
    public static readonly Color Gold = Color.Hex(0xFFE27A);
    public static readonly Color Pink = Color.Hex(0xFF9CCB);

    public static Color[] Party => [Color.Hex(0xFF5A6E), Gold, Color.Hex(0x4FE6EE), Color.Hex(0x8FE63A), Color.Hex(0xC98BFF)];

    /// <summary>Solid bits, tossed up and falling.</summary>
    public static Particles Debris(string sprite, int count, float size, float force = 1) => new("Art/pieces/" + sprite)
    {
        Burst = count, Life = (0.42f, 0.58f), Direction = (-10, 190), Radius = (10, 40), Speed = (330 * force, 600 * force),
        Drag = 1.5f, Gravity = 1500, StartSize = (size * 0.65f, size), StartRotation = (0, 360), Spin = (-500, 500),
        OpacityOverLife = [1, 1, 1, 0], SortingOrder = BoardArt.EffectOrder + 3,
    };

    /// <summary>Things that fly out on all sides, slow down near <paramref name="reach"/> and shrink away.</summary>
    public static Particles Spray(string sprite, int count, float size, float reach, params Color[] tints) => new("Art/" + sprite)
    {
        Burst = count, Life = (0.35f, 0.6f), Speed = (reach * 3.5f, reach * 7), Drag = 6, Gravity = 160,
        StartSize = (size * 0.55f, size), StartRotation = (0, 360), Spin = (-240, 240), SizeOverLife = [0.6f, 1, 0.8f, 0],
        OpacityOverLife = [1], Colors = tints is [] ? [Color.White] : tints, SortingOrder = BoardArt.EffectOrder + 4,
    };

    public static Particles Sparks(int count, float reach) => Spray("effects/spark", count, 56, reach, Color.White, Gold);

    /// <summary>One picture that swells and is gone.</summary>
    public static Particles Flash(string sprite, float size, float life = 0.28f) => new("Art/effects/" + sprite)
    {
        Burst = 1, Life = life, StartSize = size, SizeOverLife = [0.35f, 1, 0.9f, 0.5f], OpacityOverLife = [1, 1, 0.8f, 0],
        SortingOrder = BoardArt.EffectOrder + 2,
    };

    /// <summary>A ring that races outwards, to show how far a blast reaches.</summary>
    public static Particles Shockwave(float diameter, Color color, float life = 0.4f) => new("Art/effects/shockwave")
    {
        Burst = 1, Life = life, StartSize = diameter, SizeOverLife = [0.1f, 0.55f, 0.8f, 0.94f, 1], Color = color,
        SortingOrder = BoardArt.EffectOrder + 1,
    };

    /// <summary>What something flying to the right at a rocket's speed leaves hanging in the air.</summary>
    public static Particles Trail(string sprite, float size, params Color[] colors) => new("Art/effects/" + sprite)
    {
        Rate = 60, Life = (0.25f, 0.4f), Direction = (177.5f, 182.5f),
        Speed = BombRocketExplosion._kFlyingSpeed / BoardArt.UnitsPerPixel,
        Area = new Vector2(20, 30), StartSize = (size * 0.6f, size), StartRotation = (0, 360), SizeOverLife = [0.6f, 1, 0.2f],
        Colors = colors, SortingOrder = BoardArt.EffectOrder,
    };
}
