/*
 * Assembles the whole card in the constructor and hangs it on the component's own object, which
 * takes the room's name and a box collider. The saved progress decides the layout: a card with
 * progress has a short description over a gauge, and the closing card has a taller description in
 * their place.
 */
namespace Sunvarrow.Decoration;

/// <summary>A room's card on the carousel.</summary>
public sealed class RoomCard : Component
{
    public static Vector2 PictureSize => new(880, 495);

    /// <param name="progress">What is placed in its room; null for the closing card.</param>
    public RoomCard(CoreManager.background_sheet_info room, SaveData.game_save_info? progress, bool locked)
    {
        var card = Decor.Pixels(1.11f,
            Decor.Picture(RoomPaths.Card(room.base_image)).At(0, 102),
            Decor.Picture("card-lock").At(0, 102).With(Kit.Display("String/carousel_locked", 36, 780).At(0, -128)),
            Decor.Picture("room-card"),
            Decor.Picture("card-ribbon").At(0, -138)
                .With(Kit.Text(SaveData.TermOf(room.base_name), Kit.StyleOn(Tone.Coral, 56), 590, 80).At(0, 3)),
            Kit.Body(SaveData.TermOf(room.descript), 850, progress == null ? 130 : 54, 34).At(0, progress == null ? -280 : -232));
        // The lock is built into each card and only switched here, so it must keep its picture's
        // name for Find to reach it.
        card.Find("card-lock")!.SetActive(locked);
        // The gauge moves 170 to the left to make way for the enter sign, and stays centred when
        // the room cannot be opened.
        if (progress != null)
            card.With(Progress(progress).At(room.canOpen ? -170 : 0, -312)).With(room.canOpen ? [EnterSign().At(268, -314)] : []);
        Object.Named(room.name).Drawn(Depth.AddButton).Having(new BoxCollider(880, 720)).With(card);
    }

    static SceneObject Progress(SaveData.game_save_info room)
    {
        // Both counts must be above zero, which also keeps the division below from a zero maximum.
        // 3 of 12 fills 0.25 and reads "3 / 12"; 0 of 12 leaves the gauge empty and reads "---".
        var started = room.locatedObjCount > 0 && room.maxObjCount > 0;
        var gauge = Kit.Gauge(out var fill, 480, 58);
        fill.Fill = started ? (float)room.locatedObjCount / room.maxObjCount : 0;
        return gauge.With(Kit.Display(started ? $"{room.locatedObjCount} / {room.maxObjCount}" : "---", 34, 300)
            .Named("Progress"));
    }

    static SceneObject EnterSign() =>
        Kit.ButtonFace(Tone.Green, 300, 100, Kit.Text("String/carousel_enter", Kit.StyleOn(Tone.Green, 46), 240, 60))
            .Having(new Pulse(0.03f));
}
