/*
 * Lets other code open, close and query the shared panels without holding them. The private
 * properties find a panel by its type in the lookup that Build fills, and the public methods pass
 * the call on. Where a panel is missing, a show or hide call does nothing and a query answers
 * false, so callers need no check of their own.
 */
using Sunvarrow.Decoration;
using Sunvarrow.Lobby;
using Sunvarrow.StageUi;

namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    // The shared panels under the names the rest of the manager knows them by.
    GuiLevelInfo? _ctrlLevelInfo => Panel<GuiLevelInfo>();
    /// <summary>
    /// Looked up at each read and not stored, so it is null until Build has registered the panels.
    /// </summary>
    GuiRewardDetail? _ctrlRewardDetail => Panel<GuiRewardDetail>();
    GuiCharacterDialogue? _ctrlDialogue => Panel<GuiCharacterDialogue>();
    GuiOption? _ctrlOption => Panel<GuiOption>();
    ShopOutCtrl? _ctrlShop => Panel<ShopOutCtrl>();
    GuiShopHeart? _ctrlShopHeart => Panel<GuiShopHeart>();
    GuiShopInGameItem? _ctrlShopInGameItem => Panel<GuiShopInGameItem>();
    GuiCommonRewardResult? _ctrlCommonRewardResult => Panel<GuiCommonRewardResult>();
    GuiShopPurchaseResult? _ctrlsShopPurchaseResult => Panel<GuiShopPurchaseResult>();
    GuiDebugPanel? _ctrlDebugPanel => Panel<GuiDebugPanel>();
    GuiTutorial? _ctrlTutorial => Panel<GuiTutorial>();
    WeeklyRewardCrtl? _ctrlWeeklyReward => Panel<WeeklyRewardCrtl>();
    ShowRewardCtrl? _ctrlShowRewardResult => Panel<ShowRewardCtrl>();
    Endstage_PopupCtrl? _ctrlEndstage_Popup => Panel<Endstage_PopupCtrl>();

    /// <summary>
    /// False for a closed panel and for a missing one alike.
    /// </summary>
    public bool IsOpenLevelInfo() => IsOpen(_ctrlLevelInfo);

    public void ShowLevelInfo(int stage_number) => _ctrlLevelInfo?.ShowPanel(stage_number);

    public bool IsOpenShop() => IsOpen(_ctrlShop);

    public void ShowShop() => _ctrlShop?.ShowPanel();

    public bool IsOpenHeartShop() => IsOpen(_ctrlShopHeart);

    public void ShowHeartShop() => _ctrlShopHeart?.ShowPanel();

    public void ShowInGameItemShop(InGameItemType item_type) => _ctrlShopInGameItem?.ShowPanel(item_type);

    public bool IsOpenOption() => IsOpen(_ctrlOption);

    public void ShowOption() => _ctrlOption?.ShowPanel();

    public void HideOption() => _ctrlOption?.HidePanel();

    public void ShowBookReward(string book_id) => _ctrlRewardDetail?.ShowBookReward(book_id);

    public bool IsOpenWeeklyReward() => IsOpen(_ctrlWeeklyReward);

    public void ShowWeeklyReward() => _ctrlWeeklyReward?.ShowPanel();

    public bool IsOpenEndstagePopup() => IsOpen(_ctrlEndstage_Popup);

    public void ShowEndstagePopup() => _ctrlEndstage_Popup?.ShowPanel();

    public bool IsOpenShowCommonRewardResult() => IsOpen(_ctrlCommonRewardResult);

    public void ShowCommonRewardResult(List<CommonRewardInfo> rewards) => _ctrlCommonRewardResult?.ShowPanel(rewards);

    public bool IsOpenShowRewardResult() => IsOpen(_ctrlShowRewardResult);

    public void ShowRewardResult(List<CommonRewardInfo> rewards) => _ctrlShowRewardResult?.ShowPanel(rewards);

    public void ShowShopPurchaseResult(string shop_data_key) => _ctrlsShopPurchaseResult?.ShowShopItemResult(shop_data_key);

    /// <summary>
    /// Results are gathered over several calls: clear the old ones, add each reward, then call
    /// ShowShopPurchaseResult without a key.
    /// </summary>
    public void ClearShopPurchaseResult() => _ctrlsShopPurchaseResult?.ClearResults();

    public void AddShopPurchaseResult(CommonRewardInfo info) => _ctrlsShopPurchaseResult?.AddResult(info);

    public void ShowShopPurchaseResult() => _ctrlsShopPurchaseResult?.ShowResult();

    public void ShowDebugPanel() => _ctrlDebugPanel?.ShowPanel();

    public void ShowTutorialChatDialogue(string message, Vector2 anchor, Vector2 anchored_position) =>
        _ctrlTutorial?.ShowDialogue(message, anchor, anchored_position);

    public void HideTutorialChatDialogue() => _ctrlTutorial?.HideDialogue();

    /// <summary>
    /// The cover is not a row of SharedPanels. Build puts it on a higher canvas and in a field of
    /// its own, so Panel&lt;T&gt; would not find it.
    /// </summary>
    public bool IsOpenLoadingCover() => _ctrlLoadingCover is { IsOpenPanel: true };

    public void ShowLoadingCover(bool enter_game) => _ctrlLoadingCover?.ShowCover(enter_game);

    public void HideLoadingCover() => _ctrlLoadingCover?.HideCover();

    /// <summary>
    /// Follows the running dialogue, by OnDialogueProcess, and not whether the panel's root object
    /// is active as the other queries do.
    /// </summary>
    public bool IsOpenCharacterDialogue() => _ctrlDialogue is { OnDialogueProcess: true };

    public IEnumerator<Wait> DialogueProcess(string dialogue_id)
    {
        // Without the panel the process ends at once, so a caller that waits for it carries on.
        // Otherwise the dialogue runs as a routine of this manager, not of the panel.
        if (_ctrlDialogue != null)
            yield return StartRoutine(_ctrlDialogue.DialogueProcess(dialogue_id));
    }

    /// <summary>
    /// Ends only when the player has accepted and the consent is stored, and hides the panel again.
    /// Without a built panel it ends without asking.
    /// </summary>
    public IEnumerator<Wait> AgreementGdprProcess() => ConsentPanel.Ask(_agreementGDPR, _ctrlAgreementGDPR);

    /// <summary>
    /// The pattern fails on null, which lets callers hand over a lookup's result unchecked.
    /// </summary>
    static bool IsOpen(GuiPanel? panel) => panel is { IsOpenPanel: true };
}
