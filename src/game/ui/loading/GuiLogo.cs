namespace Sunvarrow.Ui;

/// <summary>The first thing on screen. Its animation plays the jingle and, at its end, moves on to the title.</summary>
public sealed class GuiLogo : Component, IAnimationEventHandler
{
    public static SceneObject Build() => new SceneObject("Logo")
        .Having(new Canvas(CanvasOrder.Scene), new GuiLogo(), new Animator("Animations/shell/logo"), new AnimationEventListener())
        .With(
            Image.Plain(Palette.Cream).Stretched(),
            new SceneObject("Mark").With(
                Kit.Rays(1500).At(0, 110),
                Emblem.Badge().At(0, 110).Scaled(1.15f),
                Emblem.Wordmark(190, delay: 0.6f).At(0, -240)));

    public void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "OnEterLogo":
                Audio.PlaySound("UI_Logo");
                break;
            case "OnEndLogo":
                Scenes.Load(SceneNames.Title);
                break;
        }
    }
}
