namespace Sunvarrow.Pieces;

/// <summary>The role a tutorial gives a piece that it highlights.</summary>
public enum TutorialRecommendType { None, Basic, Swap, Use }
