namespace Sunvarrow.App;

/// <summary>A designer's choice of stage to try. The game itself never reads it.</summary>
public sealed record DevelopmentSettings(int StageNumber, bool LoopStage);
