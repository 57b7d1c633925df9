namespace Sunvarrow.Services.Web;

/// <summary>What a server sent, with its HTTP status, or why nothing came.</summary>
public sealed record WebReply(byte[] Body, string? NetworkError = null, int Status = 200)
{
    public static WebReply Failure(string reason) => new([], reason, 0);

    /// <summary>A reply came, and its status says that the server did what was asked.</summary>
    public bool IsSuccess => NetworkError == null && Status is >= 200 and <= 299;
}
