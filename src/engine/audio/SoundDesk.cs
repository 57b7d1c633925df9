namespace Sunvarrow.Engine.Audio;

/// <summary>One-shot sounds by name, and one looping playlist.</summary>
public sealed class SoundDesk(AssetStore assets, Action<string> reportError)
{
    public const int SampleRate = 44100;

    public event Action<string>? SoundPlayed;

    public string? CurrentPlaylist { get; private set; }
    public bool MusicMuted { get; set; }
    public bool EffectsMuted { get; set; }

    public void PlaySound(string name, float volume = 1)
    {
        if (name == "")
            reportError($"{assets.FileOf("sound")}: a sound needs a name");
        SoundPlayed?.Invoke(name);
    }

    public void StopSound(string name) { }
    public void StartPlaylist(string name) => CurrentPlaylist = name;
    public void StopPlaylist() => CurrentPlaylist = null;
    public void Open() { }
    public void Mix(Span<float> interleavedStereo) => interleavedStereo.Clear();
}
