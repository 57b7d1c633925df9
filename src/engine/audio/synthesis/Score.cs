namespace Sunvarrow.Engine.Audio;

/// <summary>A tune that loops.</summary>
public sealed class Score : Arrangement
{
    public float Seconds { get; internal set; }
}
