namespace Sunvarrow.Devkit;

/// <summary>The game logged an error, or did not do what it was waited on to do.</summary>
public sealed class GameFault(string message) : Exception(message);
