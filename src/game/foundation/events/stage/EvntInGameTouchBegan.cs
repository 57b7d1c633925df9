namespace Sunvarrow.Foundation;

/// <summary>A press began that is not over the interface.</summary>
public sealed class EvntInGameTouchBegan : GameEvent;
