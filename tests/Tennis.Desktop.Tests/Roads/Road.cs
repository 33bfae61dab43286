using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The real game run in-process, headless, in a fresh data folder (its boot, screens, flows, save and configuration),
/// played as a finger plays it: every tap, drag, back key and typed text goes through <see cref="ScriptedInput"/> and
/// the event system, never through a listener called by hand.
/// <code>
/// using Road road = Road.Boot();                  // or Road.Boot(() => ReviewCareer.Write(...)) for a career
/// road.WaitFor("/createprofile");                 // a screen by its route
/// road.Tap("Accept");                             // a control by its visible text or its name
/// road.Type("FirstName", "Theo");                 // taps the field, then types
/// road.Drag(card, court);                         // press, move over several frames, release
/// road.Back();                                    // Escape pressed and released
/// road.WaitUntil(() => ..., "what is awaited");
/// </code>
/// A tap or a drag waits up to <see cref="SettleFrames"/> for its control to take the pointer and stand still, then
/// fails the test when the control is missing, hidden, disabled or off screen, or when something else lies on top at
/// its centre (the hit test is the event system's: everything under the point, topmost first); the failure names what
/// covers it. <see cref="Blocker"/> asks the same question without failing.
/// </summary>
public sealed class Road : IDisposable
{
    /// <summary>Frames a wait lasts at most before it fails the test: a minute of game at 60 frames a second.</summary>
    public const int DefaultWaitFrames = 3600;

    /// <summary>Frames a tap or a drag waits for its control to take the pointer: two seconds, the longest transition.</summary>
    public const int SettleFrames = 120;

    private readonly string m_Folder;
    private readonly FrameDriver m_Frames;
    private readonly UITestDriver m_Finger;
    private bool m_HandedOver;

    private Road(int width, int height, string? folder = null)
    {
        m_Folder = folder ?? Path.Combine(Path.GetTempPath(), "tennis-road-" + Guid.NewGuid().ToString("N"));
        // a game started again goes on from the date its last run reached, which the frames may have moved past the wall's
        DateTime reached = SystemClock.UtcNow;
        Engine.Reset();
        // the services of a game played before are not this one's: the new boot registers its own
        Router.Unregister((_Router.IRouter?)null);
        Game.Unregister(null);
        // the games service keeps its sign-in in the data folder: this road's folder, not the last one's
        LocalGamesServiceLeaderboards.service = new LocalGamesServiceLeaderboards();
        // the social network's session lasts for the process: each road starts signed out, on a network of its own
        FacebookManager.Instance = null;
        // the store's purchase listeners are the screens of the game played before: a store of its own drops them
        Store.service = new TestStore();
        // the configuration beside the executable and the server settings of this road's folder: a road may point its
        // boot at its own
        BuiltInConfiguration.folder = null!;
        ServerSettings.current = null!;
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        GlobalEvents.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        // a prepared save's address is known for the run that asked for it
        GetSaveFromQuenaro.ResetForNewRun();
        OutsideApps.ResetForNewRun();
        // the rating question a game played before left open is not this one's
        RatingPopupManager.ResetForNewRun();
        // the tournament ending a game played before showed: this run has shown none yet
        TournamentBracketGUI.ForgetLastAnimated();
        // the live events a game played before found: a new boot reads its own (the manager refreshes only hourly)
        InGameEventsManager.Instance = null;
        DeviceInfo.screenWidth = width;
        DeviceInfo.screenHeight = height;
        m_Frames = new FrameDriver();
        // the date moves with the frames, never with how fast the machine runs them
        FrameDriver.DriveTheDate(reached > DateTime.UtcNow ? reached : DateTime.UtcNow);
        // the finger's moves are the UI test driver's; the road adds finding, hit-testing and waiting
        m_Finger = new UITestDriver(m_Frames);
    }

    /// <summary>
    /// Starts the game as the window does, in a fresh data folder; <paramref name="beforeStart"/> runs first, with
    /// the folder in place (to write a save or answer the consent, say). Steps until the first screen shows.
    /// </summary>
    public static Road Boot(Action? beforeStart = null, int width = 1080, int height = 1920) => Start(new Road(width, height), beforeStart);

    /// <summary>
    /// The game closed where it stands and started again on the same data folder, as a player quits and comes back:
    /// this road is done with (its disposal leaves the folder to the new one), the new road steps to its first screen;
    /// <paramref name="beforeStart"/> runs first (to listen to the new start's log, say).
    /// </summary>
    public Road Reboot(Action? beforeStart = null)
    {
        m_HandedOver = true;
        return Start(new Road(DeviceInfo.screenWidth, DeviceInfo.screenHeight, m_Folder), beforeStart);
    }

    /// <summary>
    /// The game closed, its <paramref name="kept"/> folder copied into a fresh data folder (a new machine, a restored
    /// copy: no device id, no preferences), and started there; <paramref name="beforeStart"/> runs first, with the
    /// new folder in place. The old folder is deleted.
    /// </summary>
    public Road RebootOnACopy(string kept, Action? beforeStart = null)
    {
        string copy = Path.Combine(Path.GetTempPath(), "tennis-road-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(m_Folder, kept), Path.Combine(copy, kept));
        m_HandedOver = true;
        Road next = Start(new Road(DeviceInfo.screenWidth, DeviceInfo.screenHeight, copy), beforeStart);
        try { Directory.Delete(m_Folder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return next;
    }

    private static Road Start(Road road, Action? beforeStart)
    {
        try
        {
            beforeStart?.Invoke();
            GameShell.Boot();
            // the configuration is read on worker threads while the frames go on: give them time between frames
            road.m_Frames.StepUntilStarted(() => road.route.Length > 0, "the first screen");
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    /// <summary>Copies every file under <paramref name="from"/> into <paramref name="to"/> (a data folder kept or restored).</summary>
    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    public void Dispose()
    {
        if (m_HandedOver)
            return;
        Engine.Reset();
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Input.source = new ScriptedInput();
        try { Directory.Delete(m_Folder, true); }
        catch (IOException) { }
    }

    public ScriptedInput input => m_Finger.input;

    /// <summary>The route shown last, with its query; "" while the router is not up yet (asked without its warning).</summary>
    public string route => Router.isAvailable && Router.history is { Count: > 0 } history ? history[^1].url : "";

    /// <summary>The routes shown, oldest first.</summary>
    public IEnumerable<string> routes => (Router.isAvailable ? Router.history : null)?.Select(r => r.url) ?? [];

    public void Step(int frames = 1) => m_Frames.Step(frames);

    /// <summary>Steps until <paramref name="reached"/> holds; fails naming <paramref name="what"/> and the route shown.</summary>
    public void WaitUntil(Func<bool> reached, string what, int maxFrames = DefaultWaitFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (reached())
                return;
            Step();
        }
        if (!reached())
            throw new TimeoutException($"Road> {what} did not happen within {maxFrames} frames (at {route}; last routes {string.Join(", ", routes.TakeLast(4))})");
    }

    /// <summary>Steps until the route shown last is <paramref name="expected"/> (with or without its query).</summary>
    public void WaitFor(string expected, int maxFrames = DefaultWaitFrames) =>
        WaitUntil(() => IsRoute(route, expected), $"the screen \"{expected}\"", maxFrames);

    /// <summary>Steps until a control of that text or name can be tapped.</summary>
    public void WaitForControl(string textOrName, int maxFrames = DefaultWaitFrames) =>
        WaitUntil(() => CanTap(textOrName), $"a tappable \"{textOrName}\"", maxFrames);

    /// <summary>Whether a control of that text or name can be tapped now.</summary>
    public bool CanTap(string textOrName) => Find(textOrName).Any(c => Blocker(c, ClickTarget) is null);

    private static bool IsRoute(string url, string expected) =>
        url == expected || url.StartsWith(expected + "?", StringComparison.Ordinal) || url.StartsWith(expected + "#", StringComparison.Ordinal);

    /// <summary>True when some text of that content shows on an active object.</summary>
    public bool Shows(string text) => VisibleTexts().Any(t => t.text.Trim() == text);

    /// <summary>Every text shown on an active object, for assertions and failure messages.</summary>
    public IEnumerable<Text> VisibleTexts() =>
        GameObject.FindObjectsByType<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0);

    /// <summary>
    /// The one tappable control shown by that text or name: the object taking the click (a button, a toggle, a
    /// field) at the text, or named so, or the first such under the named object. Fails when there is none.
    /// </summary>
    public GameObject Control(string textOrName)
    {
        List<GameObject> found = Find(textOrName);
        if (found.Count == 0)
            throw new InvalidOperationException($"Road> no control shows \"{textOrName}\" at {route}; texts shown: {ShownTexts()}");
        return found.FirstOrDefault(c => Blocker(c, ClickTarget) is null) ?? found[0];
    }

    /// <summary>
    /// Taps the control of that text or name at the centre of its rectangle, once it can take the tap: a screen
    /// opening or closing gets <see cref="SettleFrames"/> frames to end its transition (as for every tap and drag).
    /// </summary>
    public void Tap(string textOrName)
    {
        // the control is looked for again each frame: a popup leaving may still show a button of that text
        (GameObject? control, Vector2 at) last = (null, default);
        for (int i = 0; i < SettleFrames; i++)
        {
            GameObject? tappable = Find(textOrName).FirstOrDefault(c => Blocker(c, ClickTarget) is null);
            if (tappable is not null && tappable == last.control && CenterOf(tappable) == last.at)
                break;
            last = (tappable, tappable is null ? default : CenterOf(tappable));
            Step();
        }
        Tap(last.control ?? Control(textOrName), textOrName);
    }

    /// <summary>Taps the control at the centre of its rectangle: press, a frame, release, a frame.</summary>
    public void Tap(GameObject control, string? what = null)
    {
        m_Finger.ClickAt(Checked(control, ClickTarget, what ?? control.name, "tap"));
    }

    /// <summary>
    /// A tap at the centre of the control wherever it shows, whatever lies on top of it there (a popup's dim over a tab):
    /// the finger taps what the player sees, and what takes the tap is the game's business.
    /// </summary>
    public void TapWhereItShows(GameObject control) => m_Finger.ClickAt(CenterOf(control));

    /// <summary>
    /// A tap at a point of a 540x960 window, from its top-left as a player measures it, scaled to this screen: what
    /// takes it is the game's business.
    /// </summary>
    public void TapAt(Vector2 topLeft540) => m_Finger.ClickAt(At540(topLeft540));

    /// <summary>What would take a click at a point of a 540x960 window (from its top-left), or null for nothing.</summary>
    public static GameObject? ClickTargetAt(Vector2 topLeft540) => ClickTarget(TopHit(At540(topLeft540)));

    private static Vector2 At540(Vector2 topLeft) =>
        new(topLeft.X * DeviceInfo.screenWidth / 540f, DeviceInfo.screenHeight - topLeft.Y * DeviceInfo.screenHeight / 960f);

    /// <summary>
    /// Presses on <paramref name="from"/>, moves to the centre of <paramref name="to"/> in <paramref name="frames"/>
    /// equal steps a frame apart, and lifts there.
    /// </summary>
    public void Drag(GameObject from, GameObject to, int frames = 12)
    {
        Vector2 start = Checked(from, DragTarget, from.name, "drag");
        Vector2 end = CenterOf(to);
        if (!OnScreen(end))
            throw new InvalidOperationException($"Road> cannot drag onto {PathOf(to)}: its centre {end} is off the screen");
        m_Finger.DragAt(start, end, frames);
    }

    public void Drag(string from, string to, int frames = 12) => Drag(Control(from), Control(to), frames);

    /// <summary>Presses on <paramref name="from"/>, moves by <paramref name="by"/> screen pixels in <paramref name="frames"/> equal steps, and lifts there.</summary>
    public void Drag(GameObject from, Vector2 by, int frames = 12)
    {
        Vector2 start = Checked(from, DragTarget, from.name, "drag");
        if (!OnScreen(start + by))
            throw new InvalidOperationException($"Road> cannot drag {PathOf(from)} by {by}: the end {start + by} is off the screen");
        m_Finger.DragAt(start, start + by, frames);
    }

    /// <summary>
    /// As <see cref="Drag(GameObject, Vector2, int)"/>, calling <paramref name="eachFrame"/> after every frame of the move
    /// with the finger still down: what it drags is looked at on its way, before it is let go.
    /// </summary>
    public void Drag(GameObject from, Vector2 by, int frames, Action eachFrame)
    {
        Vector2 start = Checked(from, DragTarget, from.name, "drag");
        if (!OnScreen(start + by))
            throw new InvalidOperationException($"Road> cannot drag {PathOf(from)} by {by}: the end {start + by} is off the screen");
        m_Finger.MoveTo(start);
        m_Finger.input.SetPointerHeld(true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            m_Finger.MoveTo(start + by * (i / (float)frames));
            Step();
            eachFrame();
        }
        m_Finger.Release();
    }

    /// <summary>
    /// Presses on <paramref name="from"/>, moves a little up past the distance a drag starts from, then by
    /// <paramref name="by"/> screen pixels in <paramref name="frames"/> equal steps, and holds still until the drag
    /// has no speed left before lifting: what it drags moves by <paramref name="by"/> along it, and does not glide on.
    /// </summary>
    public void DragAndHold(GameObject from, Vector2 by, int frames = 30)
    {
        Vector2 start = Checked(from, DragTarget, from.name, "drag"), lead = start + new Vector2(0f, (EventSystem.current?.pixelDragThreshold ?? 10) + 4f);
        if (!OnScreen(lead + by))
            throw new InvalidOperationException($"Road> cannot drag {PathOf(from)} by {by}: the end {lead + by} is off the screen");
        m_Finger.DragAt(start, lead, 1, release: false);
        m_Finger.DragAt(lead, lead + by, frames, release: false);
        Step(HoldFrames);
        m_Finger.Release();
    }

    // a second and a half held still: a drag's speed falls by a sixth each frame without a move
    private const int HoldFrames = 90;

    /// <summary>Presses on the centre of <paramref name="control"/> and holds it there for <paramref name="frames"/> frames, without lifting.</summary>
    public void Press(GameObject control, int frames = 1)
    {
        m_Finger.DragAt(Checked(control, ClickTarget, control.name, "press"), Checked(control, ClickTarget, control.name, "press"), 0, release: false);
        Step(frames - 1);
    }

    /// <summary>Lifts the finger where it is, and a frame passes.</summary>
    public void Release() => m_Finger.Release();

    /// <summary>The back key: Escape pressed for a frame, then released.</summary>
    public void Back() => m_Finger.PressKey(Key.Escape);

    /// <summary>Taps the text field of that text or name, types <paramref name="text"/> into it, and returns the field.</summary>
    public InputField Type(string field, string text)
    {
        GameObject control = Control(field);
        InputField input = control.GetComponent<InputField>() ?? throw new InvalidOperationException($"Road> {PathOf(control)} is no text field");
        Tap(control, field);
        m_Finger.Type(text);
        return input;
    }

    /// <summary>The centre of the object's rectangle, in screen pixels from the bottom-left.</summary>
    public static Vector2 CenterOf(GameObject control) =>
        (control.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Road> {PathOf(control)} has no rectangle")).GetWorldRect().center;

    /// <summary>The object's path from its root, as a failure names it.</summary>
    public static string PathOf(GameObject? go)
    {
        if (go is null)
            return "nothing";
        var names = new List<string>();
        for (GameObject? at = go; at is not null; at = at.parent)
            names.Add(at.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Whatever keeps the pointer at the control's centre from reaching it, or null when it would reach it.</summary>
    public string? Blocker(GameObject control, Func<GameObject?, GameObject?> handlerOf)
    {
        if (!control.activeInHierarchy)
            return "it is hidden";
        if (control.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable())
            return "it is disabled";
        // a card that cannot be dragged now (locked, none owned) still takes a tap
        if (control.GetComponent<Draggable>() is { } draggable && !draggable.IsInteractable() && handlerOf == (Func<GameObject?, GameObject?>)DragTarget)
            return "it cannot be dragged now";
        if (control.GetComponent<RectTransform>() is null)
            return "it has no rectangle";
        Vector2 at = CenterOf(control);
        if (!OnScreen(at))
            return $"its centre {at} is off the {DeviceInfo.screenWidth}x{DeviceInfo.screenHeight} screen";
        if (EventSystem.current is not { } events)
            return "there is no event system";
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = at }, hits);
        if (hits.Count == 0)
            return $"nothing takes a hit at {at}";
        GameObject? top = hits[0].gameObject;
        return handlerOf(top) == control ? null : $"{PathOf(top)} lies on top at {at}";
    }

    /// <summary>
    /// How far a finger reaches the control from its centre, in screen pixels: the width and the height of the cross
    /// through its centre on which the event system's topmost hit is the control (its drawing or its touch area).
    /// </summary>
    public static Vector2 TouchSize(GameObject control)
    {
        Vector2 center = CenterOf(control);
        float Reach(Vector2 step)
        {
            float reach = 0f;
            for (Vector2 at = center + step; OnScreen(at) && ClickTarget(TopHit(at)) == control; at += step)
                reach++;
            return reach;
        }
        return new Vector2(Reach(-Vector2.UnitX) + Reach(Vector2.UnitX) + 1f, Reach(-Vector2.UnitY) + Reach(Vector2.UnitY) + 1f);
    }

    private static GameObject? TopHit(Vector2 at)
    {
        if (EventSystem.current is not { } events)
            return null;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = at }, hits);
        return hits.Count > 0 ? hits[0].gameObject : null;
    }

    // a screen opening or closing gets its transition's time: the control must take the pointer and stand still
    // (a finger lifted after the control slid away from under it taps nothing) for two frames running, so that a
    // screen shown a frame before its opening starts is not tapped on that frame
    private Vector2 Checked(GameObject control, Func<GameObject?, GameObject?> handlerOf, string what, string action)
    {
        Vector2? last = null;
        for (int i = 0; i < SettleFrames; i++)
        {
            Vector2? now = Blocker(control, handlerOf) is null ? CenterOf(control) : null;
            if (now is not null && now == last)
                break;
            last = now;
            Step();
        }
        if (Blocker(control, handlerOf) is { } why)
            throw new InvalidOperationException($"Road> cannot {action} \"{what}\" ({PathOf(control)}) at {route}: {why}");
        return CenterOf(control);
    }

    /// <summary>What takes a click at a hit: the object or its first parent handling clicks.</summary>
    public static GameObject? ClickTarget(GameObject? hit) => ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);

    /// <summary>What takes a drag at a hit: the object or its first parent handling drags.</summary>
    public static GameObject? DragTarget(GameObject? hit) => ExecuteEvents.GetEventHandler<IDragHandler>(hit);

    private static bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X < DeviceInfo.screenWidth && at.Y < DeviceInfo.screenHeight;


    // the controls of that visible text or name, each the object that takes the click (or the drag) there
    private static List<GameObject> Find(string textOrName)
    {
        var found = new List<GameObject>();
        foreach (RectTransform rect in GameObject.FindObjectsByType<RectTransform>())
        {
            GameObject go = rect.gameObject;
            if (!go.activeInHierarchy)
                continue;
            bool named = go.name == textOrName;
            bool shows = go.GetComponent<Text>() is { isActiveAndEnabled: true } text && text.text.Trim() == textOrName;
            if (!named && !shows)
                continue;
            GameObject? control = named ? ControlOf(go) : ClickTarget(go) ?? DragTarget(go);
            if (control is not null && !found.Contains(control))
                found.Add(control);
        }
        return found;
    }

    /// <summary>
    /// The control that takes a tap on <paramref name="go"/>: itself or a parent handling clicks, else the first
    /// control under it, else what drags it (a card, a list).
    /// </summary>
    public static GameObject? ControlOf(GameObject go) => ClickTarget(go) ?? FirstControlUnder(go) ?? DragTarget(go);

    private static GameObject? FirstControlUnder(GameObject go)
    {
        foreach (GameObject child in go.children)
        {
            if (!child.activeInHierarchy)
                continue;
            if (ExecuteEvents.CanHandleEvent<IPointerClickHandler>(child) || ExecuteEvents.CanHandleEvent<IDragHandler>(child))
                return child;
            if (FirstControlUnder(child) is { } below)
                return below;
        }
        return null;
    }

    private string ShownTexts() => string.Join(" | ", VisibleTexts().Select(t => t.text.Trim()).Distinct().Take(40));
}
