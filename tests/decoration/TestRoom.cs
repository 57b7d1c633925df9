using Sunvarrow.App;
using Sunvarrow.Decoration;

namespace Sunvarrow.Tests.Decoration;

/// <summary>The parlour, moved to any place in the room list, which a returning player has just entered.</summary>
sealed class TestRoom : IDisposable
{
    /// <summary>A place in the list for each display mode.</summary>
    public const int AssetRoom = 0, SeparateRoom = 3;

    public TestRoom(int room = AssetRoom, int gems = 100, int placed = 1, bool story = false, Action<SaveDataModel>? save = null,
        Func<string, string>? props = null)
    {
        Game = GameSession.Ready(new SessionOptions
        {
            Assets = WithProps(WithParlourAt(room), props),
            Save = record =>
            {
                record.Returning(gems);
                record.Furnish(room, placed);
                save?.Invoke(record);
            },
        });
        Bot = Game.EnterRoom(room, skipStory: !story);
    }

    public GameSession Game { get; }
    public RoomBot Bot { get; }
    public VarnholdFrame Frame => Bot.Room!;
    public IEnumerable<int> Offered => Bot.Offers.Select(offer => offer.type);
    public varnhold_save_info Saved => Game.ReadSave().sv_save![SaveData.Instance.outgm_info.nowSceneNumber];

    static RoomPlan Plan => RoomPlan.Of(GameApp.Assets, SaveData.Instance.outgm_info.path_name);

    public int PriceOf(int slot) => Frame.csv_cur_map.csv_map_item[slot].price;

    /// <summary>What can be seen of a slot: the numbers of its variants, or "old".</summary>
    public string Showing(int slot) => string.Join(' ',
        from prop in Scenes.FindAll<ObjectCtrl>()
        let name = prop.Picture.Sprite!.Name
        where name[..name.LastIndexOf('-')] == Plan.Props[slot].Id
        select name[(name.LastIndexOf('-') + 1)..]);

    public Vector2 PointOf(string tag) => Game.ScreenPointOf(Scenes.FindWithTag(tag)!);

    public void TapPlaced(int slot) => Game.Tap(Plan.PointToPick(Plan.Props[slot])!.Value);

    /// <summary>Whether some prop of the room is drawn at this point of the screen.</summary>
    public bool HasPropAt(Vector2 screenPoint) =>
        Plan.Props.Any(prop => prop.Areas.Any(area => area.Contains(screenPoint.WithY(Screen.Height - screenPoint.Y))));

    public void Dispose() => Game.Dispose();

    /// <summary>The props' table, changed.</summary>
    static AssetStore WithProps(AssetStore assets, Func<string, string>? change) => change == null ? assets
        : assets.With((assets.FileOf(RoomTables.Props), change(assets.ReadText(RoomTables.Props))));

    static AssetStore WithParlourAt(int room)
    {
        if (room == 0)
            return GameApp.Assets;
        var lines = GameApp.Assets.ReadText(RoomTables.RoomList).Split('\n');
        (lines[1], lines[room + 1]) = (lines[room + 1], lines[1]);
        return GameApp.Assets.With((GameApp.Assets.FileOf(RoomTables.RoomList), string.Join('\n', lines)));
    }
}
