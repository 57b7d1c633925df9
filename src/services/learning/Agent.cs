namespace Sunvarrow.Services.Learning;

/// <summary>
/// Something that learns to play: it describes what it sees as numbers, is told an action, and reports rewards.
/// A requested decision is made at the next fixed step, by the <see cref="Policy"/> or else by the agent's own heuristic.
/// </summary>
public abstract class Agent(int actionSize) : Component
{
    readonly VectorSensor _sensor = new();
    readonly float[] _actions = new float[actionSize];
    bool _decisionRequested;
    float _rewardSinceDecision;

    /// <summary>The trainer, or a trained model.</summary>
    public IPolicy? Policy { get; set; }

    public StatsRecorder Stats { get; } = new();
    public float EpisodeReward { get; private set; }

    public void RequestDecision() => _decisionRequested = true;

    public void AddReward(float reward)
    {
        EpisodeReward += reward;
        _rewardSinceDecision += reward;
    }

    public void EndEpisode()
    {
        Policy?.EndEpisode(_rewardSinceDecision);
        (EpisodeReward, _rewardSinceDecision, _decisionRequested) = (0, 0, false);
        OnEpisodeBegin();
    }

    protected abstract void Heuristic(Span<float> actions);

    protected abstract void CollectObservations(VectorSensor sensor);

    protected abstract void OnActionReceived(ReadOnlySpan<float> actions);

    protected abstract void OnEpisodeBegin();

    protected override void OnStart() => OnEpisodeBegin();

    protected override void FixedUpdate()
    {
        if (!_decisionRequested)
            return;
        _decisionRequested = false;

        _sensor.Clear();
        CollectObservations(_sensor);
        if (Policy != null)
            Policy.Decide(_sensor.Values, _rewardSinceDecision, _actions);
        else
            Heuristic(_actions);
        _rewardSinceDecision = 0;
        OnActionReceived(_actions);
    }
}
