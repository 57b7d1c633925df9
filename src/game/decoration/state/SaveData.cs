namespace Sunvarrow.Decoration;

/// <summary>What the manor's scenes hand to each other. It outlives them all.</summary>
public sealed partial class SaveData : Singleton<SaveData>
{
    /// <summary>The minimum price of a room that offers nothing.</summary>
    public const int NoPrice = 99999;

    // The decoration file's values. Prices and the opening go by the save record, not by these.
    public int jewels;
    public bool firstOpened;

    /// <summary>The player skipped the carousel's opening, so the first room skips its own.</summary>
    public bool fastSkipOpening;

    public bool varnholdShopOn;
    public bool giveJewelRewardOn;
    public int objectMaxLimit = varnhold_save_info.Slots;
    public int testStage = 1;

    /// <summary>The price of the cheapest prop on offer, by which the clear screen says that one can be bought.</summary>
    public int minPrice = NoPrice;

    /// <summary>The room is one asset with the slots as its children, rather than a template for each prop.</summary>
    public bool prefabModeActivated;

    // The size the room is laid out for, and the extra scale of its bars and buttons.
    public float scr_dx = LayoutSpace.Classic.X, scr_dy = LayoutSpace.Classic.Y;
    public float sc_old_rate = ClassicRate;

    public float gameUiScale = UiScaleFor(Screen.Size);

    public readonly outgame_info outgm_info = new();
    public outgame_obj_info[] outgm_obj = [];

    /// <summary>The placements by room. Emptying it has the carousel read them from the save record again.</summary>
    public game_save_info[] outgm_data = [];

    public game_save_info2 outgm_data2;

    const float ClassicRate = 0.8f;

    /// <summary>Screen pixels to a layout unit of the current room.</summary>
    public float RoomScale => LayoutSpace.ScaleFor(new Vector2(scr_dx, scr_dy));

    public static string TermOf(string key) => "String/" + key;

    public static string GET_STRING(string key) => Localization.Get(TermOf(key));

    public static bool UsesRoomAsset(int room) => room is <= 6 and not 3;

    public static float UiScaleFor(Vector2 screen)
    {
        var ratio = screen / new Vector2(1920, 1080);
        return ratio.X > 1 ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
    }

    /// <summary>Makes a room the current one, in the display mode it was built for.</summary>
    public void SelectRoom(int room)
    {
        outgm_info.nowSceneNumber = room;
        prefabModeActivated = UsesRoomAsset(room);
        var reference = prefabModeActivated ? LayoutSpace.RoomAsset : LayoutSpace.Classic;
        (scr_dx, scr_dy) = (reference.X, reference.Y);
        sc_old_rate = prefabModeActivated ? 1 : ClassicRate;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!this.IsAlive())
            return;
        Scenes.KeepAcrossLoads(Object);
        SetUpMiniPuzzle();
    }

    partial void SetUpMiniPuzzle();
}
