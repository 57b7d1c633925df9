namespace Sunvarrow.Foundation;

/// <summary>The player goes on with a failed stage.</summary>
public sealed class EvntInGameContinued : GameEvent;
