namespace Sunvarrow.Services.Web;

public interface IWebClient
{
    /// <summary>Fetches an address. There is always exactly one answer, on the game's thread and on a later frame.</summary>
    void Get(string url, Action<WebReply> answer);
}
