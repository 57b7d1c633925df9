namespace Sunvarrow.Foundation;

/// <summary>The player has chosen another language.</summary>
public sealed class EvntLanguageChanged : GameEvent;
