namespace Sunvarrow.Decoration;

/// <summary>The view of the bay behind the title, the carousel and the opening, in screen pixels.</summary>
public static class Seascape
{
    public static SceneObject Picture(string name) => Decor.Picture("Art/decoration/title/" + name);

    /// <summary>Sky, sea and the terrace they are seen from, with whatever stands in the bay.</summary>
    public static SceneObject Bay(params IEnumerable<SceneObject> inTheBay) => new SceneObject("Bay")
        .Having(new DrawGroup { SortingLayer = RoomLayers.Base })
        .With(Picture("sky"), Picture("clouds").Having(new FXUVAnimation { m_arrvTextureScroll = [new(0.004f, 0)] }))
        .With(RoomEffects.Shimmer(new Vector2(620, 260)).At(-140, -220))
        .With(inTheBay)
        .With(Picture("terrace"));

    /// <summary>The bay with the manor on its headland, boats and gulls.</summary>
    public static SceneObject Manor(bool lanternLit) => Bay(
        Floating("boat", -330, -215, 0.95f),
        Floating("boat", 70, -112, 0.42f),
        Picture("headland"),
        new SceneObject("Lantern").At(816, 301)
            .With(lanternLit ? Picture("lantern-glow").Having(new Pulse(0.14f, 2.6f)) : Picture("lantern-dark")),
        Floating("seagull", 520, 400, 1), Floating("seagull", 610, 345, 0.7f), Floating("seagull", -690, 420, 0.8f));

    static SceneObject Floating(string picture, float x, float y, float scale) =>
        new SceneObject(picture).At(x, y).Scaled(scale).With(Picture(picture).Having(new Sway(6, 3, 2.6f + scale)));
}
