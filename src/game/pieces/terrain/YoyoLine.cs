namespace Sunvarrow.Pieces;

/// <summary>One cell's length of track. The yoyo winds it up as it passes.</summary>
public sealed class YoyoLine : BoardObject
{
    public Point Coord;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        Listen<EvntInGameYoyoMove>(OnEvent);
    }

    void OnEvent(EvntInGameYoyoMove e)
    {
        if (e.CoordTo == Coord)
            ReturnToPool();
    }
}
