/*
 * Shows ended-contract notices in turn by rerouting requests. ParseRequest sorts a request into a
 * RequestMatch, and Match, PrepareDispatch and Dispatch each call it again and act on the type it
 * returns. Opening the staff screen is forwarded to the alert's route with the first unseen
 * contract posted along; Dispatch shows that contract and remembers it in m_CurrentStaffInstance.
 * A "#next" request marks the remembered contract, so a notice must have been dispatched first for
 * anything to be marked. The round ends when the inventory, read afresh each time, lists no unseen
 * contract.
 */
using System.Text.RegularExpressions;
using _Router;
using DataModel;
using Internal;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Announces, one after the other, the staff contracts that ended without the player being told. It runs beside
/// the staff screen: while such a contract exists, opening "/home/staff" shows "/home/staff/ended" instead, and
/// each "#next" marks the one shown as told, saves, and moves on until "/home/staff/" is reached.
/// </summary>
public sealed class StaffEndedContractAlertAppFlow : SimplePrefabAppFlow<bool, StaffEndedContractAlertAppFlowView>
{
    /// <summary>
    /// For a ForwardRequest, either forwardRequest is filled or next is true, and Dispatch relies
    /// on this when it uses forwardRequest without a null check. Main fills playerProfile and
    /// totalEnded, but its staffInstance may still be null. None carries nothing.
    /// </summary>
    public readonly record struct RequestMatch(RequestMatch.Type type, PlayerProfile? playerProfile = null, StaffInstance? staffInstance = null,
        Request? forwardRequest = null, int totalEnded = 0, bool next = false)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ForwardRequest = 2,
        }
    }

    /// <summary>
    /// The keys work in pairs across two requests: what is posted under the NextWith keys is read
    /// back under the MainRoute keys when the forwarded request arrives, so their values must stay
    /// equal.
    /// </summary>
    public string m_PostKeyStaffInstanceForMainRoute = "staffInstance";
    public string m_PostKeyTotalEndedForMainRoute = "totalEnded";
    /// <summary>
    /// Anchored at both ends, so "/home/staff" is caught while "/home/staff/" and
    /// "/home/staff/details" pass by.
    /// </summary>
    public string m_CatchingRegex = "^/home/staff$";
    public string m_HashForNext = "#next";
    public string m_PostKeyTotalEndedForNextRoute = "totalEnded";
    public string m_DispatchRouteForNextWith = "/home/staff/ended";
    public string m_PostKeyStaffInstanceForNextWith = "staffInstance";
    public string m_PostKeyTotalEndedForNextWith = "totalEnded";
    // the trailing "/" keeps the catching expression from taking it again
    public string m_DispatchRouteForNextWithout = "/home/staff/";

    private Regex? m_CatchingRegexInstance;
    /// <summary>
    /// Set only when Dispatch shows a notice, not when PrepareDispatch fills the view, so a notice
    /// that was merely prepared is not marked as told.
    /// </summary>
    private StaffInstance? m_CurrentStaffInstance;

    public StaffEndedContractAlertAppFlow()
    {
        m_MainRoute = "/home/staff/ended";
    }

    public StaffInstance? currentStaffInstance => m_CurrentStaffInstance;

    /// <summary>
    /// Built on first use and then kept, so a later change to m_CatchingRegex has no effect.
    /// </summary>
    private Regex catchingRegex => m_CatchingRegexInstance ??= new Regex(m_CatchingRegex, RegexOptions.CultureInvariant);

    /// <summary>The first ended contract the player was not told about (null when none), and their number.</summary>
    public static StaffInstance? GetUnseenStaffInstance(PlayerProfile? playerProfile, out int totalEnded)
    {
        // The list is borrowed from a pool, so the count and the first entry are taken out before
        // it is released. A null profile leaves it empty, giving null and 0.
        List<StaffInstance> unseen = ListPool<StaffInstance>.Get();
        playerProfile?.inventory.GetUnseenEndedStaffContracts(unseen);
        totalEnded = unseen.Count;
        StaffInstance? first = unseen.Count > 0 ? unseen[0] : null;
        ListPool<StaffInstance>.Release(unseen);
        return first;
    }

    /// <summary>
    /// Runs several times for one request, so it must only read: marking and saving are left to
    /// Next.
    /// </summary>
    public RequestMatch ParseRequest(Request request)
    {
        if (Game.currentGameState?.playerProfileDB?.player is not { inventory: not null } player)
            return new RequestMatch(RequestMatch.Type.None);
        if (IsURLMatching(request.baseURL))
        {
            if (request.hash != m_HashForNext)
            {
                // Posted values win over counted ones. If the route is opened with nothing posted
                // while three contracts are unseen, the first of them is shown with a total of 3.
                StaffInstance? posted = request.GetPost<StaffInstance?>(m_PostKeyStaffInstanceForMainRoute);
                StaffInstance? first = GetUnseenStaffInstance(player, out int counted);
                return new RequestMatch(RequestMatch.Type.Main, player, posted ?? first, totalEnded: request.GetPost(m_PostKeyTotalEndedForMainRoute, counted));
            }
            // the next contract is chosen once the shown one is marked, when dispatching
            return new RequestMatch(RequestMatch.Type.ForwardRequest, player, totalEnded: request.GetPost(m_PostKeyTotalEndedForNextRoute, -1), next: true);
        }
        if (catchingRegex.IsMatch(request.baseURL) && GetUnseenStaffInstance(player, out int total) is { } unseen)
        {
            return new RequestMatch(RequestMatch.Type.ForwardRequest, player, forwardRequest: new Request(m_DispatchRouteForNextWith)
                .SetPost(m_PostKeyStaffInstanceForNextWith, unseen).SetPost(m_PostKeyTotalEndedForNextWith, total));
        }
        return new RequestMatch(RequestMatch.Type.None);
    }

    /// <summary>Marks the contract shown as told and saves, then leads to the next one, or back to the staff screen.</summary>
    private Request Next(PlayerProfile player, int postedTotal)
    {
        // Marking has to come before the search below, or the contract just shown would be found
        // again and the same notice would repeat.
        if (m_CurrentStaffInstance is not null)
        {
            player.inventory.MarkEndedStaffContractAsSeen(m_CurrentStaffInstance);
            Game.SaveGameState();
        }
        if (GetUnseenStaffInstance(player, out int counted) is not { } next)
            return new Request(m_DispatchRouteForNextWithout);
        // A posted total of -1 means that none was sent, as with the view's own button, and the
        // count left after marking is used: starting from three contracts, the second notice gets
        // 2.
        return new Request(m_DispatchRouteForNextWith).SetPost(m_PostKeyStaffInstanceForNextWith, next)
            .SetPost(m_PostKeyTotalEndedForNextWith, postedTotal >= 0 ? postedTotal : counted);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.Main && EnsureInstanceIsLive(true))
            m_Instance!.SetData(parsed.playerProfile, parsed.staffInstance, parsed.totalEnded);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardRequest)
        {
            // Next changes the inventory and saves, so it is called only here, once the request is
            // really being dispatched.
            Router.ForwardTo(parsed.next ? Next(parsed.playerProfile!, parsed.totalEnded) : parsed.forwardRequest!);
            return;
        }
        if (parsed.type != RequestMatch.Type.Main)
            return;
        if (EnsureInstanceIsLive(true))
        {
            m_Instance!.Show();
            m_CurrentStaffInstance = parsed.staffInstance;
            m_Instance.SetData(parsed.playerProfile, parsed.staffInstance, parsed.totalEnded);
            SendExpired(parsed.staffInstance);
        }
        ForwardToSubflow(null, request);
    }

    private static void SendExpired(StaffInstance? staffInstance)
    {
        // Looks the member up again by id, because the class sent to analytics is read from the
        // DataModelView instance. Nothing is sent when the contract, the player, the owned member
        // or its class is missing.
        DataModelView.StaffInstance? owned = staffInstance is null ? null : Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(staffInstance.staffInstanceId);
        if (owned?.staffClass is { } staffClass)
            AppAnalytics.StaffContractExpired(staffClass);
    }
}
