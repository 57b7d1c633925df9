namespace Sunvarrow.Services.Review;

/// <summary>The words of the rating dialogue.</summary>
public sealed record RatingTexts(
    string Title, string Question, string LowRating, string HighRating,
    string Postpone, string Refuse, string Rate, string Cancel, string Feedback)
{
    /// <summary>Stands for the game's name in any of the texts.</summary>
    public const string ProductName = "$PRODUCT_NAME";
}
