using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>A pooled object that lives on the board: it knows the board, and hears the bus only while it is in use.</summary>
public abstract class BoardObject : ObjectPoolEntry
{
    protected const float _kConveyorBeltSpeed = 4;
    const float ArrivalDistanceSquared = 0.0001f;

    /// <summary>The tint of whatever the aimed hammer cannot affect.</summary>
    protected static readonly Color DimmedColor = new(0.2f, 0.2f, 0.2f, 1);

    Action? _stopListening;

    // The board as each thing needs it: never the whole of it.
    protected IBoardCells Cells { get; private set; } = null!;
    protected IPieceMotion Motion { get; private set; } = null!;
    protected ISwapQueries Swapping { get; private set; } = null!;
    protected ICascade Cascade { get; private set; } = null!;
    protected IBoardChanges Changes { get; private set; } = null!;
    protected IBlasts Explosions { get; private set; } = null!;
    protected IMirrorBallChains Chains { get; private set; } = null!;
    protected IFlyingBombs Flyers { get; private set; } = null!;
    protected IStageProgress Progress { get; private set; } = null!;
    protected BoardScene Scene { get; private set; } = null!;

    public override void Use(SceneObject parent)
    {
        var board = GameManager.Instance;
        (Cells, Motion, Swapping, Cascade, Changes) = (board.Cells, board.Motion, board.Swapping, board.Cascade, board.Changes);
        (Explosions, Chains, Flyers, Progress, Scene) = (board.Explosions, board.Chains, board.Flyers, board.Progress, board.Scene);
        base.Use(parent);
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        _stopListening?.Invoke();
        _stopListening = null;
    }

    // The next use finds it a board again.
    public override void ForgetLastScene()
    {
        (Cells, Motion, Swapping, Cascade, Changes) = (null!, null!, null!, null!, null!);
        (Explosions, Chains, Flyers, Progress, Scene) = (null!, null!, null!, null!, null!);
    }

    protected void Listen<T>(EventManager.EventDelegate<T> listener) where T : GameEvent
    {
        var bus = EventManager.Instance;
        bus.AddListener(listener);
        _stopListening += () => bus.RemoveListener(listener);
    }

    protected void ReturnToPool() => ObjectPoolManager.Instance.Return(Object);

    protected static void PlaySound(string name) => SoundManager.Instance.PlaySoundLimited(name);

    protected bool HasGrass(Point coord) => Cells.IsExistTile(coord, BlockType.TileGrass);

    protected void KeepClosed(Point coord, float seconds) =>
        Cells.AddCellOccupation(coord, seconds, CellOccupationFlag.Occupation);

    protected void ExplodeCell(Point coord, bool grass) =>
        Cells.AddCellOccupation(coord, 0, CellOccupationFlag.Explosion | (grass ? CellOccupationFlag.CreateGrass : 0));

    protected void PlaceOn(Point coord) => Object.Position = Cells.CalculateCellPostion(coord);

    /// <summary>One frame's travel towards a cell. True, with the object exactly on the cell, if it was there already.</summary>
    protected bool TravelTo(Point coord, float speed)
    {
        Vector2 position = Object.Position, target = Cells.CalculateCellPostion(coord);
        bool arrived = Vector2.DistanceSquared(position, target) <= ArrivalDistanceSquared;
        Object.Position = arrived ? target : Maths.MoveTowards(position, target, speed * Time.Delta);
        return arrived;
    }

    /// <summary>One frame on a belt, which slides to a neighbouring cell but jumps back to its start. True on arrival.</summary>
    protected bool RideBeltTo(Point coord, bool adjacent)
    {
        if (!adjacent)
            PlaceOn(coord);
        return TravelTo(coord, _kConveyorBeltSpeed);
    }

    protected IEnumerator<Wait> PlayOutProcess(Skeleton skeleton, string clip)
    {
        yield return skeleton.Play(clip).Completion;
        ReturnToPool();
    }
}
