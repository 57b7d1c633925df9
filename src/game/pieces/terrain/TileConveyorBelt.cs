using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>One cell of a belt. It knows where the belt carries things next, and picks its look from how it is fed.</summary>
/// <param name="straight">Drawn running up and down.</param>
/// <param name="corner">Drawn joining the right side to the bottom.</param>
public sealed class TileConveyorBelt(Renderer straight, Renderer corner) : Tile(BlockType.TileConveyorBelt, straight)
{
    public DirectionType MoveDirection;

    readonly Renderer _goType1 = straight;
    readonly Renderer _goType2 = corner;

    /// <summary>The side the belt feeds this cell from; None at the start of a belt.</summary>
    DirectionType _inDirection;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        Listen<EvntInGameState>(OnEvent);
    }

    /// <summary>The neighbour ahead or, from the end of a belt, its first cell.</summary>
    public Point GetNextCoord()
    {
        var ahead = Coord.Step(MoveDirection);
        return Cells.IsExistTile(ahead, BlockType.TileConveyorBelt) ? ahead : GetOppositeCoord(Coord, MoveDirection);
    }

    Point GetOppositeCoord(Point coord, DirectionType direction)
    {
        while (true)
        {
            var side = direction.IsVertical()
                ? FindFeeder(coord, direction.Opposite(), DirectionType.Right, DirectionType.Left)
                : FindFeeder(coord, direction.Opposite(), DirectionType.Bottom, DirectionType.Top);
            if (side == DirectionType.None)
                return coord;
            (coord, direction) = (coord.Step(side), side.Opposite());
        }
    }

    DirectionType GetInDirection() => MoveDirection.IsVertical()
        ? FindFeeder(Coord, MoveDirection.Opposite(), DirectionType.Left, DirectionType.Right)
        : FindFeeder(Coord, MoveDirection.Opposite(), DirectionType.Top, DirectionType.Bottom);

    /// <summary>The first of the sides on which a belt tile points at the cell.</summary>
    DirectionType FindFeeder(Point coord, params ReadOnlySpan<DirectionType> sides)
    {
        foreach (var side in sides)
            if (Cells.GetTileController(coord.Step(side)) is TileConveyorBelt belt
                && belt.MoveDirection == side.Opposite())
                return side;
        return DirectionType.None;
    }

    void OnEvent(EvntInGameState e)
    {
        if (e.State != InGameStateType.LoadingComplete)
            return;
        _inDirection = GetInDirection();
        SelectLook();
    }

    void SelectLook()
    {
        var inDirection = _inDirection;
        _goType1.Object.SetActive(false);
        _goType2.Object.SetActive(false);
        if (MoveDirection.Opposite() == DirectionType.None)
        {
            Log.Error($"컨베이어 벨트 데이터가 잘못 세팅됨. {inDirection} -> {MoveDirection}");
            return;
        }

        bool vertical = MoveDirection.IsVertical();
        bool turns = inDirection != DirectionType.None && inDirection.IsVertical() != vertical;
        _renderer = turns ? _goType2 : _goType1;
        _renderer.SortingOrder = _kDefaultOrderInLayer;
        _renderer.Object.SetActive(true);
        _renderer.Object.Rotation = (vertical ? (inDirection, MoveDirection) : (MoveDirection, inDirection)) switch
        {
            _ when !turns => vertical ? 0 : 90,
            (DirectionType.Right, DirectionType.Bottom) => 0,
            (DirectionType.Right, DirectionType.Top) => 90,
            (DirectionType.Left, DirectionType.Bottom) => -90,
            _ => 180,
        };
    }
}
