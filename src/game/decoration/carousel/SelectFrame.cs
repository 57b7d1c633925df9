namespace Sunvarrow.Decoration;

/// <summary>The carousel of rooms. For a new player it first tells the opening story.</summary>
public sealed partial class SelectFrame : Component
{
    /// <summary>How far a touch moves before it turns the carousel.</summary>
    const float DragDistance = 25;

    const float SlideSeconds = 0.25f;
    const float gap = Screen.Width / 2f * 1.3f;

    // Cards beside the selected one are this much smaller, and a slide grows one by the rest.
    const float lscale_min = 0.8f, lscale_mingap = 1 - lscale_min;

    readonly float lscale = LayoutSpace.ClassicScale * 0.65f;
    RoomCard[] scenebar = [];
    int sceneCount;
    float loc_x, sliderTimer;
    int sliderDir;
    bool trybtnOn, dragOn, autoStartTutorial;

    public int selectedScene { get; private set; }

    public bool sliderOn { get; private set; }

    static CoreManager Core => CoreManager.Instance;
    static SaveData State => SaveData.Instance;

    protected override void OnStart()
    {
        UIManager.Instance.ResetBtnAni();
        Core.InitCSV();
        State.LoadRooms(Core.backgroud_sheet.Length - 1);
        State.outgm_info.openingDone = false;

        sceneCount = Core.backgroud_sheet.Length;
        scenebar = [.. Enumerable.Range(0, sceneCount).Select(CreateCard)];
        selectedScene = Array.FindLastIndex(Core.backgroud_sheet, room => room.canOpen);
        PlaceCards(selectedScene);
        DecideOnOpening();
    }

    protected override void Update()
    {
        if (UIManager.Instance.IsOpenShowCommonRewardResult() || UIManager.Instance.IsOpenWeeklyReward())
            trybtnOn = false;
        else if (autoStartTutorial)
            StartFirstRoom();
        else if (openingOn)
            StepOpening();
        else
            ReadPointer();
    }

    protected override void FixedUpdate()
    {
        if (!sliderOn)
            return;
        sliderTimer += Time.FixedDelta;
        sliderOn = sliderTimer <= SlideSeconds;
        PlaceCards(selectedScene - sliderDir * Maths.Clamp01(1 - sliderTimer / SlideSeconds));
    }

    RoomCard CreateCard(int number)
    {
        var progress = State.outgm_data.ElementAtOrDefault(number);
        var unlocked = number == 0 || progress?.locatedObjCount > 0 || State.outgm_data[number - 1].IsComplete;
        ref var room = ref Core.backgroud_sheet[number];
        room.canOpen = unlocked && progress != null;
        var card = new RoomCard(room, progress, locked: !unlocked);
        _carousel.With(card);
        return card;
    }

    /// <param name="middle">The number of the card in the middle; between two cards during a slide.</param>
    void PlaceCards(float middle)
    {
        for (var i = 0; i < sceneCount; i++)
        {
            var away = i - middle;
            var card = scenebar[i].Object.At(gap * away, 0)
                .Scaled(lscale * (lscale_min + lscale_mingap * (1 - Math.Min(1, Math.Abs(away)))));
            card.SetActive(Math.Abs(away) < 2.5f);
        }
        _previous.Object.SetActive(selectedScene > 0);
        _next.Object.SetActive(selectedScene < sceneCount - 1);
    }

    void ReadPointer()
    {
        if (Input.PointerDown)
        {
            (loc_x, dragOn) = (WorldPointer.Position.X, false);
            trybtnOn = WorldPointer.PressedOnScene && !PointerRouter.IsPointerOverInterface;
        }
        else if (!trybtnOn || sliderOn)
        {
            return;
        }
        else if (Input.PointerHeld && WorldPointer.Position.X - loc_x is < -DragDistance or > DragDistance)
        {
            dragOn = true;
            Slide(WorldPointer.Position.X < loc_x ? 1 : -1);
        }
        else if (Input.PointerUp && !dragOn)
        {
            trybtnOn = false;
            if (WorldPointer.Hits() is not [])
                EnterSelectedRoom();
        }
    }

    void Slide(int direction)
    {
        if (sliderOn || selectedScene + direction < 0 || selectedScene + direction >= sceneCount)
            return;
        selectedScene += direction;
        (sliderOn, trybtnOn, sliderDir, sliderTimer) = (true, false, direction, 0);
    }

    void EnterSelectedRoom()
    {
        var room = Core.backgroud_sheet[selectedScene];
        if (!room.canOpen || Scenes.Loaded.Count > 1)
            return;
        Audio.PlaySound("UI_General_Tab");
        State.SelectRoom(selectedScene);
        Scenes.Load(room.base_scene, additive: true);
    }

    void StartFirstRoom()
    {
        autoStartTutorial = false;
        State.SelectRoom(selectedScene = 0);
        Scenes.Load(Core.backgroud_sheet[0].base_scene);
    }
}
