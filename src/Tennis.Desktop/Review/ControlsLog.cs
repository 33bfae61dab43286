using System.Globalization;
using System.Text;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// For scripts that drive the real window with a system pointer (<c>--log-controls</c>): each time the controls a tap
/// can reach change and then hold still for a few frames, logs them, one "Controls> " line each, under a heading line
/// with the route. A control is listed when it is active, interactable and on screen, and its centre hits it (nothing
/// covers it there). Points are window pixels from the top-left, as a system pointer takes them.
/// </summary>
public sealed class ControlsLog : Component, IUpdatable
{
    public const string Prefix = "Controls> ";

    /// <summary>Frames a new set of controls must hold before it is logged: popups and screens slide in.</summary>
    public const int StillFrames = 10;

    private readonly List<RaycastResult> m_Hits = [];
    private string m_Logged = "";
    private string m_Seen = "";
    private int m_SeenFrames;

    /// <summary>Starts logging on an object kept across scenes.</summary>
    public static ControlsLog Begin()
    {
        var go = new GameObject(nameof(ControlsLog));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<ControlsLog>();
    }

    public void Update()
    {
        string controls = Describe();
        if (controls != m_Seen)
        {
            m_Seen = controls;
            m_SeenFrames = 0;
            return;
        }
        if (++m_SeenFrames != StillFrames || controls == m_Logged)
            return;
        m_Logged = controls;
        string route = Router.history is { Count: > 0 } history ? history[^1].url : "(no route)";
        PlatformLog.Info($"{Prefix}screen {route}\n{controls}");
    }

    /// <summary>One line per control a tap reaches: centre, rectangle, path and the text it shows.</summary>
    private string Describe()
    {
        if (EventSystem.current is not { } events)
            return Prefix + "no event system: nothing takes a tap";
        var text = new StringBuilder();
        foreach (Selectable control in GameObject.FindObjectsByType<Selectable>())
        {
            if (!control.isActiveAndEnabled || !control.IsInteractable() || control.GetComponent<RectTransform>() is not { } rect)
                continue;
            Rect r = rect.GetWorldRect();
            var centre = r.center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= DeviceInfo.screenWidth || centre.Y >= DeviceInfo.screenHeight)
                continue;
            events.RaycastAll(new PointerEventData(events) { position = centre }, m_Hits);
            bool reached = m_Hits.Count > 0 && ExecuteEvents.GetEventHandler<IPointerDownHandler>(m_Hits[0].gameObject) == control.gameObject;
            m_Hits.Clear();
            if (!reached)
                continue;
            // the window's rows count from the top
            text.Append(Prefix).AppendFormat(CultureInfo.InvariantCulture, "{0:0} {1:0} {2:0}x{3:0}+{4:0}+{5:0} {6} \"{7}\"",
                centre.X, DeviceInfo.screenHeight - centre.Y, r.width, r.height, r.xMin, DeviceInfo.screenHeight - r.yMax,
                PathOf(control.gameObject), Shown(control)).Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }

    private static string PathOf(GameObject go)
    {
        string path = go.name;
        for (GameObject? parent = go.parent; parent is not null; parent = parent.parent)
            path = parent.name + "/" + path;
        return path;
    }

    // what the control reads, on one line: a text box's text, else its own text or the first below it
    private static string Shown(Selectable control)
        => (control is InputField field ? field.text : (control.GetComponent<Text>() ?? control.GetComponentInChildren<Text>())?.text ?? "")
            .ReplaceLineEndings(" ").Replace("\"", "'", StringComparison.Ordinal);
}
