namespace Sunvarrow.Engine.Audio;

/// <summary>The place where the studio's thread leaves a recording for the device's thread to find.</summary>
sealed class Take(Arrangement arrangement)
{
    public volatile Recording? Recording;
    public volatile bool Urgent;

    public Arrangement Arrangement => arrangement;
}
