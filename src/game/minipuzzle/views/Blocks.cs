using Sunvarrow.Decoration;

namespace Sunvarrow.MiniPuzzle;

/// <summary>The view of the piece in one cell, or of one entry of the spawn pool.</summary>
public sealed class Blocks : Component
{
    /// <summary>Stands in for the column of a pool entry, whose row is then its index.</summary>
    public const int PoolColumn = 99;

    const float Swell = 0.22f;
    const float TrembleDegrees = 7;
    const float TremblesPerWait = 4;

    int x = SaveData.None, y = SaveData.None;

    public static string KeyOf(Point place) => $"blk_{place.x:00}_{place.y:00}";

    public void Show(Point place)
    {
        (x, y) = place;
        SetPosition();
    }

    public void SetPosition()
    {
        var state = SaveData.Instance;
        Object.Position = Camera.Main!.ScreenToWorld(x == PoolColumn ? state.fake_blk[y].Shown : state.blk_map[x, y].Shown);
    }

    // A matched piece swells and trembles while it waits to go.
    protected override void LateUpdate()
    {
        var state = SaveData.Instance;
        if (x is SaveData.None or PoolColumn || !state.blk_map[x, y].IsBreaking)
            return;
        var waited = Maths.Clamp01(1 - state.puz_check.BlockBreakingTimer / SaveData.PUZ_BREAKING_TIMER);
        Object.LocalScale = new Vector2(1 + Swell * MathF.Sqrt(waited));
        Object.Rotation = TrembleDegrees * waited * float.SinPi(2 * TremblesPerWait * waited);
    }
}
