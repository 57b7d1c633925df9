namespace Sunvarrow.Lobby;

/// <summary>What the popups that hand something over have in common.</summary>
public static class PrizeLook
{
    const float WellWidth = 756;

    /// <summary>A hidden panel in front of turning rays, which a tap anywhere asks to close.</summary>
    public static SceneObject Popup(string title, Action onTap, params IEnumerable<SceneObject> content) => Kit.Layer("Popup",
        Kit.Backdrop(),
        Kit.Rays(512).Scaled(3.4f).Having(new FadeIn(0.5f)),
        Kit.Panel(Kit.Title(title), null, content),
        Confetti(),
        Kit.TouchArea(onTap)).Hidden();

    /// <summary>A sunken area around the row of a popup's reward places.</summary>
    public static SceneObject Well(SceneObject row, float height) => Kit.Well(row).AtLeast(WellWidth, height);

    public static SceneObject TapHint(float delay) =>
        Kit.Caption("Lobby/reward_tap", WellWidth, 34).Object.Having(new FadeIn(0.3f, delay));

    static SceneObject Confetti() => new Particles("Art/effects/confetti", "Art/effects/star")
    {
        Burst = 70,
        Area = new Vector2(700, 200),
        Life = (1.4f, 2.4f),
        Speed = (700, 1500),
        Direction = (10, 170),
        Gravity = 900,
        Drag = 1.6f,
        StartSize = (24, 44),
        StartRotation = (0, 360),
        Spin = (-360, 360),
        Colors = [Palette.Honey, Palette.Coral, Palette.Teal, Palette.Green, Palette.Cream],
    };
}
