/*
 * Blows a circle around its cell, one cell wider when two of its kind are swapped. Explode settles
 * the role from the swap partner and starts ExplodeProcess, which removes the piece first and
 * fires the blast at the animation's event. With any other bomb as partner it only disappears, and
 * the partner performs the combination.
 */
namespace Sunvarrow.Pieces;

/// <summary>Swells, then blows a circle out of the board.</summary>
public sealed class BlockBombIceCream : BlockBomb
{
    public enum ExplodeType { None, Mine, Double }

    const int SwollenOrderInLayer = 1500;

    ExplodeType _explodeType;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _explodeType = ExplodeType.None;
    }

    public override void OnDestroyed() => State = StateType.Destroy;

    /// <summary>
    /// Of two swapped ice creams, the one standing on the swap's source cell stays silent and the
    /// other fires for both, so the pair gives one blast.
    /// </summary>
    ExplodeType GetExplodeType() => Partner switch
    {
        BlockType.IceCream => IsOnSwapSource ? ExplodeType.None : ExplodeType.Double,
        _ => GameUtility.IsBombBlock(Partner) ? ExplodeType.None : ExplodeType.Mine,
    };

    protected override bool LeavesBlastToPartner => GetExplodeType() == ExplodeType.None;

    protected override void Explode()
    {
        // Fixed once here, because the routine still reads it after its waits.
        _explodeType = GetExplodeType();
        StartRoutine(ExplodeProcess());
    }

    IEnumerator<Wait> ExplodeProcess()
    {
        State = StateType.Destroy;
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        KeepClosed(Coord, _kFillDelay);
        if (_explodeType != ExplodeType.None)
        {
            CreateExplosionParticle();
            AssignSortingOrder(SwollenOrderInLayer);
            var explosion = _sanim.Play("Explosion");
            yield return explosion.Event("Explosion");

            // Mine reaches 2 cells and Double 2 + 1 = 3.
            int radius = Fennic.ICECREAM_EXPLOSION_RADIUS + (_explodeType == ExplodeType.Double ? 1 : 0);
            Explosions.ExplodeBlockCircle(Coord, radius, HasGrass(Coord), false);
            PlaySound("Puzzle_Bomb_TNT_Start");
            yield return explosion.Completion;
        }
        ReturnToPool();
    }

    void CreateExplosionParticle() =>
        Scene.ShowEffect(_explodeType == ExplodeType.Mine ? "Bomb_TNT_Explosion_01" : "Bomb_TNT_Explosion_02", Object.Position);
}
