using System.Net;
using System.Net.Sockets;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A web server on this machine's loopback, on a free port, for the stand-ins of the servers a start talks to: each
/// request goes to <c>answer</c> (given the request and the server's address); a request the game gave up on is
/// dropped. It answers for the rest of the test run.
/// </summary>
internal static class LoopbackServer
{
    /// <summary>Starts a server and returns its address, "http://127.0.0.1:PORT/".</summary>
    public static string Start(Func<HttpListenerContext, string, Task> answer)
    {
        var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        int port = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        string prefix = $"http://127.0.0.1:{port}/";
        var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context = await listener.GetContextAsync();
                try
                {
                    await answer(context, prefix);
                }
                catch (Exception e) when (e is HttpListenerException or IOException)
                {
                    // the game gave up on the request: nothing to answer
                }
            }
        });
        return prefix;
    }
}
