using Sunvarrow.Decoration;
using Sunvarrow.Lobby;
using Sunvarrow.StageUi;

namespace Sunvarrow.Ui;

/// <summary>
/// The panels that outlive scenes, whichever area they serve, one row each. <see cref="UIManager"/> builds them on its
/// shared canvas in this order, back to front, so a panel lies above every panel that can open it; code reaches one
/// through <see cref="UIManager.Panel{T}"/>. The back key goes to the open panel of the lowest rank.
/// </summary>
static class SharedPanels
{
    public static readonly SharedPanel[] All =
    [
        SharedPanel.Of(GuiTutorial.Build),
        SharedPanel.Of(GuiCharacterDialogue.Build, backKeyRank: 11),
        SharedPanel.Of(GuiOption.Build, backKeyRank: 12),
        SharedPanel.Of(GuiDebugPanel.Build),
        SharedPanel.Of(Endstage_PopupCtrl.Build, backKeyRank: 9),
        SharedPanel.Of(GuiLevelInfo.Build, backKeyRank: 5),
        SharedPanel.Of(GuiRewardDetail.Build, backKeyRank: 6),
        SharedPanel.Of(GuiShopInGameItem.Build, backKeyRank: 4),
        SharedPanel.Of(GuiShopHeart.Build, backKeyRank: 3),
        SharedPanel.Of(WeeklyRewardCrtl.Build, backKeyRank: 2),
        SharedPanel.Of(ShopOutCtrl.Build, backKeyRank: 1),
        SharedPanel.Of(GuiShopPurchaseResult.Build, backKeyRank: 10),
        SharedPanel.Of(ShowRewardCtrl.Build, backKeyRank: 8),
        SharedPanel.Of(GuiCommonRewardResult.Build, backKeyRank: 7),
    ];
}
