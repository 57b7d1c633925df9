namespace Sunvarrow.Foundation;

/// <summary>The steps of the start-up sequence.</summary>
public enum InitialLoadingState
{
    Start,
    LoadingProgress,
    LoginToServer,
    OnComplete1,
    OnComplete2,
    Complete,
}
