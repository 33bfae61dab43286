/*
 * Classifies a request on the popup's route as show, accept, deny or nothing, and acts on the
 * result. Preparing and dispatching classify the request separately, and the classification can
 * itself write to the saved popup status. Showing stamps that status first, then opens the view
 * and hands it its owner. The view's buttons report the choice, close the popup and send the same
 * route back to the owner with a fragment, so an answer passes through the same classification as
 * the opening. The answered flag in the tutorial statistics and the popup status in the game state
 * carry the outcome to later requests.
 */
using System.Numerics;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FtueType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// The game's own popup asking the player to allow notifications. Its parents (the world map and the training
/// screen) ask its match test, which answers no and marks the tutorial's notification request as answered, so
/// they never open it; dispatched on its route it shows when its spacing table says it may ask again.
/// </summary>
public sealed class NotificationAuthorizationPopupAppFlow : SimplePrefabAppFlow<bool, NotificationAuthorizationPopupAppFlowView>
{
    public const string Route = "/home/notificationAuthorization";

    public readonly record struct RequestMatch(RequestMatch.Type type)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            Accept = 2,
            Deny = 3,
        }
    }

    /// <summary>
    /// Compared whole with the request's hash, "#" included. The view's buttons send the literals
    /// "#accept" and "#deny", so a change here or to the deny hash must be made there too, or the
    /// answer is no longer recognised.
    /// </summary>
    public string m_HashForAcceptAction = "#accept";
    public string m_DispatchRouteForAccept = "/home";
    public string m_HashForDenyAction = "#deny";
    public string m_DispatchRouteForDeny = "/home";
    /// <summary>
    /// Lives with this flow object and is not saved: the tutorial step is reported once per
    /// instance, however often the popup shows.
    /// </summary>
    private bool m_AnalyticsDispatched;

    public NotificationAuthorizationPopupAppFlow() => m_MainRoute = Route;

    /// <summary>Never opens through a parent: answers no, and the tutorial counts the request as answered.</summary>
    public override bool Match(Request request)
    {
        // A failure to record the answer is logged and goes no further, so the caller still gets
        // its no.
        try
        {
            MarkAnswered();
        }
        catch (Exception e)
        {
            PlatformLog.Error("NotificationAuthorizationPopupAppFlow> " + e);
        }
        return false;
    }

    private static void MarkAnswered()
    {
        // Without a game or its tutorial statistics nothing is recorded. The OR adds this flag and
        // keeps the actions already performed.
        if (Game.isAvailable && Game.currentGameState?.appStatistics?.ftue is { } ftue)
            ftue.performedActions |= FtueType.NotificationRequestAnswered;
    }

    public RequestMatch ParseRequest(Request request)
    {
        bool matches = IsMainRequest(request);
        // Without tutorial statistics even an accept or deny request comes out as None and is
        // dropped.
        if (Game.currentGameState?.appStatistics?.ftue is null)
            return new RequestMatch(RequestMatch.Type.None);
        // The answers share the popup's base URL, so they are tested before Main; otherwise
        // "#accept" could open the popup again.
        if (IsAction(matches, m_HashForAcceptAction, request))
            return new RequestMatch(RequestMatch.Type.Accept);
        if (IsAction(matches, m_HashForDenyAction, request))
            return new RequestMatch(RequestMatch.Type.Deny);
        // The route is checked first because the spacing test may clear the new-timer mark, which
        // a request for another route must not do. The spacing test runs before the tutorial flag
        // is read, so it can clear that mark even when the unanswered tutorial request then gives
        // Main.
        if (matches && (MustShowNotificationPopupAgain() || !PlayerHelpers.WasFtuePerformed(FtueType.NotificationRequestAnswered, true)))
            return new RequestMatch(RequestMatch.Type.Main);
        return new RequestMatch(RequestMatch.Type.None);
    }

    public bool IsAction(bool matches, string fragment, Request request) => matches && request.hash == fragment;

    public bool IsMainRequest(Request request) => IsURLMatching(request.baseURL);

    public override void PrepareDispatch(Request request)
    {
        // This classification comes before the one in Dispatch. A yes from the spacing test
        // changes nothing, so the second one can still reach Main.
        if (ParseRequest(request).type == RequestMatch.Type.Main)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request).type)
        {
            case RequestMatch.Type.Main:
                PerformMain(request);
                break;
            case RequestMatch.Type.Accept:
                PerfomAccept(request);
                break;
            case RequestMatch.Type.Deny:
                PerfomDeny(request);
                break;
        }
    }

    public void PerformMain(Request request)
    {
        if (!m_AnalyticsDispatched)
        {
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueWMPushNotifAuthorizationPopup);
            m_AnalyticsDispatched = true;
        }
        KeepAliveAnalytics.Instance.m_CurrentFtueStepName = AppAnalytics.StepName.ftueWMPushNotifAuthorizationPopup;
        // Runs before the view reports its display, so the event carries the index already raised:
        // a stored 0 is reported as 1, which Source still names "FTUE".
        ResetPopupNotificationStatus();
        base.Dispatch(request);
        if (instance is { } view)
        {
            // The view answers through its owner; without this its buttons would close the popup
            // and record nothing.
            view.owner = this;
            view.SendNotifPermissionPopupDisplayedEvent();
        }
    }

    public void PerfomAccept(Request request)
    {
        MarkAnswered();
        if (Game.currentGameState is { } state)
        {
            state.notificationPopupStatus ??= new GameState.NotificationPopupStatus();
            // Stops the spacing test from passing again. A denial leaves this mark alone, so the
            // popup can return once the table allows it.
            state.notificationPopupStatus.hasAcceptedNotifications = true;
        }
        Router.ForwardTo(new Request(m_DispatchRouteForAccept));
    }

    public void PerfomDeny(Request request)
    {
        MarkAnswered();
        Router.ForwardTo(new Request(m_DispatchRouteForDeny));
    }

    /// <summary>
    /// Whether the popup may ask again: enough timers started and time passed since the last showing (by the entry of
    /// the showing to come), a timer started since the last test, and no acceptance yet. A no uses up the new timer.
    /// </summary>
    public static bool MustShowNotificationPopupAgain()
    {
        if (Game.currentGameState is not { } state)
            return false;
        GameState.NotificationPopupStatus status = state.notificationPopupStatus ??= new GameState.NotificationPopupStatus();
        AuthorizeLocalPushNotificationSpam[] table = GameConfiguration.authorizeLocalPushNotificationSpam ?? [];
        // The index grows with every showing, so it is held inside the table: with 3 entries,
        // index 5 uses entry 2, and later showings keep to the last spacing. An empty table or a
        // null entry counts as a no.
        if (table.Length > 0 && table[Math.Min(Math.Max(status.notificationPopupSpamIndex, 0), table.Length - 1)] is { } entry)
        {
            // Ticks to seconds, as a double to keep fractions: 36,000,000,000 ticks give 3600.
            double elapsed = (SystemClock.Now.Ticks - status.lastTimeSinceNotificationPopup) / (double)TimeSpan.TicksPerSecond;
            if (status.numbersOfTimersStartedSinceLastNotif >= entry.numberTimers && elapsed >= entry.timeElapsed
                && status.hasStartedNewTimer && !status.hasAcceptedNotifications)
                return true;
        }
        // Only the mark is cleared, not the count. With 3 timers required and 2 started, the count
        // stays 2, but time passing alone cannot bring a yes: the mark must be set again first.
        status.hasStartedNewTimer = false;
        return false;
    }

    public static void ResetPopupNotificationStatus()
    {
        if (Game.currentGameState is not { } state)
            return;
        GameState.NotificationPopupStatus status = state.notificationPopupStatus ??= new GameState.NotificationPopupStatus();
        status.lastTimeSinceNotificationPopup = SystemClock.Now.Ticks;
        status.numbersOfTimersStartedSinceLastNotif = 0;
        // Moves to the next spacing entry, which the next test reads for the wait that starts now.
        status.notificationPopupSpamIndex++;
        status.hasStartedNewTimer = false;
    }
}

/// <summary>The popup: why notifications help, "Allow" and "Later".</summary>
public sealed class NotificationAuthorizationPopupAppFlowView : BaseAnimatorAppFlowView
{
    public void SendNotifPermissionPopupDisplayedEvent() => Send(AppAnalytics.NotifPermissionPopupDisplayed);

    public void SendNotifPermissionPopupAcceptEvent() => Send(AppAnalytics.NotifPermissionPopupAccept);

    public void SendNotifPermissionPopupLaterEvent() => Send(AppAnalytics.NotifPermissionPopupLater);

    /// <summary>"FTUE" for the first showing, else where the player came from.</summary>
    public static string Source(int spamIndex, string? lastBaseUrl)
    {
        if (spamIndex <= 1)
            return "FTUE";
        // An exact match, so "/home/staff" falls through to the staff test. A null or unknown
        // address ends as an empty string.
        if (lastBaseUrl == "/home")
            return "World Map";
        if (lastBaseUrl?.Contains("staff", StringComparison.Ordinal) == true)
            return "Staff";
        return lastBaseUrl?.Contains("training", StringComparison.Ordinal) == true ? "Training" : "";
    }

    private static void Send(Action<string, int, int, int, float, int, int, int, int, int> report)
    {
        // Without a profile or game state the event is skipped, but Answer still closes the popup
        // and dispatches the choice.
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || Game.currentGameState is not { } state)
            return;
        int index = state.notificationPopupStatus?.notificationPopupSpamIndex ?? 0;
        List<Request>? history = Router.history;
        string? last = history is { Count: > 0 } ? history[^1].baseURL : null;
        report(Source(index, last), index, player.inventory.experienceLevel, player.gameplay.rank, AppAnalytics.GetTennisLevelAnalytics(),
            (int)player.inventory.energy, player.inventory.softCurrency, player.inventory.hardCurrency, PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    private void Answer(string fragment, Action report)
    {
        // Reported before the dispatch forwards the player, so the source is read from the route
        // history as it stands while the popup is up.
        report();
        DismissView();
        (owner as NotificationAuthorizationPopupAppFlow)?.Dispatch(new Request(NotificationAuthorizationPopupAppFlow.Route + fragment));
    }

    public static NotificationAuthorizationPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        NotificationAuthorizationPopupAppFlowView view = root.gameObject.AddComponent<NotificationAuthorizationPopupAppFlowView>();
        // the bell, a few lines of body under it, the answers: no empty band between them
        float height = KitPopup.FrameHeightFor(200f + Theme.Gutter + 2f * Theme.RowSmall + Theme.Gutter + Theme.MinTouch);
        // The frame's own callback gives the same answer as the Later button, so leaving that way
        // also counts as a denial.
        KitPopup popup = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_NOTIF_PERMISSION_TITLE"), height,
            () => view.Answer("#deny", view.SendNotifPermissionPopupLaterEvent), "Popup");
        view.m_Frame = popup;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        GameObject content = popup.content.gameObject;
        Kit.Icon(UIBuilder.Rect(content, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), pivot: new Vector2(0.5f, 1f)).gameObject, "bell", Theme.Accent, "Icon");
        // The top inset clears the 200-unit icon and a gutter, the bottom one the button bar and a
        // gutter. The frame height adds up the same parts, so a new icon size must be changed in
        // all three places.
        Kit.Label(UIBuilder.Rect(content, "Body").Stretch(0f, 0f, 200f + Theme.Gutter, Theme.MinTouch + Theme.Gutter).gameObject,
            ShellText.Get("ID_NOTIF_PERMISSION_BODY"), TextRole.Body, TextAnchor.MiddleCenter, "Body");
        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Later").gameObject, ShellText.Get("ID_NOTIF_PERMISSION_LATER"),
            () => view.Answer("#deny", view.SendNotifPermissionPopupLaterEvent), "LaterButton");
        Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Allow").gameObject, ShellText.Get("ID_NOTIF_PERMISSION_ALLOW"),
            () => view.Answer("#accept", view.SendNotifPermissionPopupAcceptEvent), "AllowButton");
        // Built hidden, so building it shows the player nothing.
        root.gameObject.SetActive(false);
        return view;
    }
}
