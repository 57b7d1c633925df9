namespace Sunvarrow.Lobby;

/// <summary>
/// The gift for a finished chapter: one tap opens it, the next sends its rewards flying. They were paid with the win.
/// </summary>
public sealed partial class LobbyChapterCompleteReward : GuiPanel, IAnimationEventHandler
{
    const string _kAnimOpen = "Open";

    SceneObject? _trRewardEntries;
    List<RewardEntryGui> _rewardEntryGuis = [];
    Animator _animator = null!;
    Phase _phase;
    GDEChapterData? _data;

    enum Phase { Enter, EnterIdle, Open, OpenIdle }

    IEnumerable<CommonRewardInfo> Rewards => (_data?.Rewards ?? []).Where(reward => reward.Count > 0);

    public void ShowPanel(int chapter_number)
    {
        _panel.SetActive(true);
        _phase = Phase.Enter;
        UpdateInformation(chapter_number);
    }

    public void UpdateInformation(int chapter_number) => UpdateRewardEntries(chapter_number);

    public void UpdateRewardEntries(int chapter_number)
    {
        if ((_data = DataManager.Instance.GetChapterData(chapter_number)) != null)
            RewardGui.Fill(_rewardEntryGuis, Rewards);
    }

    public void InitializeRewardEntries() =>
        _rewardEntryGuis = [.. _trRewardEntries?.Children.Select(entry => new RewardEntryGui(entry)) ?? []];

    public void HideAllRewardEntries() => RewardGui.HideAll(_rewardEntryGuis);

    public override void OnClickBackground()
    {
        if (_phase == Phase.EnterIdle)
        {
            _phase = Phase.Open;
            _animator.SetTrigger(_kAnimOpen);
        }
        else if (_phase == Phase.OpenIdle)
        {
            CreateFloatingRewards();
            HidePanel();
        }
    }

    public void OnAnimationEvent(string event_name)
    {
        switch (event_name)
        {
            case "End_Enter": _phase = Phase.EnterIdle; break;
            case "End_Open": _phase = Phase.OpenIdle; break;
            case "Sound_GiftBox": Audio.PlaySound("UI_Chapter_Complete_GiftBox"); break;
            case "Sound_Reward": Audio.PlaySound("UI_Chapter_Complete_Reward"); break;
            case "Sound_Reward_Loop": Audio.PlaySound("UI_Chapter_Complete_GiftBox2"); break;
        }
    }

    protected override void OnCreate() => InitializeRewardEntries();

    public void CreateFloatingRewards()
    {
        foreach (var (entry, reward) in _rewardEntryGuis.Zip(Rewards))
            UILobbyManager.Instance.CreateFloatingReward(reward.RewardType, entry.RttrGo);
    }

    /// <summary>An entry's own rectangle is where its reward sets off when the gift is collected.</summary>
    sealed class RewardEntryGui(SceneObject go) : RewardGui(go)
    {
        public AnchoredRect RttrGo { get; } = go.Rect;
    }
}
