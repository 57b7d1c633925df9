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

    protected GameManager Board { get; private set; } = null!;

    public override void Use(SceneObject parent)
    {
        Board = GameManager.Instance;
        base.Use(parent);
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        _stopListening?.Invoke();
        _stopListening = null;
    }

    // The next use finds it a board again.
    public override void ForgetLastScene() => Board = null!;

    protected void Listen<T>(EventManager.EventDelegate<T> listener) where T : GameEvent
    {
        var bus = EventManager.Instance;
        bus.AddListener(listener);
        _stopListening += () => bus.RemoveListener(listener);
    }

    protected void ReturnToPool() => ObjectPoolManager.Instance.Return(Object);

    protected static void PlaySound(string name) => SoundManager.Instance.PlaySoundLimited(name);

    protected bool HasGrass(Point coord) => Board.IsExistTile(coord, BlockType.TileGrass);

    protected void KeepClosed(Point coord, float seconds) =>
        Board.AddCellOccupation(coord, seconds, CellOccupationFlag.Occupation);

    protected void ExplodeCell(Point coord, bool grass) =>
        Board.AddCellOccupation(coord, 0, CellOccupationFlag.Explosion | (grass ? CellOccupationFlag.CreateGrass : 0));

    protected void PlaceOn(Point coord) => Object.Position = Board.CalculateCellPostion(coord);

    /// <summary>One frame's travel towards a cell. True, with the object exactly on the cell, if it was there already.</summary>
    protected bool TravelTo(Point coord, float speed)
    {
        Vector2 position = Object.Position, target = Board.CalculateCellPostion(coord);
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
