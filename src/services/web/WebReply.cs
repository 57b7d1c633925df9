namespace Sunvarrow.Services.Web;

/// <summary>What a server sent, whatever its status, or why nothing came.</summary>
public sealed record WebReply(byte[] Body, string? NetworkError = null)
{
    public static WebReply Failure(string reason) => new([], reason);
}
