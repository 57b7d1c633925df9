/*
 * Fires along its own line, or along both axes when combined with another rocket or an ice cream.
 * Use chooses between the plain and the enhanced body, and the same flag later widens the blast to
 * three lines. Explode takes the piece off the board in every case, then fires according to the
 * partner; beside a popcorn or mirror ball it leaves the effect to them.
 */
namespace Sunvarrow.Pieces;

/// <summary>Clears its row or column: three of them while the enhanced-rocket booster is in use.</summary>
public sealed class BlockBombRocket(Skeleton body, Skeleton enhancedBody) : BlockBomb
{
    public enum ExplodeDirection { None, Mine, Both, IceCream }

    const float SecondVolleyDelay = 0.4f;

    readonly Skeleton _sanimPlain = body;
    readonly SceneObject _goMesh = body.Object;
    readonly Skeleton _sanimEnhanced = enhancedBody;
    readonly Renderer _rendererEnhanced = enhancedBody;
    readonly SceneObject _goMeshEnhanced = enhancedBody.Object;

    bool _enhanced;

    bool IsVertical => BlockType == BlockType.RocketVertical;

    public Skeleton GetSkeletonAnimation() => _enhanced ? _sanimEnhanced : _sanimPlain;

    public Renderer GetRenderer() => _enhanced ? _rendererEnhanced : _sanimPlain;

    protected override void OnCreate() => SelectBody();

    public override void Use(SceneObject parent)
    {
        _enhanced = Blasts.UsesEnhancedRockets;
        // Has to come before base.Use, which plays the born animation on whichever skeleton _sanim
        // then names. Reading the booster on each use lets a reused rocket change bodies.
        SelectBody();
        base.Use(parent);
    }

    public override string GetIdleAnimationName() => IsVertical ? "Idle_Vertical" : "Idle_Horizontal";

    void SelectBody()
    {
        _goMesh.SetActive(!_enhanced);
        _goMeshEnhanced.SetActive(_enhanced);
        _sanim = GetSkeletonAnimation();
        _sanim.Skin = IsVertical ? "Vertical" : "Horizontal";
        _sanim.SetToSetupPose();
    }

    ExplodeDirection GetExplodeDirection() => Partner switch
    {
        BlockType.RocketHorizontal or BlockType.RocketVertical => IsOnSwapSource ? ExplodeDirection.None : ExplodeDirection.Both,
        BlockType.Popcorn or BlockType.MirrorBall => ExplodeDirection.None,
        BlockType.IceCream => ExplodeDirection.IceCream,
        _ => ExplodeDirection.Mine,
    };

    protected override bool LeavesBlastToPartner => GetExplodeDirection() == ExplodeDirection.None;

    protected override void Explode()
    {
        var direction = GetExplodeDirection();
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        // The silent half has already been removed above, and leaves without sound, blast or
        // closed cell.
        if (direction == ExplodeDirection.None)
            return;

        PlaySound("Puzzle_Bomb_Rocket_Start");
        bool grass = HasGrass(Coord);
        ExplodeCell(Coord, grass);
        KeepClosed(Coord, _kFillDelay);
        if (direction == ExplodeDirection.Mine)
        {
            Explosions.FireRockets(Coord, IsVertical, wide: _enhanced, grass);
            return;
        }

        bool wide = _enhanced || direction == ExplodeDirection.IceCream;
        // An ice cream pair may fire from either cell, so a rocket on the source cell moves the
        // centre to its partner's cell.
        var centre = IsOnSwapSource ? _swapPairCoord : Coord;
        Explosions.FireRockets(centre, vertical: false, wide, grass);
        // The piece's own direction plays no part here. With an ice cream at centre (4,4), rows 3
        // to 5 go first and columns 3 to 5 follow 0.4 s later; two plain rockets fire one row and
        // one column together.
        Explosions.FireRockets(centre, vertical: true, wide, grass, wide ? SecondVolleyDelay : 0);
    }
}
