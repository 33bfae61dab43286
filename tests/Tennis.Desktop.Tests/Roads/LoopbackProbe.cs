using System.Net;
using System.Net.Sockets;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A page on this machine's loopback that always answers: the internet probe of a start that plays online (the game
/// counts itself offline with no probe address). Started once, it answers for the rest of the test run.
/// </summary>
internal static class LoopbackProbe
{
    private static readonly Lazy<string> s_Url = new(Start);

    public static string url => s_Url.Value;

    private static string Start()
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
                context.Response.StatusCode = 200;
                context.Response.Close();
            }
        });
        return prefix;
    }
}
