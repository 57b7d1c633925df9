/*
 * Launches the pooled pictures that fly over the stage: goal icons, leftover moves, and coins or
 * jewels. Each is taken from its pool, given its start, target and other data, and only then
 * started with Use. Goal icons are kept by identifier while moves are only counted, so the end of
 * either flight must be reported through its request method, or the matching in-flight property
 * stays true.
 */
namespace Sunvarrow.StageUi;

public sealed partial class UIGameManager
{
    readonly Dictionary<int, SceneObject> _goalParticles = [];
    /// <summary>
    /// Rises with each goal flight, so a pooled object that flies again gets a new key.
    /// </summary>
    int _goalParticleIndex;
    int _moveCountParticlesInFlight;

    /// <summary>The board decides no result while a goal icon is in the air.</summary>
    public bool IsExistGoalParticle => _goalParticles.Count > 0;

    /// <summary>A move left over is still on its way to the piece it will turn into a bomb.</summary>
    public bool IsExistMoveCountParticle => _moveCountParticlesInFlight > 0;

    public Vector2 PointOverCell(Point cell) =>
        MathUtility.WorldToScreenPosition(CanvasD3, Board.MainCamera, null, Board.CalculateCellPostion(cell));

    /// <summary>
    /// An identifier that is unknown or already removed is ignored, so one flight is not returned
    /// twice.
    /// </summary>
    public void RequestDestroyGoalParticle(int identifier)
    {
        if (_goalParticles.Remove(identifier, out var flight))
            ObjectPoolManager.Instance.Return(flight);
    }

    public void CreateMoveCountParticle(Point coord)
    {
        // Without a spark nothing is counted, since no landing would take the count down again.
        if (Take<InGameMoveCountParticle>("InGame_MoveCount_Particle") is not { } spark)
            return;
        spark.DestCoord = coord;
        spark.StartPosition = _rttrFloatingObjects.ToLocal(_ctrlMainMenu.GetMoveCountRttr.Object.Position);
        spark.DestPosition = PointOverCell(coord);
        spark.Use(_rttrFloatingObjects);
        _moveCountParticlesInFlight++;
    }

    /// <summary>
    /// The floor of zero keeps a surplus report from hiding a later flight: from -1, the next
    /// launch would only reach 0.
    /// </summary>
    public void RequestDestroyMoveCountParticle() => _moveCountParticlesInFlight = Math.Max(0, _moveCountParticlesInFlight - 1);

    public FloatingGold? CreateFloatingGold(AnchoredRect from, AnchoredRect to, int amount, Action<int> arrival) =>
        Launch("Floating_Gold_01", isJewel: false, from, to, amount, arrival);

    public FloatingGold? CreateFloatingJewel(AnchoredRect from, AnchoredRect to, int amount, Action<int> arrival) =>
        Launch("Floating_Jewel_01", isJewel: true, from, to, amount, arrival);

    static T? Take<T>(string pool) where T : class => ObjectPoolManager.Instance.Get(pool)?.Get<T>();

    /// <summary>
    /// On null, the arrival callback has been handed to no coin and will not run.
    /// </summary>
    FloatingGold? Launch(string pool, bool isJewel, AnchoredRect from, AnchoredRect to, int amount, Action<int> arrival)
    {
        if (Take<FloatingGold>(pool) is not { } coin)
            return null;
        (coin.RttrFrom, coin.RttrTo, coin.Amount, coin.CallbackArrival, coin.IsJewel) = (from, to, amount, arrival, isJewel);
        coin.Use(_rttrFloatingObjects);
        return coin;
    }

    void OnEvent(EvntInGameObjectCount e) => ProcessGameObjective(e.ObjectiveType, e.ColorType, e.Coord, e.ClusterId);

    void ProcessGameObjective(GameObjectiveType type, int color, Point coord, int clusterId)
    {
        if (!GameUtility.ValidateGoalParticleType(type) || _ctrlMainMenu.GetGoalIconRttr(type) is not { } target)
            return;
        // For ice goals, color holds the animal's packed look instead of a colour.
        var flight = type == GameObjectiveType.IceObject
            ? CreateGoalParticleIce(color) : CreateGoalParticle(type, color, clusterId);
        if (flight == null)
            return;
        (flight.Identifier, flight.StartCoord, flight.RttrTo) = (_goalParticleIndex++, coord, target);
        flight.Use(_rttrFloatingObjects);
        _goalParticles[flight.Identifier] = flight;
    }

    static InGameGoalParticle? CreateGoalParticle(GameObjectiveType type, int color, int clusterId)
    {
        var flight = Take<InGameGoalParticle>("InGame_Goal_Particle");
        if (flight != null)
            (flight.ObjectiveType, flight.ColorType, flight.ClusterId) = (type, (BlockColorType)color, clusterId);
        return flight;
    }

    /// <param name="look">The animal in the low four bits, and which way it lay above them.</param>
    static InGameGoalParticleIce? CreateGoalParticleIce(int look)
    {
        // A look of 37 gives 37 & 15 = 5, the pool ending in 05, and 37 >> 4 = 2, the rotation.
        var flight = Take<InGameGoalParticleIce>($"InGame_Goal_Particle_Ice_{look & 15:D2}");
        flight?.Rotation = look >> 4;
        return flight;
    }
}
