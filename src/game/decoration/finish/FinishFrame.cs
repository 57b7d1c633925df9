namespace Sunvarrow.Decoration;

/// <summary>Celebrates a finished room: it is furnished again prop by prop, and its rewards are paid.</summary>
public sealed partial class FinishFrame : Component
{
    const float StepSeconds = 0.35f;
    const float RevealSeconds = 0.2f;
    const float EffectSeconds = 2;
    const int ClearItems = 3;

    readonly EffectPool effects = new();
    RoomView _view = null!;
    float timer;
    int nowI;

    public bool mapclearbonus_done { get; private set; }

    public bool mapclearbonus_windowOn => mapclearBonusEffect.ActiveSelf;

    static SaveData State => SaveData.Instance;

    /// <summary>What finishing a room pays, by its row of the room list.</summary>
    public static List<CommonRewardInfo> RewardsOf(CsvRow room) =>
    [
        .. from item in Enumerable.Range(1, ClearItems)
           let reward = new CommonRewardInfo(room.IntOrZero($"clear_item{item}_type"), room.IntOrZero($"clear_item{item}_value"))
           where reward.RewardType > 0
           select reward,
    ];

    protected override void OnStart()
    {
        _view = RoomView.Open(Object);
        Audio.StopPlaylist();
        Audio.PlaySound("Finish_Map");
    }

    protected override void Update()
    {
        _view.Tick();
        if (!mapclearbonus_done && (timer += Time.Delta) >= StepSeconds)
            Step();
        else if (mapclearbonus_done && WorldPointer.PressedOnScene)
            Dismiss();
    }

    void Step()
    {
        timer = 0;
        if (nowI == 0)
            _view.RemoveDefaults();
        if (nowI == State.outgm_obj.Length)
            PayBonus();
        else
            Replay(nowI++);
    }

    void Replay(int slot)
    {
        if (State.outgm_obj[slot] is not { objectLocated: true } placed)
            return;
        foreach (var point in _view.BringIn(slot, placed.objectSelected, RevealSeconds))
            effects.Start(RoomEffects.starEffect, point, EffectSeconds);
        _view.MarkPlaced(slot);
    }

    void PayBonus()
    {
        mapclearbonus_done = true;
        foreach (var reward in RewardsOf(RoomTables.RoomRows(Resources.Assets)[State.outgm_info.nowSceneNumber]))
        {
            ResetRewardBonus(reward);
            CoreManager.Instance.ProcessReward(reward.RewardType, reward.Count);
        }
        CoreManager.Instance.SaveData();
        mapclearBonusEffect.SetActive(true);
        _tapHint.SetActive(true);
    }

    /// <summary>The first tap puts the window away to show the room, and the second leaves.</summary>
    void Dismiss()
    {
        if (mapclearbonus_windowOn)
        {
            mapclearBonusEffect.SetActive(false);
            return;
        }
        Audio.StartPlaylist("Lobby");
        Scenes.Load(ManorScenes.Carousel);
    }
}
