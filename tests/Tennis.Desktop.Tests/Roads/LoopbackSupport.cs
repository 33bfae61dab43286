using System.Net;
using System.Text;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The support server of a start whose player has a save prepared by support, on this machine's loopback: asked for
/// the prepared save's address ("get_save_file_url") it answers with its own address of <see cref="preparedSave"/>,
/// which it hands to the download; every other operation (the download's and the apply's notices) it answers with
/// success. Started once, it answers for the rest of the test run.
/// </summary>
internal static class LoopbackSupport
{
    private const string SavePath = "prepared.save";

    private static readonly Lazy<string> s_Url = new(Start);

    /// <summary>The support endpoint, "http://127.0.0.1:PORT/upload.php".</summary>
    public static string url => s_Url.Value + "upload.php";

    /// <summary>The suffix of the requests' passwords this server takes (it checks none).</summary>
    public const string PasswordSuffix = "loopback-support-stand-in-29c";

    /// <summary>The save support prepared, handed to every download; none until a start sets it (the download then fails).</summary>
    public static byte[]? preparedSave { get; set; }

    /// <summary>A start's <see cref="CrawlStart.settled"/>: the player's own save, as the first start left it, is the one support prepared.</summary>
    public static void PrepareTheSave(Road first) => preparedSave = File.ReadAllBytes(UserData.GetSavegamePath(ReviewOptions.SaveId));

    private static string Start() => LoopbackServer.Start((context, prefix) =>
    {
        Answer(context, prefix);
        return Task.CompletedTask;
    });

    private static void Answer(HttpListenerContext context, string prefix)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        string code = System.Web.HttpUtility.ParseQueryString(reader.ReadToEnd())["code"] ?? "";
        byte[] body;
        if (context.Request.Url?.AbsolutePath == "/" + SavePath)
        {
            if (preparedSave is not { } save)
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
                return;
            }
            body = save;
        }
        else
        {
            string content = code == "get_save_file_url" ? prefix + SavePath : "";
            body = Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(new { code = QuenaroServerManager.SuccessCode, content }));
        }
        context.Response.StatusCode = 200;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }
}
