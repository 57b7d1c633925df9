namespace Sunvarrow.Pieces;

/// <summary>The board is measured in world units and drawn in pixels. This joins the two.</summary>
static class BoardArt
{
    public const float CellSize = 0.73f;
    public const float CellPixels = 128;
    public const float UnitsPerPixel = CellSize / CellPixels;

    // Sorting orders of what has no rule of its own. Tiles are at 15, pieces from 20 and covers from 1000.
    public const int BackdropOrder = -100;
    public const int FrameOrder = 0;
    public const int FrozenOrder = 10;
    public const int BeltSurfaceOrder = 16;
    public const int TrackOrder = 17;
    public const int WallOrder = 1100;
    public const int SignOrder = 1110;
    public const int EffectOrder = 1200;
    public const int FlyerOrder = 1600;
    public const int HammerOrder = 1700;

    /// <summary>The object of a board component, with its looks below it. Inside those, a unit is a pixel of the art.</summary>
    public static SceneObject Showing(this Component component, params IEnumerable<SceneObject> looks) =>
        component.Object.With(new SceneObject("Art").Scaled(UnitsPerPixel).With(looks));

    public static SpriteRenderer Picture(string name, int order) => new("Art/pieces/" + name) { SortingOrder = order };

    public static Skeleton Figure(string rig, int order = 0) => new("Rigs/board/" + rig) { SortingOrder = order };

    /// <summary>Has a figure throw debris whenever one of its clips says "Burst".</summary>
    public static SceneObject Throwing(this Skeleton figure, Particles debris)
    {
        debris.PlayOnEnable = false;
        figure.EventFired += name =>
        {
            if (name == "Burst")
                debris.Play();
        };
        return figure.Object.With(debris);
    }
}
