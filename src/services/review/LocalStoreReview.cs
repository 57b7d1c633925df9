using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Review;

/// <summary>Asks through a dialogue of the game's own, and remembers in a file when the player wants no more of it.</summary>
public sealed class LocalStoreReview(ServiceContext context, Action<RatingTexts, Action<RatingAnswer>> ask) : IStoreReview
{
    const string FileName = "store_review.json";

    public bool CanRequestRating => context.ReadRecord(FileName, ServiceJson.Default.Choice) is not { Disabled: true };

    public void RequestRating(RatingTexts texts, Action<RatingAnswer> answered) => ask(texts, answered);

    public void DisableRatingRequests() => context.WriteRecord(FileName, new Choice(Disabled: true), ServiceJson.Default.Choice);

    internal sealed record Choice(bool Disabled);
}
