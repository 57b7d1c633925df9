using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

/// <summary>Shows what an offer of the shop has just brought.</summary>
public sealed class ShowRewardCtrl : LingeringPanel
{
    // The places are tagged the way the strip tags its own, from "Package_9_1" on.
    readonly List<RewardGui> pkgblk =
        [.. RewardGui.Series(7, 190).Select((slot, index) => new RewardGui(slot.Tagged($"Package_9_{index + 1}")))];
    Button _btnOk = null!;

    public static ShowRewardCtrl Build()
    {
        var popup = new ShowRewardCtrl();
        return popup.Stretched().With(popup._panel = PrizeLook.Popup("Lobby/shop_purchase_success", popup.OnClickBackground,
            PrizeLook.Well(Kit.Row(popup.pkgblk.Select(slot => slot.Go)), 290),
            Kit.Row(popup._btnOk = Kit.Button("Common/ok").Named("Close")).Having(new PopIn(LockSeconds))));
    }

    protected override void OnStart() => _btnOk.Clicked += HidePanel;

    public void ShowPanel(List<CommonRewardInfo>? rewards)
    {
        OpenLocked();
        UpdateInformation(rewards);
    }

    void UpdateInformation(List<CommonRewardInfo>? rewards)
    {
        if (rewards != null)
            ManorRewards.Fill(pkgblk, rewards);
    }
}
