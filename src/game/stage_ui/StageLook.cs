namespace Sunvarrow.StageUi;

/// <summary>The pictures and flourishes that the screens of a stage share.</summary>
static class StageLook
{
    static readonly Color[] Festive = [Palette.Coral, Palette.Honey, Palette.Teal, Palette.Green, Palette.Cream];

    public static Animator Animation(string name) => new("Animations/stage/" + name);

    public static Sprite? GoalIcon(GameObjectiveType goal) =>
        ResourceManager.Instance.GetBlockIcon(GameUtility.GetBlockIconIndex(goal));

    public static Particles Sparks(int count, float speed) => new("Art/effects/spark")
    {
        Burst = count, Life = (0.35f, 0.7f), Speed = (speed / 2, speed), Drag = 3, StartSize = (24, 52),
        SizeOverLife = [0.5f, 1, 0],
        Colors = [Color.White, Palette.Gold],
    };

    /// <summary>A cannon in each bottom corner of the screen.</summary>
    public static SceneObject Confetti() =>
        Kit.Layer("Confetti", Cannon(Anchor.BottomLeft, (40, 80)), Cannon(Anchor.BottomRight, (100, 140)));

    /// <summary>Confetti that keeps drifting down once the cannons have fired.</summary>
    public static SceneObject ConfettiFall() => new Particles("Art/effects/confetti")
    {
        Rate = 14, Delay = 0.6f, Life = 6, Area = new Vector2(Screen.Width, 0), Speed = (150, 260), Direction = (255, 285),
        StartSize = (18, 32), StartRotation = (0, 360), Spin = (-260, 260), OpacityOverLife = [1, 1, 1, 0], Colors = Festive,
    }.Anchored(Anchor.Top, 0, 30);

    public static Particles Twinkle(float width, float height) => new("Art/effects/spark")
    {
        Rate = 5, Prewarm = true, Life = (0.6f, 1), Area = new Vector2(width, height), StartSize = (26, 54),
        SizeOverLife = [0, 1, 0],
        OpacityOverLife = [1],
    };

    /// <summary>One of the cast, who comes up beside a result to pass a remark on it.</summary>
    public static SceneObject Onlooker(string person, string gesture, string remark)
    {
        var figure = new Skeleton("Rigs/cast/" + person, "idle");
        var animator = Animation("onlooker");
        animator.EventFired += _ => figure.PlayThenLoop(gesture, "idle");
        // Far enough left that what the person holds stays clear of the result's panel.
        return new SceneObject("Onlooker").Anchored(Anchor.BottomLeft, 180).Having(animator).With(
            figure.Object.Named("Figure").Scaled(0.66f),
            Kit.Balloon(-40, Kit.Body(remark, 340, 124, 36)).Named("Remark").At(40, 770));
    }

    /// <summary>A hidden strip across the middle of the screen, which slides in when it is shown.</summary>
    public static SceneObject Banner(params IEnumerable<SceneObject> content) => Kit.Layer("Banner",
        Image.Plain(Palette.Dim.WithAlpha(0.45f)).Stretched().Named("Dim"),
        Kit.Picture("Art/stage/display/banner", Screen.Width + 80, 330).Named("Strip"),
        Kit.Row(48, content).Named("Content")).Hidden();

    static SceneObject Cannon(Vector2 corner, MinMax direction) => new Particles("Art/effects/confetti")
    {
        Burst = 70, Life = (1.8f, 3f), Speed = (900, 2600), Direction = direction, Gravity = 520, Drag = 1.8f,
        StartSize = (20, 36),
        StartRotation = (0, 360), Spin = (-500, 500), OpacityOverLife = [1, 1, 1, 0],
        Colors = Festive,
    }.Anchored(corner);
}
