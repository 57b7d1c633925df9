namespace Sunvarrow.StageUi;

/// <summary>How the display slides in.</summary>
public sealed record InGameMenuEnterSetting(float EnterDuration, Ease AnimationCurveEnter);
