using Sunvarrow.App;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>Short cuts to a point in the manor, for pictures and tests.</summary>
public static class ManorSetup
{
    /// <summary>A player who has seen the opening and had today's weekly reward.</summary>
    public static void Returning(this SaveDataModel save, int gems = 0)
    {
        save.firstOpened = true;
        save.LastWeeklyRewardTime = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        save.Gem = gems;
    }

    /// <summary>Places the first props of a room.</summary>
    public static void Furnish(this SaveDataModel save, int room, int placed, int variant = 0, int slots = 10)
    {
        var entry = varnhold_save_info.Empty();
        for (var slot = 0; slot < placed; slot++)
            (entry.objectLocated[slot], entry.selectedObjNum[slot]) = (true, variant);
        entry.locatedObjCount = placed;
        entry.maxObjCount = slots;
        save.sv_save![room] = entry;
    }

    /// <summary>A point of the screen, clear of the bars, at which a tap picks a prop of the finished room.</summary>
    public static Vector2? PointToPick(this RoomPlan plan, RoomPlan.Prop prop) => (
        from x in Enumerable.Range(1, 63)
        from y in Enumerable.Range(5, 24)
        let point = new Vector2(x, y) * 30 + Vector2.One
        where plan.Props.Where(each => each.Areas.Any(area => area.Contains(point))).MaxBy(each => each.Depth) == prop
        select (Vector2?)point.WithY(Screen.Height - point.Y)).FirstOrDefault();

    /// <summary>Opens a room whether or not it is unlocked, and runs until it takes input.</summary>
    public static RoomBot EnterRoom(this GameSession game, int room, bool skipStory = false)
    {
        var core = game.Core;
        core.InitCSV();
        var state = SaveData.Instance;
        state.LoadRooms(core.backgroud_sheet.Length - 1);
        state.SelectRoom(room);
        state.outgm_info.openingDone = skipStory;
        game.EnterScene(core.backgroud_sheet[room].base_scene);
        var bot = new RoomBot(game);
        game.RunUntil(() => bot.Room is { TakesInput: true }, 2);
        return bot;
    }
}
