/*
 * Puts together the stage's canvas and keeps the parts that the rest of the class drives. Build
 * makes the hub first, then fills its fields while it composes the tree, so none of the null!
 * fields may be read before Build has returned. Later children lie in front of earlier ones.
 */
namespace Sunvarrow.StageUi;

public sealed partial class UIGameManager
{
    SceneObject _enterNotification = null!, _successNotification = null!, _enhancedRocketInfo = null!;
    SceneObject _tutorialCover = null!, _rttrFloatingObjects = null!;
    Animator _animSuccessNotification = null!;
    InGameMainMenu _ctrlMainMenu = null!;
    InGameStartNotification _ctrlStartNotification = null!;
    InGameResult _ctrlResult = null!;

    readonly Canvas _canvasD3 = new(CanvasOrder.Scene);
    AnchoredRect _rttrCanvas = null!;

    /// <summary>The interface's canvas, which lies on the screen: board positions reach it through the board's camera alone.</summary>
    public Canvas CanvasD3 => _canvasD3;

    /// <summary>
    /// _enterNotification and _ctrlStartNotification stand for the same banner: one switches it on
    /// and off, the other refreshes its text. The tutorial cover comes last so that it lies over
    /// the display, the banners and the results when it is shown.
    /// </summary>
    public static UIGameManager Build()
    {
        var hub = new UIGameManager();
        hub._rttrCanvas = hub._canvasD3.Object.Rect;
        return hub.With(hub._canvasD3.With(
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
