namespace Sunvarrow.Foundation;

/// <summary>A mirror ball sets off the pieces it has marked.</summary>
public sealed class EvntInGameMirrorBallExplode : GameEvent
{
    /// <summary>The identifier of the mirror ball.</summary>
    public int ParentBlockId;
    public bool Grass;
}
