namespace Sunvarrow.Services.Learning;

/// <summary>The side that decides and learns. Each reward is the sum earned since the decision before.</summary>
public interface IPolicy
{
    void Decide(IReadOnlyList<float> observation, float reward, Span<float> actions);

    void EndEpisode(float reward);
}
