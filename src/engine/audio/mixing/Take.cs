namespace Sunvarrow.Engine.Audio;

/// <summary>The place where the studio's thread leaves an effect's recording or a tune for the device's thread to find.</summary>
sealed class Take(Arrangement arrangement)
{
    public volatile Recording? Recording;
    public volatile Tune? Tune;
    public volatile bool Urgent;

    public Arrangement Arrangement => arrangement;

    public bool IsReady => Recording != null || Tune != null;
}
