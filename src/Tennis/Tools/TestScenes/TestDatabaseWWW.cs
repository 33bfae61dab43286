using System.Collections;
using System.Net.Http.Headers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using _Router;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// "/testscenes/http", in development builds only: three HTTP requests through the game's web client. It posts a
/// sample user record as form fields with a basic-authorisation header to the test address, gets that address
/// (the answer is ignored), and gets a test picture to show it. The addresses and the credentials come from
/// "http-test-settings.json" in the data folder, a local file never committed; without it nothing is sent.
/// </summary>
public sealed class TestDatabaseWWW : TestScene
{
    public const string Route = TestScenesScreens.Route + "/http";
    public const string SettingsFileName = "http-test-settings.json";

    /// <summary>The test's addresses and credentials; every value empty when not set.</summary>
    public sealed record Settings(string testUrl, string pictureUrl, string user, string password)
    {
        public static readonly Settings None = new("", "", "", "");

        /// <summary>The settings of a JSON object with text members; anything else ends in a logged line and no settings.</summary>
        public static Settings Parse(ReadOnlySpan<byte> json)
        {
            try
            {
                using JsonDocument document = JsonDocument.Parse(json.ToArray());
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    PlatformLog.Warning("TestDatabaseWWW> " + SettingsFileName + " is not an object");
                    return None;
                }
                string Text(string name) => document.RootElement.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
                return new Settings(Text("testUrl"), Text("pictureUrl"), Text("user"), Text("password"));
            }
            catch (JsonException e)
            {
                PlatformLog.Warning("TestDatabaseWWW> " + SettingsFileName + " is unreadable: " + e.Message);
                return None;
            }
        }

        /// <summary>Read from the data folder at each use, so an edited file counts at once.</summary>
        public static Settings Load() => DataFolder.ReadAllBytes(SettingsFileName) is { } bytes ? Parse(bytes) : None;
    }

    public Image m_ToDisplaySprite = null!;

    /// <summary>The test exists in development builds only.</summary>
    public static bool isAvailable => BuildInfo.isDebug;

    public static TestDatabaseWWW Build(GameObject canvas)
    {
        TestDatabaseWWW scene = Frame<TestDatabaseWWW>(canvas, "HttpTest", Route, "HTTP requests");
        RectTransform rows = scene.Band("Requests", 0f, 3f * Theme.RowMedium);
        VerticalLayoutGroup layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childForceExpandHeight = false;
        ActionRow(rows.gameObject, 0, "Post a sample user", "Post", scene.PostUser);
        ActionRow(rows.gameObject, 1, "Get the test address", "Get", scene.GetTestAddress);
        ActionRow(rows.gameObject, 2, "Get the test picture", "Get", scene.GetPicture, ButtonStyle.Primary);
        RectTransform frame = scene.Band("Picture", 3f * Theme.RowMedium + Theme.Gutter, 900f);
        Kit.Panel(frame.gameObject, "Back");
        scene.m_ToDisplaySprite = UIBuilder.Panel(frame.gameObject, "Sprite", Theme.Track);
        scene.m_ToDisplaySprite.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        scene.m_ToDisplaySprite.preserveAspect = true;
        scene.m_ToDisplaySprite.enabled = false;
        return scene;
    }

    public override void Open(Request request)
    {
        Settings settings = Settings.Load();
        Report(settings.testUrl.Length == 0 && settings.pictureUrl.Length == 0
            ? "No addresses: put them in " + SettingsFileName + " in the data folder"
            : "Addresses read from " + SettingsFileName);
    }

    /// <summary>The sample user record, posted as form fields.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> SampleUser =>
    [
        new("id", "42"),
        new("email", "tester@example.com"),
        new("text", "Sample record from the HTTP test"),
    ];

    /// <summary>The basic-authorisation header of the credentials; null without a user.</summary>
    public static AuthenticationHeaderValue? Authorization(Settings settings)
        => settings.user.Length == 0 ? null : new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(settings.user + ":" + settings.password)));

    public void PostUser()
    {
        Settings settings = Settings.Load();
        if (settings.testUrl.Length == 0 || Authorization(settings) is not { } authorization)
        {
            Report("Set testUrl, user and password in " + SettingsFileName);
            return;
        }
        StartRoutine(Send(WebRequest.Post(settings.testUrl, SampleUser, authorization), request => Report("Posted: HTTP " + request.responseCode)));
    }

    public void GetTestAddress()
    {
        Settings settings = Settings.Load();
        if (settings.testUrl.Length == 0)
        {
            Report("Set testUrl in " + SettingsFileName);
            return;
        }
        StartRoutine(Send(WebRequest.Get(settings.testUrl), request => Report("Got: HTTP " + request.responseCode)));
    }

    public void GetPicture()
    {
        Settings settings = Settings.Load();
        if (settings.pictureUrl.Length == 0)
        {
            Report("Set pictureUrl in " + SettingsFileName);
            return;
        }
        StartRoutine(Send(WebRequest.Get(settings.pictureUrl), ShowPicture));
    }

    private void ShowPicture(WebRequest request)
    {
        if (request.error.Length > 0)
            return;
        if (Texture2D.FromPng(request.bytes) is not { } texture)
        {
            Report("The picture is not a PNG");
            return;
        }
        m_ToDisplaySprite.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        m_ToDisplaySprite.color = Color32.white;
        m_ToDisplaySprite.enabled = true;
        Report("Picture " + texture.width + " × " + texture.height);
    }

    // waits for the request, logs its error, then calls back
    private IEnumerator Send(WebRequest request, Action<WebRequest> callback)
    {
        yield return request;
        if (request.error.Length > 0)
        {
            PlatformLog.Error("WWW Error: " + request.error + "(url: " + request.url + ")");
            Report("Failed: " + request.error);
        }
        callback(request);
        request.Dispose();
    }
}
