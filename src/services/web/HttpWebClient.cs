namespace Sunvarrow.Services.Web;

/// <summary>HTTP GET off the game's thread. A server that is slow or never stops talking counts as a network error.</summary>
public sealed class HttpWebClient(ServiceContext context, TimeSpan timeout, int maxReplyBytes) : IWebClient
{
    public void Get(string url, Action<WebReply> answer)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            context.Post(() => answer(WebReply.Failure($"\"{url}\" is not a web address.")));
            return;
        }
        Task.Run(async () =>
        {
            var reply = await Fetch(address);
            context.Post(() => answer(reply));
        });
    }

    async Task<WebReply> Fetch(Uri address)
    {
        try
        {
            // A client per request: the game makes a handful in its life, and most runs make none.
            using var http = new HttpClient { Timeout = timeout, MaxResponseContentBufferSize = maxReplyBytes };
            using var response = await http.GetAsync(address);
            return new WebReply(await response.Content.ReadAsByteArrayAsync(), Status: (int)response.StatusCode);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for its one answer.
            return WebReply.Failure(error.Message);
        }
    }
}
