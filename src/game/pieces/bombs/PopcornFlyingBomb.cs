namespace Sunvarrow.Pieces;

/// <summary>
/// The kernel a popcorn sends out. It picks a cell that serves the stage's goals, claims it, and explodes there.
/// </summary>
public sealed partial class PopcornFlyingBomb(Skeleton sanim) : BoardObject
{
    const float HoverTime = 0.5f;
    const float RetryInterval = 0.05f;
    const int Retries = 30;
    const float _kFlyingSpeed = 5;
    const float LandingDistanceSquared = 0.01f;

    /// <summary>The cell of the popcorn that sent it.</summary>
    public Point SourceCoord;

    /// <summary>What the popcorn was swapped with. A rocket or an ice cream rides along and goes off on landing.</summary>
    public BlockType ExplosionType;
    public bool Grass;

    int _bombId;
    Point _targetCoord;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _bombId = Flyers.RegisterFlyingBomb(Object);
        _cellCoordCache = null;
        string? cargo = Blasts.IsRocket(ExplosionType) ? "rocket" : ExplosionType == BlockType.IceCream ? "cone" : null;
        sanim.SetAttachment("cargo", cargo);
        sanim.PlayThenLoop("Launch", "Fly");

        // Three kernels from one burst fan out instead of hiding behind each other.
        sanim.Object.Rotation = (_bombId % 3 - 1) * 50;
        StartRoutine(WaitingProcess());
    }

    IEnumerator<Wait> WaitingProcess()
    {
        yield return Wait.Seconds(HoverTime);
        for (int attempt = 0; attempt <= Retries; attempt++)
        {
            if (SearchTarget())
            {
                StartRoutine(FlyingProcess());
                yield break;
            }
            yield return Wait.Seconds(RetryInterval);
        }
        Flyers.RequestRemoveFlyingBomb(_bombId);
    }

    IEnumerator<Wait> FlyingProcess()
    {
        var destination = Cells.CalculateCellPostion(_targetCoord);
        while (Vector2.DistanceSquared(Object.Position, destination) > LandingDistanceSquared)
        {
            TravelTo(_targetCoord, _kFlyingSpeed);
            yield return Wait.Frame;
        }
        ExplodeCell(_targetCoord, Grass);
        KeepClosed(_targetCoord, Blasts._kFillDelay);
        OnArrival();
    }

    void OnArrival()
    {
        if (ExplosionType == BlockType.IceCream)
        {
            PlaySound("Puzzle_Bomb_TNT_Start");
            Explosions.ExplodeBlockCircle(_targetCoord, Fennic.ICECREAM_EXPLOSION_RADIUS, Grass, false);
            CreateTntExplosionParticle();
        }
        else if (Blasts.IsRocket(ExplosionType))
        {
            PlaySound("Puzzle_Bomb_Rocket_Start");
            Explosions.FireRockets(_targetCoord, ExplosionType == BlockType.RocketVertical, Blasts.UsesEnhancedRockets, Grass);
        }
        PlaySound("Puzzle_Bomb_Boomerang_End");
        Flyers.RemoveCellAttackMarker(_targetCoord);
        Flyers.RequestRemoveFlyingBomb(_bombId);
    }

    void CreateTntExplosionParticle() => Scene.ShowEffect("Bomb_TNT_Explosion_01", Object.Position);
}
