/*
 * Opens and closes the two screens that can end a stage, and binds the failure screen's buttons.
 * EvntInGameResult leads to ShowPanel, which opens the failure screen or, for a retire, goes
 * straight to its exit; a win waits for a separate call to ShowSucessPanel. Paying and watching an
 * advertisement both end in Continue, which queues EvntInGameContinued and hides the failure
 * screen.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>Owns the clear and failure screens, and the ways to go on after a failure.</summary>
public sealed class InGameResult : Component
{
    InGameResultSuccess CtrlSuccess = null!;
    InGameResultFailure CtrlFailure = null!;
    Button BtnFailureContinue = null!, BtnQuit = null!, BtnQuitTab = null!, BtnAdContinue = null!;

    public bool IsOpenPanel => PanelSuccess.ActiveInHierarchy || PanelFailure.ActiveInHierarchy;

    SceneObject PanelSuccess => CtrlSuccess.Object;
    SceneObject PanelFailure => CtrlFailure.Object;

    public static InGameResult Build()
    {
        // Made before the tree, so that the assignments and out arguments below can write into its
        // fields.
        var result = new InGameResult();
        return result.Stretched().With(
            result.CtrlSuccess = InGameResultSuccess.Build(),
            result.CtrlFailure = InGameResultFailure.Build(out result.BtnFailureContinue, out result.BtnAdContinue,
                out result.BtnQuit, out result.BtnQuitTab));
    }

    /// <summary>A win shows nothing yet: its screen opens when the board has paid.</summary>
    public void ShowPanel(bool success, bool retire)
    {
        if (success)
            return;
        PanelSuccess.SetActive(false);
        PanelFailure.SetActive(!retire);
        if (retire)
        {
            // The static exit takes the stage number, so it works with the failure screen closed:
            // without a heart it leads to the lobby, otherwise to the stage's popup.
            InGameResultFailure.ProcessExit(GameManager.Instance.StageNumber);
            return;
        }
        CtrlFailure.UpdateInformations();
        // Asked at each opening, so the button follows the present answer and not that of an
        // earlier failure.
        BtnAdContinue.Object.SetActive(GameAdaptor.Instance.StageAd2TurnOnlyCanUse);
        Audio.PlaySound("Puzzle_StageClear_Fail1");
    }

    public void ShowSucessPanel()
    {
        PanelSuccess.SetActive(true);
        CtrlSuccess.UpdateInformations();
        Audio.PlaySound("Puzzle_StageClear_Success2");
    }

    /// <summary>
    /// Closes the screen without the exit that HidePanel would start, so this call sets no coins
    /// flying.
    /// </summary>
    public void HideSucessPanelOnly() => PanelSuccess.SetActive(false);

    /// <summary>The back key.</summary>
    public void HidePanel()
    {
        if (PanelSuccess.ActiveInHierarchy)
            CtrlSuccess.ProcessEscapeKey();
        else if (PanelFailure.ActiveInHierarchy)
            CtrlFailure.ProcessExit();
    }

    protected override void OnStart()
    {
        BtnFailureContinue.Clicked += OnClickContinue;
        BtnAdContinue.Clicked += OnClickAdContinue;
        BtnQuit.Clicked += Quit;
        BtnQuitTab.Clicked += Quit;
        EventManager.Instance.AddListener<EvntInGameResult>(OnEvent);
    }

    static void Quit() => CoreManager.Instance.RequestReturnToLobby();

    static void SendEvent_ContinueSuccess() =>
        EventManager.Instance.QueueEvent(EventManager.Instance.GetEvent<EvntInGameContinued>());

    void OnEvent(EvntInGameResult e) => ShowPanel(e.Success, e.Retire);

    void OnClickContinue()
    {
        // Once the way out has been taken there is no stage left to pay for.
        if (CoreManager.Instance.OnLoadingProcess)
            return;
        // A refusal opens the shop and leaves the failure screen up, so the player can press the
        // button again afterwards.
        if (CoreManager.Instance.RequestContinueGame())
            Continue();
        else
            UIManager.Instance.ShowShop();
    }

    void OnClickAdContinue() => CoreManager.Instance.ShowRewardedAd(() =>
    {
        // Set before Continue queues its event, so that listeners find the flag already up.
        GameAdaptor.Instance.StageAd2TurnOnlyActivated = true;
        Continue();
    });

    void Continue()
    {
        SendEvent_ContinueSuccess();
        PanelFailure.SetActive(false);
    }
}
