using Sunvarrow.Services.Web;

namespace Sunvarrow.App;

/// <summary>A GET that a routine can wait for.</summary>
sealed class WebRequest(string url)
{
    WebReply? _reply;

    /// <summary>There once <see cref="Process"/> has ended.</summary>
    public WebReply Reply => _reply ?? throw new InvalidOperationException($"{url} has not answered yet.");

    public IEnumerator<Wait> Process()
    {
        Service<IWebClient>().Get(url, reply => _reply = reply);
        while (_reply == null)
            yield return Wait.Frame;
    }
}
