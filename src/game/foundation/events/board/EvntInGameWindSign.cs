namespace Sunvarrow.Foundation;

/// <summary>The board has been still for long enough to show which way pieces flow.</summary>
public sealed class EvntInGameWindSign : GameEvent;
