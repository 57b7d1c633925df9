/*
 * Answers HTTP requests over a bare TCP listener with whatever text a test supplies, well formed
 * or not. The constructor starts a background thread that takes one caller at a time, records the
 * path it asked for, and writes the answer. Dispose stops the listener, which makes the waiting
 * accept throw and so ends the thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sunvarrow.Tests.App.Support;

/// <summary>A web server on this machine that says whatever the test wants. For null it keeps the caller waiting.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, known only after Start; Address is therefore built
    /// after it.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> _callers = [];

    /// <param name="answer">From the path and query to the whole response.</param>
    public LoopbackServer(Func<string, string?> answer)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Address { get; }

    public ConcurrentQueue<string> Requests { get; } = [];

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// There is no length header, so the body ends where the connection closes.
    /// </summary>
    public static string Response(string body, int status = 200) => $"HTTP/1.1 {status} -\r\nConnection: close\r\n\r\n{body}";

    public void Dispose()
    {
        _listener.Stop();
        foreach (var caller in _callers)
            caller.Dispose();
    }

    void Serve(Func<string, string?> answer)
    {
        try
        {
            while (true)
            {
                var caller = _listener.AcceptTcpClient();
                _callers.Add(caller);
                var reader = new StreamReader(caller.GetStream());
                var target = reader.ReadLine()?.Split(' ')[1] ?? "";
                while (!string.IsNullOrEmpty(reader.ReadLine())) { }
                Requests.Enqueue(target);
                // The connection stays open without an answer until Dispose closes it through
                // _callers.
                if (answer(target) is not { } response)
                    continue;
                caller.GetStream().Write(Encoding.UTF8.GetBytes(response));
                caller.Close();
            }
        }
        catch (Exception stopped) when (stopped is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }
}
