/*
 * Builds the loading scene and drives it from EvntInitialLoading events. BuildScene puts the parts
 * it will change into the component's fields; OnStart then picks the starting state, records the
 * gauge's full size and subscribes. Each event resizes the gauge, and the Complete state swaps it
 * for the touch message, after which the first tap asks CoreManager to enter the lobby.
 */
namespace Sunvarrow.Ui;

/// <summary>The lobby's loading screen: a gauge and a tip while the game starts, and then a touch to enter.</summary>
public sealed partial class GUILoading : Component, IAnimationEventHandler
{
    const int TipCount = 3;

    SceneObject _touchMessage = null!, _loadingGauge = null!;
    AnchoredRect _rttrLoadingGauge = null!;
    Label _txtLoadingMessage = null!;
    bool _loadingComplete, _requestedEnter;
    Vector2 _kDefaultLoadingGaugeSize;

    public void OnEvent(EvntInitialLoading loading)
    {
        UpdateLoadingGauge(loading.Progress);
        if (loading.State == InitialLoadingState.Complete)
            ShowComplete(true);
    }

    /// <summary>
    /// Takes a percentage and clamps it: 50 gives half the width recorded in OnStart, 120 gives the
    /// full width. Before OnStart has recorded that size, the result is zero.
    /// </summary>
    public void UpdateLoadingGauge(int progress) =>
        _rttrLoadingGauge.Size = _kDefaultLoadingGaugeSize * new Vector2(Maths.Clamp01(progress / 100f), 1);

    public void OnTouchScreen()
    {
        // Taps before completion do nothing, and those after the first accepted one are dropped,
        // so this screen sends a single request.
        if (!_loadingComplete || _requestedEnter)
            return;
        _requestedEnter = true;
        CoreManager.Instance.RequestEnterLobbyFromLoading();
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == "EnterSound")
            Audio.PlaySound("UI_General_Title");
    }

    /// <summary>A floating message stands low on the screen where the tip is: the tip gives way while it shows.</summary>
    protected override void Update() => _txtLoadingMessage.Object.SetActive(UIManager.Existing?.FloatingMessage == null);

    protected override void OnStart()
    {
        // Opened after the start-up has ended, it would wait for ever to hear of it.
        ShowComplete(CoreManager.Existing is { LoadingState: InitialLoadingState.Complete });
        // Must be read before the gauge is first emptied, since later sizes are fractions of it.
        _kDefaultLoadingGaugeSize = _rttrLoadingGauge.Size;
        UpdateLoadingGauge(0);
        _txtLoadingMessage.Term = $"Lobby/loading_message_{Looks.Range(1, TipCount + 1)}";
        EventManager.Instance.AddListener<EvntInitialLoading>(OnEvent);
    }

    /// <summary>
    /// Undoes the subscription made in OnStart, and does nothing if no event manager exists.
    /// </summary>
    protected override void OnDestroy() => EventManager.Existing?.RemoveListener<EvntInitialLoading>(OnEvent);

    [Scene(SceneNames.Loading)]
    static SceneObject[] BuildScene()
    {
        var screen = new GUILoading();
        screen.Object.Having(new Canvas(CanvasOrder.Shared - 1), new Animator("Animations/shell/loading"),
            new AnimationEventListener()).With(
            Kit.Picture("Art/loading/bay"),
            Emblem.Sun().At(-130, 340).Scaled(0.9f),
            Emblem.Wordmark(180, delay: 0.2f).At(-130, 160),
            screen._loadingGauge = Kit.Gauge(out var fill, 900, 60).At(0, -370),
            screen._touchMessage =
                Kit.Display("Lobby/loading_touch", 68, 1000, Palette.Edge(Tone.Teal)).At(0, -370).Object.Having(new Pulse()),
            screen._txtLoadingMessage = Kit.Display("", 38, 1600, Palette.Edge(Tone.Teal)).At(0, -465),
            Kit.TouchArea(screen.OnTouchScreen));
        // Progress resizes the fill alone; the frame around it keeps its width.
        screen._rttrLoadingGauge = fill.Rect;
        return [screen];
    }

    void ShowComplete(bool complete)
    {
        _loadingComplete = complete;
        _loadingGauge.SetActive(!complete);
        _touchMessage.SetActive(complete);
    }
}
