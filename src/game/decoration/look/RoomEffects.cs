namespace Sunvarrow.Decoration;

/// <summary>The sparkles, confetti and water of the rooms. All are measured in screen pixels.</summary>
public static class RoomEffects
{
    static readonly string Twinkle = Decor.PathOf("twinkle");

    public static Template starEffect { get; } = new("Sparkle", () => Effect(Twinkles(12, 760)));

    /// <summary>
    /// What greets a confirmed choice, by the slot's finish effect: a burst, or a shimmer for walls and floors.
    /// </summary>
    public static IReadOnlyList<Template> itemFinishEffect { get; } =
    [
        new("Celebration", () => Effect(Twinkles(16, 1100), Confetti(44, 1400))),
        new("Polish", () => Effect(Confetti(16, 1000), new Particles(Twinkle)
        {
            Rate = 24, Duration = 0.9f, Area = new(480, 320), Life = (0.5f, 0.8f), StartSize = (36, 80), SizeOverLife = [0, 1, 0],
        })),
    ];

    /// <summary>Rings the target circle while the icon is over it.</summary>
    public static Template rainbowEffect { get; } = new("Rainbow", () =>
        new SceneObject().Drawn(Depth.Circle).With(Decor.Picture("rainbow").Having(new Spin(-140), new PopIn())));

    public static Template Highlight { get; } = new("Highlight", () =>
        new SceneObject().Drawn(Depth.Highlight).With(Decor.Picture("halo").Having(new Spin(30), new Pulse(0.08f))));

    public static Particles Confetti(int count, float speed) => new(Decor.PathOf("confetti"))
    {
        Burst = count, Life = (1.1f, 1.8f), Speed = (speed * 0.4f, speed), Direction = (25, 155), Gravity = 520, Drag = 2.2f,
        StartSize = (16, 28), StartRotation = (0, 360), Spin = (-500, 500), OpacityOverLife = [1, 1, 1, 0],
        Colors = [Palette.Coral, Palette.Honey, Palette.Teal, Palette.Green, Palette.Cream],
    };

    public static Particles Fountain() => new(Decor.PathOf("droplet"))
    {
        Rate = 90, Prewarm = true, Life = (1, 1.2f), Speed = (310, 410), Direction = (68, 112), Gravity = 820,
        StartSize = (8, 15), OpacityOverLife = [0.9f, 0.9f, 0.8f, 0],
    };

    public static Particles Shimmer(Vector2 area) => new(Twinkle)
    {
        Rate = 9, Area = area, Life = (0.8f, 1.5f), StartSize = (16, 40), SizeOverLife = [0, 1, 0], OpacityOverLife = [1],
    };

    static Particles Twinkles(int count, float speed) => new(Twinkle)
    {
        Burst = count, Life = (0.5f, 0.9f), Radius = (20, 70), Speed = (speed / 2, speed), Drag = 3.5f, StartSize = (36, 76),
        Spin = (-120, 120), SizeOverLife = [0.4f, 1, 0], Colors = [Color.White, Palette.Gold],
    };

    static SceneObject Effect(params IEnumerable<SceneObject> emitters) => new SceneObject().Drawn(Depth.Effect).With(emitters);
}
