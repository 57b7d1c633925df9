/*
 * Opens a popup with up to four rewards and a sound cued by its animation. `OnCreate` gathers the
 * reward places from the built row, and `ShowPanel` fills them from the list it is given. The
 * places have to be gathered before the first filling, since an empty list of places shows
 * nothing.
 */
namespace Sunvarrow.Lobby;

/// <summary>Shows what a weekly reward, a prop or an animal book has just paid. It pays nothing itself.</summary>
public sealed class GuiCommonRewardResult : LingeringPanel, IAnimationEventHandler
{
    SceneObject? _trRewardEntries;
    List<RewardGui> _rewardEntryGuis = [];

    public static GuiCommonRewardResult Build()
    {
        var popup = new GuiCommonRewardResult();
        popup._panel = PrizeLook.Popup("Lobby/reward_title", popup.OnClickBackground,
                PrizeLook.Well(popup._trRewardEntries = Kit.Row(RewardGui.Series(4, 250)), 350),
                PrizeLook.TapHint(LockSeconds))
            .Having(new Animator("Animations/shell/reward_popup"), new AnimationEventListener());
        return popup.Stretched().With(popup._panel);
    }

    public void ShowPanel(List<CommonRewardInfo>? rewards)
    {
        OpenLocked();
        UpdateInformation(rewards);
    }

    public void OnAnimationEvent(string eventName)
    {
        // The name has to match the event in the popup's animation, or the sound stays silent.
        if (eventName == "Sound_Enter")
            Audio.PlaySound("UI_Popup_Reward");
    }

    public void InitializeRewardEntries() => _rewardEntryGuis = RewardGui.Collect(_trRewardEntries);

    public void HideAllRewardEntries() => RewardGui.HideAll(_rewardEntryGuis);

    protected override void OnCreate() => InitializeRewardEntries();

    void UpdateInformation(List<CommonRewardInfo>? rewards)
    {
        // Null leaves the places as they are, while an empty list hides them all. Of five rewards
        // the fifth is dropped, as the row has four places.
        if (rewards != null)
            RewardGui.Fill(_rewardEntryGuis, rewards);
    }
}
