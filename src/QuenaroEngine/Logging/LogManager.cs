using System.Text;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Tagged logging. A message is written only while <see cref="ActivateLogs"/> is on and its tag is in the
/// active list and active; it carries the tag's colour as a rich-text mark. The component applies its
/// policy and publishes its tags when enabled (before every other component), survives scene loads, and
/// sends every line of the engine log to a file in the data folder.
/// </summary>
[ExecutionOrder(-6000)]
public sealed class LogManager : Component
{
    public enum DebugState
    {
        Normal = 0,
        ForceActiveOnRelease = 1,
        ForceDeactiveOnDebug = 2,
    }

    public sealed class Tag
    {
        public string name = "";
        public Color32 color = new(255, 255, 255, 255);
        public bool active;
    }

    private const string MatchDetailsTag = "MatchDetails";
    private const string MatchTag = "Match";

    private static bool s_ActivateLogs = true;
    private static List<Tag> s_ActiveTags = new();
    private static readonly StringBuilder s_MatchLogs = new();

    public DebugState m_debugState = DebugState.Normal;
    /// <summary>Starts with every tag the game's callers use, all active; a scene may edit the list.</summary>
    public List<Tag> tags = DefaultTags();

    /// <summary>Whether tagged logging is on.</summary>
    public static bool ActivateLogs => s_ActivateLogs;

    /// <summary>The match-details log being assembled.</summary>
    public static string m_MatchLogs => s_MatchLogs.ToString();

    protected override void Awake()
    {
        if (gameObject.parent is null)
            GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        s_ActivateLogs = ApplyPolicy(m_debugState, BuildInfo.isDebug, s_ActivateLogs);
        s_ActiveTags = tags;
        LogFile.Attach();
    }

    private static List<Tag> DefaultTags()
    {
        string[] names =
        [
            "Default", "Router", "Audio", "Match", "MatchDetails", "Bank", "LiveOps", "Facebook", "QuenaroServer",
            "Interview", "Achievements", "LocalPushNotification", "FUOI", "Tweet", "Simulation", "Save", "CustomConsent",
            "Ads", "Attribution", "CrashReport", "SupportDesk", "Analytics",
        ];
        // colours spread round the hue circle so neighbouring tags read apart in a console
        var list = new List<Tag>(names.Length);
        for (int i = 0; i < names.Length; i++)
            list.Add(new Tag { name = names[i], color = FromHue(i / (float)names.Length), active = true });
        return list;
    }

    private static Color32 FromHue(float hue)
    {
        byte Channel(float offset) => (byte)MathF.Round(Math.Clamp(MathF.Abs((hue + offset) % 1f * 6f - 3f) - 1f, 0f, 1f) * 255f);
        return new Color32(Channel(0f), Channel(2f / 3f), Channel(1f / 3f), 255);
    }

    /// <summary>The logging switch after the policy: debug builds log unless forced off, release builds only when forced on.</summary>
    internal static bool ApplyPolicy(DebugState state, bool debugBuild, bool current) => state switch
    {
        DebugState.Normal => debugBuild,
        DebugState.ForceActiveOnRelease => debugBuild ? current : true,
        DebugState.ForceDeactiveOnDebug => debugBuild ? false : current,
        _ => current,
    };

    /// <summary>Replaces the published state (the component does this when enabled; tests set it directly).</summary>
    internal static void Configure(bool activateLogs, List<Tag> activeTags)
    {
        s_ActivateLogs = activateLogs;
        s_ActiveTags = activeTags;
        s_MatchLogs.Clear();
    }

    public static Tag? GetTagFromName(string tagName)
    {
        foreach (Tag tag in s_ActiveTags)
            if (tag.name == tagName)
                return tag;
        return null;
    }

    /// <summary>Six upper-case hexadecimal digits: red, green, blue; alpha is left out.</summary>
    public static string ColorToHex(Color32 color) => $"{color.r:X2}{color.g:X2}{color.b:X2}";

    public static void DebugLog(string text, string tagName = "Default", bool logOnScreen = false)
    {
        Tag? tag = WritableTag(tagName);
        if (tag is null)
            return;
        string message = "<color=#" + ColorToHex(tag.color) + "> " + tag.name + "</color> : " + text;
        PlatformLog.Info(message);
        if (logOnScreen)
            IOSLogHelper.DebugLog(message);
    }

    /// <summary>Appends a line in the tag's colour to the match-details log (the tag name itself is not written).</summary>
    public static void DebugLogMatch(string text, string tagName = "Default")
    {
        Tag? tag = WritableTag(tagName);
        if (tag is null)
            return;
        s_MatchLogs.Append("<color=#").Append(ColorToHex(tag.color)).Append("> ").Append(text).Append("</color>").Append('\n');
    }

    /// <summary>A comment line indented by ten spaces and four more per level.</summary>
    public static void DebugLogMatchDetail(int detailLevel, string text)
        => DebugLogMatch(new string(' ', 10 + 4 * Math.Max(0, detailLevel)) + "// " + text, MatchDetailsTag);

    public static void DebugLogMatchCategory(bool isStart, string text)
        => DebugLogMatch(isStart ? "******  " + text + "  ******" : "-----  END " + text + "  -----", MatchTag);

    /// <summary>Writes the match-details log as one message and empties it.</summary>
    public static void DebugLogMatchPrint()
    {
        PlatformLog.Info(s_MatchLogs.ToString());
        s_MatchLogs.Clear();
    }

    /// <summary>Whether a line of the tag would be written: a caller can skip formatting one that would not.</summary>
    public static bool Writes(string tagName) => WritableTag(tagName) is not null;

    private static Tag? WritableTag(string tagName)
    {
        if (!s_ActivateLogs)
            return null;
        Tag? tag = GetTagFromName(tagName);
        if (tag is null || string.IsNullOrEmpty(tag.name) || !tag.active)
            return null;
        return tag;
    }
}
