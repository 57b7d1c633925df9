namespace Sunvarrow.Decoration;

/// <summary>Runs the room that <see cref="SaveData"/> describes: its props, its bars and its story.</summary>
public sealed partial class VarnholdFrame : Component, IRoomScreen
{
    /// <summary>A room ignores the player for this long, so that a tap meant for the last scene does not land in it.</summary>
    const float InputDelay = 0.5f;

    public RoomPhase act_phase;

    /// <summary>The app-wide shop was opened from this room. The shop clears it when it closes.</summary>
    public bool shopOn;

    /// <summary>The room is finished, and the next frame leaves for the celebration.</summary>
    public bool gameCleared;

    public CoreManager.csv_map_info csv_cur_map = null!;

    // The display mode and the page of the room, as the carousel chose them.
    bool roomAssetModeOn;
    float scrdx = LayoutSpace.Classic.X, scrdy = LayoutSpace.Classic.Y;

    PropOffers _offers = null!;
    float startclipp_timer;

    public static VarnholdFrame? Current => Scenes.Find<VarnholdFrame>();

    public RoomView View { get; private set; } = null!;

    /// <summary>Whether the room would act on a touch now.</summary>
    public bool TakesInput => startclipp_timer >= InputDelay && !IsBlocked && scrMoving == ScrollPurpose.None;

    static CoreManager Core => CoreManager.Instance;
    static SaveData State => SaveData.Instance;
    static SaveData.outgame_info Info => State.outgm_info;

    bool IsBlocked => shopOn || UIMoving || IsCoveredByPanel(UIManager.Instance);

    protected override void OnStart()
    {
        // A room that fails to set up stays switched off, rather than failing again in every frame.
        Enabled = false;
        Core.InitCSV();
        (scrdx, scrdy, roomAssetModeOn) = (State.scr_dx, State.scr_dy, State.prefabModeActivated);
        csv_cur_map = Core.GetCurrentMapCSV(Info.path_name);
        if (csv_cur_map.csv_map_item.Length != Info.max_object)
            throw new AssetException(RoomTables.Props,
                $"\"{Info.path_name}\" needs one row for each of its {Info.max_object} props");

        View = RoomView.Open(Object, roomAssetModeOn, new Vector2(scrdx, scrdy));
        RestoreProps();
        _offers = new PropOffers(State);
        ShowAddButtons();
        StartStory();
        Enabled = true;
    }

    protected override void Update()
    {
        if (startclipp_timer < InputDelay)
        {
            startclipp_timer += Time.Delta;
            return;
        }
        _bars.refreshBarTopInfo();
        if (IsBlocked)
            return;
        View.Tick();
        if (IsTablePlaying && !StepTable())
            return;

        if (gameCleared)
        {
            Scenes.Load(ManorScenes.Finish);
            return;
        }
        RemoveCircleEffect();
        if (scrMoving != ScrollPurpose.None)
            OpenChoiceAfterScroll();
        else if (act_phase is RoomPhase.BeforeLine or RoomPhase.BeforeBalloon)
            StepLine();
        else
            ReadPointer();
    }

    // The shop is asked for itself because the heart shop and the item shop open it too, without the room knowing.
    static bool IsCoveredByPanel(UIManager ui) =>
        ui.IsOpenShowCommonRewardResult() || ui.IsOpenLevelInfo() || ui.IsOpenEndstagePopup() || ui.IsOpenHeartShop()
        || ui.IsOpenShop() || ui.IsOpenShowRewardResult() || ui.IsOpenLoadingCover();

    void RestoreProps()
    {
        State.RestoreCurrentRoom();
        foreach (var (i, slot) in State.outgm_obj.Index().Where(slot => slot.Item.objectLocated))
        {
            View.Show(i, slot.objectSelected);
            View.setSelObject(i);
        }
        Info.canSelectPlacedObject = Info.groupCount > 0;
    }
}
