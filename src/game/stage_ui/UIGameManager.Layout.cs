namespace Sunvarrow.StageUi;

public sealed partial class UIGameManager
{
    SceneObject _enterNotification = null!, _successNotification = null!, _enhancedRocketInfo = null!;
    SceneObject _tutorialCover = null!, _rttrFloatingObjects = null!;
    Animator _animSuccessNotification = null!;
    InGameMainMenu _ctrlMainMenu = null!;
    InGameStartNotification _ctrlStartNotification = null!;
    InGameResult _ctrlResult = null!;

    public Canvas CanvasD3 { get; } = new(CanvasOrder.Scene);

    public static UIGameManager Build()
    {
        var hub = new UIGameManager();
        return hub.With(hub.CanvasD3.With(
            hub._ctrlMainMenu = InGameMainMenu.Build(),
            hub._enterNotification = hub._ctrlStartNotification = InGameStartNotification.Build(),
            hub._enhancedRocketInfo = StageLook.Banner(Kit.Icon(220, "Icons/Common/enhanced-rocket"),
                Kit.Body("Common/item_enhanced_rocket_description", 900, 180, 54)).Having(StageLook.Animation("banner")),
            hub._successNotification = StageLook.Banner(Kit.Icon(170, "star").Object.Rotated(14),
                    Kit.Display("InGame/stage_clear", 150, 1100, Palette.Edge(Tone.Coral)),
                        Kit.Icon(170, "star").Object.Rotated(-14))
                .Having(hub._animSuccessNotification = StageLook.Animation("banner")).With(StageLook.Confetti()),
            hub._ctrlResult = InGameResult.Build(),
            hub._rttrFloatingObjects = Kit.Layer("FloatingObjects"),
            hub._tutorialCover = Kit.TouchArea().Hidden()));
    }
}
