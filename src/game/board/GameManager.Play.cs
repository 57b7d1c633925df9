/*
 * Gives pieces and other callers one place to ask for the steps of a move, and hands each request
 * to the object that owns that step: the swap registry, matching, explosions, gravity, removals
 * and so on. Those objects are built in the constructor and mostly share one model, so a change
 * made through one call shows in the answers of the next. No call here checks the stage's state
 * first; that is left to the caller or the receiver. Chains, holes and belts requested or reserved
 * here move on when Update runs them.
 */
namespace Sunvarrow.Board;

// A move as it plays out: swaps, hammers, matches, blasts, falls and what leaves the board, each answered by its part.
public sealed partial class GameManager
{
    /// <summary>
    /// The item's state follows EvntInGameActiveItemState: OnEvent passes the event to _items
    /// before it reacts to the state itself.
    /// </summary>
    public ActiveItemState ActiveItemState => _items.ActiveItemState;
    public bool IsActiveItemActivated() => _items.IsActiveItemActivated();
    public void CancelActiveItem() => _items.CancelActiveItem();
    public bool ValidateHammer3Activation(Point coord) => _items.ValidateHammer3Activation(coord);
    public bool FindCellCoord(Vector2 screenPosition, out Point coord) => _input.FindCellCoord(screenPosition, out coord);

    /// <summary>
    /// While this is true the main loop does not start a belt step, even if one is due and the
    /// board has rested long enough.
    /// </summary>
    public bool IsExistBlockSwap() => _swapRegistry.IsExistBlockSwap();
    public bool IsExistBlockSwapInfo(Point coord) => _swapRegistry.IsExistBlockSwapInfo(coord);
    public bool IsBlockSwapSourceCoord(Point coord) => _swapRegistry.IsBlockSwapSourceCoord(coord);
    /// <summary>
    /// Test the returned bool before using target; the same goes for pair in the method below.
    /// </summary>
    public bool GetBlockSwapTargetCoord(Point coord, out Point target) => _swapRegistry.GetBlockSwapTargetCoord(coord, out target);
    public bool GetBlockSwapPairCoord(Point coord, out Point pair) => _swapRegistry.GetBlockSwapPairCoord(coord, out pair);

    public bool ProcessCluster(Point coord, ClusteringSourceType sourceType) => _matching.ProcessCluster(coord, sourceType);

    public void ProcessPostponedMirrorBallBomb(int mirrorBallId, Point coord) =>
        _matching.ProcessPostponedMirrorBallBomb(mirrorBallId, coord);

    public void ExplodeBlockHorizontal(Point coord, bool grass) => _explosions.ExplodeBlockHorizontal(coord, grass);

    /// <summary>
    /// The overload with two delays; both are given in floats and have no defaults, so a caller
    /// without timing uses the shorter form.
    /// </summary>
    public void ExplodeBlockHorizontal(Point coord, float startDelay, float fillDelay, bool grass) =>
        _explosions.ExplodeBlockHorizontal(coord, startDelay, fillDelay, grass);

    public void ExplodeBlockVertical(Point coord, bool grass) => _explosions.ExplodeBlockVertical(coord, grass);

    public void ExplodeBlockVertical(Point coord, float startDelay, float fillDelay, bool grass) =>
        _explosions.ExplodeBlockVertical(coord, startDelay, fillDelay, grass);

    public void ExplodeBlockCircle(Point coord, int radius, bool grass, bool inclusive) =>
        _explosions.ExplodeBlockCircle(coord, radius, grass, inclusive);

    /// <summary>
    /// The extra float before grass selects this overload: (coord, 2, 0.1f, true, false) has an
    /// interval of 0.1, while (coord, 2, true, false) has none.
    /// </summary>
    public void ExplodeBlockCircle(Point coord, int radius, float interval, bool grass, bool inclusive) =>
        _explosions.ExplodeBlockCircle(coord, radius, interval, grass, inclusive);

    /// <summary>
    /// The type of the third argument picks the overload: a number is a delay, a string is an
    /// effect name, and leaving it out means this one with a delay of 0.
    /// </summary>
    public void CreateExplosionEffect(Point coord, bool vertical, float delay = 0) =>
        _explosions.CreateExplosionEffect(coord, vertical, delay);

    public void CreateExplosionEffect(Point coord, bool vertical, string effectName) =>
        _explosions.CreateExplosionEffect(coord, vertical, effectName);

    public void CreateBlockExplosionParticle(BlockColorType colorType, Point coord) =>
        _explosions.CreateBlockExplosionParticle(colorType, coord);

    public void RegisterMirrorBallExplosion(int parentBlockId, bool grass) =>
        _mirrorBalls.RegisterMirrorBallExplosion(parentBlockId, grass);

    /// <summary>
    /// The parentBlockId ties an entry to the chain registered under the same number. Update
    /// advances the chains in every stage state, Reshuffle included, so the delays run on there
    /// too.
    /// </summary>
    public void AddMirrorBallExplosion(int parentBlockId, Point coord, BlockType changeType, float changeDelay,
        float explosionDelay) =>
        _mirrorBalls.AddMirrorBallExplosion(parentBlockId, coord, changeType, changeDelay, explosionDelay);

    public bool IsExistFlyingBomb() => _flyingBombs.IsExistFlyingBomb();
    /// <summary>
    /// Keep the returned number: RequestRemoveFlyingBomb takes it, not the scene object.
    /// </summary>
    public int RegisterFlyingBomb(SceneObject bomb) => _flyingBombs.RegisterFlyingBomb(bomb);
    public void RequestRemoveFlyingBomb(int bombId) => _flyingBombs.RequestRemoveFlyingBomb(bombId);
    /// <summary>
    /// Taking and releasing are matched by cell; neither call carries a bomb's number, so release
    /// the same coordinate that was taken.
    /// </summary>
    public bool TakeCellForAttack(Point coord) => _flyingBombs.TakeCellForAttack(coord);
    public void RemoveCellAttackMarker(Point coord) => _flyingBombs.RemoveCellAttackMarker(coord);

    public float CalcBlockFillBaseSpeed() => _gravity.CalcBlockFillBaseSpeed();

    /// <summary>
    /// The outcome is in the result and the cell in destination, so look at the result before
    /// moving a piece there.
    /// </summary>
    public BlockFillResult TryOccupyingCell(Point coord, int blockId, out Point destination) =>
        _gravity.TryOccupyingCell(coord, blockId, out destination);

    /// <summary>
    /// Static, as the two directions are enough to answer and no board is needed.
    /// </summary>
    public static bool CanThroughDirection(DirectionType outDirection, DirectionType inDirection) =>
        Gravity.CanThroughDirection(outDirection, inDirection);

    public Point GetPrevConnectedCoord(Point coord) => _gravity.GetPrevConnectedCoord(coord);
    public bool IsExistFallingBlock(Point coord) => _gravity.IsExistFallingBlock(coord);
    public YoYoMoveResult RequestMoveForwardYoyo(Point coord, Point prevCoord) => _gravity.RequestMoveForwardYoyo(coord, prevCoord);
    /// <summary>
    /// Due is not yet moving: OnMove reserves the step, and UpdatePlay turns the belts once the
    /// board has rested for more than 0.35 seconds with no swap registered.
    /// </summary>
    public bool IsConveyorBeltDue => _belts.IsConveyorBeltDue;

    public void ReserveNextCreationBlock(BlockType blockType, int moveIndexOffset) =>
        _spawnHoles.ReserveNextCreationBlock(blockType, moveIndexOffset);

    public BlockColorType RandomizeBlockColor() => _factory.RandomizeBlockColor();
    public int GetBlockWeight(BlockColorType colorType) => _factory.GetBlockWeight(colorType);
    /// <summary>
    /// Weights are kept by the factory, the same object that RandomizeBlockColor asks, so they are
    /// set and drawn from in one place.
    /// </summary>
    public void SetBlockColorWeight(BlockColorType colorType, int weight) => _factory.SetBlockColorWeight(colorType, weight);
    public void LoadGrassTile(Point coord, bool checkObjective) => _terrain.LoadGrassTile(coord, checkObjective);

    /// <summary>
    /// Exists so that a source can be given without a cluster number. A ClusteringSourceType as
    /// third argument lands here, an int lands in the overload below, and a plain 0 counts as an
    /// int, hence as a cluster number.
    /// </summary>
    public void RemoveBlock(Point coord, BlockBreakType breakType, ClusteringSourceType clusterSourceType) =>
        _removals.RemoveBlock(coord, breakType, clusterSourceType);

    /// <summary>
    /// Also serves the two-argument call, which then carries NoCluster and a source of None.
    /// </summary>
    public void RemoveBlock(Point coord, BlockBreakType breakType, int clusterId = Objectives.NoCluster,
        ClusteringSourceType clusterSourceType = ClusteringSourceType.None) =>
        _removals.RemoveBlock(coord, breakType, clusterId, clusterSourceType);

    public void RequestChangeBlock(Point coord, int blockTypeId) => _removals.RequestChangeBlock(coord, blockTypeId);
    /// <summary>
    /// Covers and tiles are named by identifier, not by cell, whereas an ice object needs its cell
    /// as well.
    /// </summary>
    public void RequestRemoveCover(int coverId) => _removals.RequestRemoveCover(coverId);
    public void RequestRemoveTile(int tileId) => _removals.RequestRemoveTile(tileId);
    public void RequestRemoveIceObject(Point coord, int iceObjectId) => _removals.RequestRemoveIceObject(coord, iceObjectId);
}
