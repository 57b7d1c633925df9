namespace Sunvarrow.Foundation;

/// <summary>Where a stage stands between loading and its result.</summary>
public enum InGameStateType
{
    Loading,
    LoadingComplete,
    Ready,
    InProgress,
    Result,
    Reshuffle,
}
