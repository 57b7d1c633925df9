namespace Sunvarrow.Foundation;

/// <summary>Plays one-shot sounds through a limiter, so that twenty pieces breaking at once do not sound twenty times.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    const int _kMaxCountCommon = 5;
    const float _kLifetimeCommon = 0.5f;
    const float _kIgnoreTimeCommon = 0.2f;

    /// <summary>The ages of each sound's live plays, oldest first.</summary>
    readonly Dictionary<string, List<float>> _soundTimers = [];

    /// <summary>Plays the sound unless five of it are live, or the oldest of them has only just begun.</summary>
    public void PlaySoundLimited(string name)
    {
        var ages = _soundTimers.GetOrCreate(name);
        if (ages.Count >= _kMaxCountCommon || ages is [<= _kIgnoreTimeCommon, ..])
            return;
        ages.Add(0);
        Audio.PlaySound(name);
    }

    protected override void Update() => UpdateSoundTimers(Time.UnscaledDelta);

    void UpdateSoundTimers(float elapsed)
    {
        foreach (var ages in _soundTimers.Values)
            for (var i = ages.Count - 1; i >= 0; i--)
                if ((ages[i] += elapsed) > _kLifetimeCommon)
                    ages.RemoveAt(i);
    }
}
