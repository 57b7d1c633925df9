using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The pictures and flourishes that the screens of a stage share.</summary>
static class StageLook
{
    public static Animator Animation(string name) => new("Animations/stage/" + name);

    public static Sprite? GoalIcon(GameObjectiveType goal) => ResourceManager.Instance.GetBlockIcon(GameUtility.GetBlockIconIndex(goal));

    public static Particles Sparks(int count, float speed) => new("Art/effects/spark")
    {
        Burst = count, Life = (0.35f, 0.7f), Speed = (speed / 2, speed), Drag = 3, StartSize = (24, 52), SizeOverLife = [0.5f, 1, 0],
        Colors = [Color.White, Palette.Gold],
    };

    /// <summary>A cannon in each bottom corner of the screen.</summary>
    public static SceneObject Confetti() => Kit.Layer("Confetti", Cannon(Anchor.BottomLeft, (40, 80)), Cannon(Anchor.BottomRight, (100, 140)));

    /// <summary>A hidden strip across the middle of the screen, which slides in when it is shown.</summary>
    public static SceneObject Banner(params IEnumerable<SceneObject> content) => Kit.Layer("Banner",
        Image.Plain(Palette.Dim.WithAlpha(0.45f)).Stretched().Named("Dim"),
        Kit.Picture("Art/stage/display/banner", Screen.Width + 80, 330).Named("Strip"),
        Kit.Row(48, content).Named("Content")).Hidden();

    static SceneObject Cannon(Vector2 corner, MinMax direction) => new Particles("Art/effects/confetti")
    {
        Burst = 70, Life = (1.8f, 3f), Speed = (900, 2600), Direction = direction, Gravity = 520, Drag = 1.8f, StartSize = (20, 36),
        StartRotation = (0, 360), Spin = (-500, 500), OpacityOverLife = [1, 1, 1, 0],
        Colors = [Palette.Coral, Palette.Honey, Palette.Teal, Palette.Green, Palette.Cream],
    }.Anchored(corner);
}
