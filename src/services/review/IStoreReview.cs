namespace Sunvarrow.Services.Review;

/// <summary>Asks the player to rate the game.</summary>
public interface IStoreReview
{
    bool CanRequestRating { get; }

    void RequestRating(RatingTexts texts, Action<RatingAnswer> answered);

    /// <summary>For good, on this computer.</summary>
    void DisableRatingRequests();
}
