namespace Sunvarrow.App;

/// <summary>The switches of the decoration front end.</summary>
public static class SVConst
{
    /// <summary>The game starts into the manor rather than the world map.</summary>
    public const bool IS_SUNVARROW = true;

    /// <summary>Seconds before a stage's result may be skipped.</summary>
    public const float ResultPassCanSkipTime = 0;

    public const bool SAVE_PLAY_LOG = true;

    /// <summary>When true, stages start without their tutorials.</summary>
    public static readonly bool IS_PASS_TUTORIAL;
}
