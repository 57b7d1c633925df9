/*
 * Takes a picture of each room but the last in the table, once unfurnished and once per furniture
 * variant. Every picture has a session of its own, so no furniture carries over from one to the
 * next.
 */
using Sunvarrow.App;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>Every room as it is found, and finished in each variant.</summary>
public sealed class RoomShots : IShotSet
{
    public void Take(Album album)
    {
        foreach (var (number, room) in RoomTables.RoomRows(GameApp.Assets).SkipLast(1).Select(RoomTables.RoomOf).Index())
        {
            Take(album, number, $"room-{room}-before", _ => { });
            // The count of the room's props goes to Furnish, so each prop is in place in the
            // finished pictures.
            var props = RoomPlan.Of(GameApp.Assets, room).Props.Length;
            for (var variant = 0; variant < SaveData.Variants; variant++)
                Take(album, number, $"room-{room}-{variant}", save => save.Furnish(number, props, variant, props));
        }
    }

    static void Take(Album album, int room, string name, Action<SaveDataModel> save)
    {
        using var game = GameSession.Ready(save: save);
        game.World.Localization.Language = album.Language;
        game.EnterRoom(room, skipStory: true);
        game.Run(1.5f);
        album.Add(name, game);
    }
}
