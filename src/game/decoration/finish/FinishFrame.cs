namespace Sunvarrow.Decoration;

/// <summary>Celebrates a finished room: it is furnished again prop by prop, and its rewards are paid.</summary>
public sealed partial class FinishFrame : Component
{
    const float StepSeconds = 0.35f;
    const float RevealSeconds = 0.2f;
    const float EffectSeconds = 2;

    /// <summary>The columns of the room list that name a finished room's rewards.</summary>
    static readonly (string type, string value)[] ClearItems =
    [
        ("clear_item1_type", "clear_item1_value"),
        ("clear_item2_type", "clear_item2_value"),
        ("clear_item3_type", "clear_item3_value"),
    ];

    readonly EffectPool effects = new();

    // The display mode and the page of the room, as the carousel chose them.
    bool roomAssetModeOn;
    float scrdx = LayoutSpace.Classic.X, scrdy = LayoutSpace.Classic.Y;

    RoomView _view = null!;
    float timer;
    int nowI;

    /// <summary>What stood in the slots before the room was furnished has been taken out.</summary>
    bool objdef_cleared;

    public bool mapclearbonus_done { get; private set; }

    public bool mapclearbonus_windowOn => mapclearBonusEffect.ActiveSelf;

    static SaveData State => SaveData.Instance;

    /// <summary>What finishing a room pays, by its row of the room list.</summary>
    public static List<CommonRewardInfo> RewardsOf(CsvRow room) =>
    [
        .. from item in ClearItems
           let reward = new CommonRewardInfo(room.IntOrZero(item.type), room.IntOrZero(item.value))
           where reward.RewardType > 0
           select reward,
    ];

    protected override void OnStart()
    {
        (scrdx, scrdy, roomAssetModeOn) = (State.scr_dx, State.scr_dy, State.prefabModeActivated);
        _view = RoomView.Open(Object, roomAssetModeOn, new Vector2(scrdx, scrdy));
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
        if (!objdef_cleared)
        {
            _view.RemoveDefaults();
            objdef_cleared = true;
        }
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
        _view.setSelObject(slot);
    }

    void PayBonus()
    {
        mapclearbonus_done = true;
        foreach (var reward in RewardsOf(RoomTables.RoomRows(Resources.Assets)[State.outgm_info.nowSceneNumber]))
        {
            ResetRewardBonus(reward);
            CoreManager.Instance.ProcessReward(reward.RewardType, reward.Count);
        }
        State.ClearRewardsPaid();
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
