namespace Sunvarrow.Decoration;

/// <summary>
/// Runs the room that <see cref="SaveData"/> describes: its props, its bars and its story. The room reads the pointer
/// and hands each touch to the part it is for: the notices, the pick-up of a prop, the choice bar or the story, which
/// share the room's phase through its <see cref="RoomModel"/>.
/// </summary>
public sealed partial class VarnholdFrame : Component, IRoomScreen
{
    /// <summary>A room ignores the player for this long, so that a tap meant for the last scene does not land in it.</summary>
    const float InputDelay = 0.5f;

    readonly RoomModel _model;
    readonly RoomNotices _notices;
    readonly RoomChoices _choices;
    readonly RoomPickUp _pickUp;
    readonly RoomStory _story;

    float startclipp_timer;

    public VarnholdFrame()
    {
        _model = new RoomModel(_bars);
        _notices = new RoomNotices(_bars);
        // The parts call back into those made after them only once the room runs, by which time all of them exist.
        _choices = new RoomChoices(this, _model, cam, _scroller, removePickUp: () => _pickUp!.RemovePickUp(),
            chosen: slot => _story!.AfterChoice(slot));
        _pickUp = new RoomPickUp(_model, _notices, _choices, abandonTutorial: () => _story!.AbandonTutorial());
        _story = new RoomStory(_model, _storyStage, _notices, _pickUp, _choices);
    }

    public RoomPhase act_phase { get => _model.act_phase; set => _model.act_phase = value; }

    /// <summary>The app-wide shop was opened from this room. The shop clears it when it closes.</summary>
    public bool shopOn { get => _model.shopOn; set => _model.shopOn = value; }

    /// <summary>The room is finished, and the next frame leaves for the celebration.</summary>
    public bool gameCleared { get => _model.gameCleared; set => _model.gameCleared = value; }

    public CoreManager.csv_map_info csv_cur_map { get => _model.csv_cur_map; set => _model.csv_cur_map = value; }

    public static VarnholdFrame? Current => Scenes.Find<VarnholdFrame>();

    public RoomView View { get; private set; } = null!;

    /// <summary>Whether the room would act on a touch now.</summary>
    public bool TakesInput => startclipp_timer >= InputDelay && !IsBlocked && !_choices.IsScrolling;

    // What the next confirmed choice costs and brings. They are set when the icon is dropped on its circle.
    public int priceToConsume { get => _choices.priceToConsume; set => _choices.priceToConsume = value; }
    public string rewardObjKey { get => _choices.rewardObjKey; set => _choices.rewardObjKey = value; }

    public bool openingOn { get => _story.openingOn; set => _story.openingOn = value; }
    public bool endingOn { get => _story.endingOn; set => _story.endingOn = value; }
    public bool tutorialOn { get => _story.tutorialOn; set => _story.tutorialOn = value; }

    static CoreManager Core => CoreManager.Instance;
    static SaveData State => SaveData.Instance;
    static SaveData.outgame_info Info => State.outgm_info;

    bool IsBlocked => shopOn || _model.UIMoving || IsCoveredByPanel(UIManager.Instance);

    /// <summary>The phase that a tutorial row starts, if it is a command rather than a line.</summary>
    public static RoomPhase? CommandOf(string character) => RoomStory.CommandOf(character);

    public int GetMinimumPrice() => _choices.GetMinimumPrice();

    public void SetIconOnCircle(bool touching) => _pickUp.SetIconOnCircle(touching);

    /// <summary>Records the choice that the bar has just placed, takes its price and moves on.</summary>
    public void ConfirmChoice(int slot) => _choices.ConfirmChoice(slot);

    public void CancelChoice() => _choices.CancelChoice();

    protected override void OnStart()
    {
        // A room that fails to set up stays switched off, rather than failing again in every frame.
        Enabled = false;
        Core.InitCSV();
        (_model.scrdx, _model.scrdy, _model.roomAssetModeOn) = (State.scr_dx, State.scr_dy, State.prefabModeActivated);
        csv_cur_map = Core.GetCurrentMapCSV(Info.path_name);
        if (csv_cur_map.csv_map_item.Length != Info.max_object)
            throw new AssetException(RoomTables.Props,
                $"\"{Info.path_name}\" needs one row for each of its {Info.max_object} props");

        View = RoomView.Open(Object, _model.roomAssetModeOn, new Vector2(_model.scrdx, _model.scrdy));
        RestoreProps();
        _model.Offers = new PropOffers(State);
        _choices.ShowAddButtons();
        _story.StartStory();
        Enabled = true;
    }

    protected override void FixedUpdate() => _pickUp.FollowFinger();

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
        if (_story.IsTablePlaying && !_story.StepTable())
            return;

        if (gameCleared)
        {
            Scenes.Load(ManorScenes.Finish);
            return;
        }
        _pickUp.RemoveCircleEffect();
        if (_choices.IsScrolling)
            _choices.OpenChoiceAfterScroll();
        else if (act_phase is RoomPhase.BeforeLine or RoomPhase.BeforeBalloon)
            _story.StepLine();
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
