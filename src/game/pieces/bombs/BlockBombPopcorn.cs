/*
 * Clears a small circle and launches flyers that carry the partner's kind with them. Explode picks
 * the role from the partner: alone, or with a rocket or ice cream, it sends one flyer; of two
 * popcorns, the one off the swap source sends three for both. The blast and the flyers start from
 * GetDestroyCoord, while the removal applies to the piece's own cell.
 */
namespace Sunvarrow.Pieces;

/// <summary>Bursts in a small cross and sends a kernel after the stage's goals, with its partner bomb on board.</summary>
public sealed class BlockBombPopcorn : BlockBomb
{
    public enum ExplodeType { None, Mine, Both }

    const int FlyersOfAPair = 3;

    ExplodeType GetExplodeType() => Partner switch
    {
        BlockType.Popcorn => IsOnSwapSource ? ExplodeType.None : ExplodeType.Both,
        BlockType.MirrorBall => ExplodeType.None,
        _ => ExplodeType.Mine,
    };

    /// <summary>
    /// Only a bomb partner moves the centre to the swap's target cell; with an ordinary partner,
    /// none, or no target found, it stays on the piece's own cell.
    /// </summary>
    Point GetDestroyCoord() =>
        GameUtility.IsBombBlock(_swapBlockType) && Swapping.GetBlockSwapTargetCoord(Coord, out var target) ? target : Coord;

    Vector2 GetDestroyPosition() => Cells.CalculateCellPostion(GetDestroyCoord());

    protected override bool LeavesBlastToPartner => GetExplodeType() == ExplodeType.None;

    protected override void Explode()
    {
        var centre = GetDestroyCoord();
        PlaySound("Puzzle_Bomb_Boomerang_Start");
        bool grass = HasGrass(Coord);
        switch (GetExplodeType())
        {
            case ExplodeType.Mine:
                CreateFlyingPopcorn(grass);
                CreateExplosion();
                Explosions.ExplodeBlockCircle(centre, Fennic.POPCORN_EXPLOSION_RADIUS, grass, false);
                break;
            case ExplodeType.Both:
                for (int i = 0; i < FlyersOfAPair; i++)
                    CreateFlyingPopcorn(grass);
                Explosions.ExplodeBlockCircle(centre, Fennic.POPCORN_EXPLOSION_RADIUS, grass, true);
                break;
        }
        // This and the removal run for every role, so a silent popcorn also strikes the centre
        // cell and leaves the board.
        ExplodeCell(centre, grass: false);
        KeepClosed(Coord, _kFillDelay);
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
    }

    void CreateFlyingPopcorn(bool grass)
    {
        // With no flyer to be had from the pool, the launch is skipped and the rest of the blast
        // goes on.
        if (ObjectPoolManager.Instance.Get("Popcorn_Flying_Bomb")?.Get<PopcornFlyingBomb>() is not { } flyer)
            return;
        flyer.SourceCoord = Coord;
        flyer.Grass = grass;
        flyer.ExplosionType = _swapBlockType;
        flyer.Use(Scene.ParentBlocks);
        flyer.Object.Position = GetDestroyPosition();
    }

    void CreateExplosion() => Scene.ShowEffect("Bomb_Popcorn_Explosion", GetDestroyPosition());
}
