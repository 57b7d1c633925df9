using Sunvarrow.Pieces;

namespace Sunvarrow.Ui;

/// <summary>
/// The interface that outlives scenes: any code can open a shared panel or show a message through it. One that was
/// made on demand, outside <see cref="Build"/>, has no panels and quietly does nothing.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public Label? _txtInfo1;
    public MLAgent? _mlAgent;
    public float SystemMessageDuration = 1.8f;

    SceneObject? _networkCover;
    SceneObject? _agreementGDPR;
    GUILoadingCover? _ctrlLoadingCover;
    GUIModalDialogue? _ctrlModalDialogue;
    Canvas? _canvas;
    GuiConsentGdpr? _ctrlAgreementGDPR;
    readonly Dictionary<Type, Component> _panels = [];

    /// <summary>The first of these that is open gets the back key: the shared panels by their rank.</summary>
    GuiPanel[] _backKeyOrder = [];

    bool _reserveHeartShopOnEnter;

    public Canvas? Canvas => _canvas;

    /// <summary>The shared panel of this kind, one of <see cref="SharedPanels"/>.</summary>
    public T? Panel<T>() where T : Component => _panels.GetValueOrDefault(typeof(T)) as T;

    public bool IsOpen<T>() where T : GuiPanel => IsOpen(Panel<T>());

    public void ReserveHeartShopOnEnter() => _reserveHeartShopOnEnter = true;

    /// <summary>The return to a room settles a reservation, which would otherwise wait for a lobby that never comes.</summary>
    public void OfferHeartsOnReturn(bool outOfHearts)
    {
        _reserveHeartShopOnEnter = false;
        if (outOfHearts)
            ShowHeartShop();
    }

    public void ML_SetTextInfo(string infoText) => _txtInfo1?.Text = infoText;

    protected override void OnStart()
    {
        EventManager.Instance.AddListenerPermanent<EvntInGameResult>(OnEvent);
        EventManager.Instance.AddListenerPermanent<EvntLobbyEnter>(OnEvent);
    }

    void OnEvent(EvntInGameResult result) => _ctrlModalDialogue?.CloseAllDialogue();

    void OnEvent(EvntLobbyEnter entry)
    {
        if (entry.Phase != EvntLobbyEnter.PhaseType.Enter || !_reserveHeartShopOnEnter)
            return;
        ShowHeartShop();
        _reserveHeartShopOnEnter = false;
    }
}
