namespace Sunvarrow.Foundation;

/// <summary>A time of unlimited hearts has started or ended.</summary>
public sealed class EvntHeartEvent : GameEvent;
