namespace Sunvarrow.Foundation;

/// <summary>The steps of using a hammer on the board.</summary>
public enum ActiveItemState
{
    None = -1,
    Casting,
    StartHit,
    Hit,
    Cancel,
}
