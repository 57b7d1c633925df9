/*
 * Gives the board's pieces a plain data shape: blocks, cells, covers, tiles and effects are pooled
 * entries whose public fields carry coordinates, types and identifiers. Callers write and read
 * those fields directly, with no setter in between to check a value. The pieces' methods have
 * empty bodies, or return a constant or a field, so calling one leaves the fields as they were.
 * Subclasses inherit the answers of their base and differ from it only in the members they add.
 */
using Sunvarrow.Board;
#pragma warning disable
namespace Sunvarrow.Pieces;

public enum TutorialRecommendType { None, Basic, Swap, Use }
/// <summary>
/// A new object is built on each call and not kept here, so the caller has to hold on to the
/// result.
/// </summary>
public static class BoardScenery { public static SceneObject Build() => new("Backgrounds"); }
public class InGameBackground : Component { public void OnSelected(float ratio) { } }
public class Block : ObjectPoolEntry
{
    /// <summary>
    /// Idle comes first, which makes it the state of a newly constructed block.
    /// </summary>
    public enum StateType { Idle, Swap, ReshuffleReady, Reshuffle }
    public bool EnableSwap, EnableFill, RandomNormal, IsIgnoredActiveItem;
    public BlockType BlockType; public BlockColorType ColorType; public int Identifier; public Point Coord; public StateType State;
    public TutorialRecommendType TutorialRecommendType;
    /// <summary>
    /// These answers are constants, so they do not depend on State or on the point passed in.
    /// </summary>
    public bool IsIdleState() => true; public bool CanMove() => true; public bool IsFillState() => false;
    public bool IsFillConveyorBeltState() => false; public bool ValidateSwap() => true; public bool ValidateTutorialSwap(Point p) => true;
    public bool OnSwap(bool f) => false; public void OnStartSwap(Point p, bool s) { } public void OnReturnSwap(bool s) { } public void OnEndSwap() { }
    public void Grab() { } public void OnDestroyed() { } public void OnExplosionBreak(CellOccupationFlag f) { }
    public void OnClustering(int i, Point p, ClusterType t, ClusteringSourceType s) { } public void OnClusteringBreak(ClusteringSourceType s) { }
    public void AssignStateFill(Point p) { } public void AssignStateFillYoyo(Point p) { } public void AssignStateFillConveyorBelt(Point p) { }
    public void AssignStateMirrorBallReadyExplode(int i, float d) { } public void ReserveReshuffle(Point p) { } public void AssignReshuffleState() { }
    public void OnRecommended(PuzzleHintType t, Point a, Point b) { }
}
public class BlockNormal : Block { public void ChangeColor() { } }
public class BlockYoyo : Block { public Point PrevMoveCoord; }
public class BlockYoyoGoal : Block { public DirectionType Direction; }
public class BlockBomb : Block { public bool IsImmuneState; public void ExplodeOnResult() { } public void ML_UseBlock() { } }
public class BlockBombRocket : BlockBomb;
public class BlockBombMirrorBall : BlockBomb;
public class Cell : ObjectPoolEntry
{
    public Point Coord; public DirectionType OutDirection, InDirection; public bool OnWindSign;
    /// <summary>
    /// The field is handed back as it stands, so it must be set before anyone asks for the
    /// direction.
    /// </summary>
    public DirectionType GetInDirection() => InDirection; public void AssignWindSignDelay(float d) { }
}
public class Cover : ObjectPoolEntry
{
    public bool EnableClustering; public BlockType CoverType; public int Identifier, Grade; public Point Coord;
    public void Grab() { } public void OnExplosion() { } public void OnClusteringBreak(ClusteringSourceType s) { }
    public bool IsFillConveyorBeltState() => false; public void AssignStateFillConveyorBelt(Point p) { }
}
public class Tile : ObjectPoolEntry { public BlockType TileType; public int Identifier; public Point Coord; public void OnExplosionBreak() { } }
public class TileIce : Tile { public int Grade; }
public class TileGrass : Tile;
/// <summary>
/// The next coordinate is the belt's own: a belt at (2,3) answers (2,3) for each MoveDirection.
/// </summary>
public class TileConveyorBelt : Tile { public DirectionType MoveDirection; public Point GetNextCoord() => Coord; }
public class ConveyorBeltFloor : ObjectPoolEntry { public Point Coord; public bool IsFillState; public void AssignStateFillConveyorBelt() { } }
public class IceObject : ObjectPoolEntry
{
    /// <summary>
    /// Width and Height do not enter into IsInsideCoord, which answers false for each point.
    /// </summary>
    public int IconOffset, Identifier, Width, Height; public Point Coord; public DirectionType BaseRotation; public bool IsInsideCoord(Point p) => false;
}
public class WallTile : ObjectPoolEntry { public int Identifier; public bool EnableTop, EnableBottom, EnableLeft, EnableRight; }
public class YoyoLine : ObjectPoolEntry { public Point Coord; }
public class ActiveItemHammer : ObjectPoolEntry { public Point TargetCoord; }
public class BombRocketExplosion : ObjectPoolEntry { public DirectionType FlyingDrection; }
public class BlockNormalExplosionSpine : ObjectPoolEntry { public BlockColorType ColorType; }
