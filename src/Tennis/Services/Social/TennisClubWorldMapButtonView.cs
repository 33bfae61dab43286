/*
 * Keeps the club button's badge in step with the player's social state through a small state
 * machine. DoPerformUpdate settles the cases that need no friend data, or sends the friends
 * request and moves m_CurrentState to WaitFacebookIds. Update then polls frame by frame, going on
 * to the server's friend data and at last to the badge count. The counts marked as seen live in
 * the game state's socialInfo, which this code reads but doesn't write.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The club's button on the world map and its badge: the friends whose action became ready since the club was last
/// closed, or a "1" for a club that can be created or a first look at a club without friends. It refreshes when the
/// map shows and every club-notification period.
/// </summary>
public sealed class TennisClubWorldMapButtonView : ValueViewBase<PlayerProfile>, Platform.IUpdatable
{
    public enum ButtonTennisClubState
    {
        InitialState = 0,
        WaitFacebookIds = 1,
        WaitQuenaroData = 2,
        UpdateDone = 3,
    }

    public Text? m_NotificationText;
    public GameObject? m_NotificationCounter;
    /// <summary>
    /// Set by DoPerformUpdate and moved on by Update; a new refresh starts it over, whatever stage
    /// the previous one had reached.
    /// </summary>
    public ButtonTennisClubState m_CurrentState;
    public bool m_Registered;
    public float m_CurrentTime;

    private static FacebookManager facebook => FacebookManager.Instance;

    protected override void Start()
    {
        base.Start();
        Initialize();
    }

    /// <summary>Listens once for the map's display, hides the badge and refreshes.</summary>
    public void Initialize()
    {
        // Initialize is public and may run again, so the flag keeps the listener from being added
        // twice; OnDestroy reads it to know whether there is one to remove.
        if (!m_Registered)
        {
            m_Registered = true;
            GlobalEvents.AddListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnWorldMapShowed);
        }
        ShowBadge(null);
        Scheduler.Schedule(this);
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnWorldMapShowed);
        base.OnDestroy();
    }

    public void OnWorldMapShowed(WorldMapFlowView _)
    {
        if (gameObject.activeInHierarchy)
            DoPerformUpdate();
    }

    protected override void DoPerformUpdate()
    {
        if (!Game.isAvailable || Game.currentGameState?.socialInfo is not { } social)
            return;
        // Back to the initial state first: the early returns below then leave Update's switch with
        // nothing to poll.
        m_CurrentState = ButtonTennisClubState.InitialState;
        if (!social.tennisClubCreated)
        {
            ShowBadge(PlayerHelpers.PlayerCanCreateTennisClub() && !social.clubCreationSeen ? 1 : null);
            return;
        }
        if (!facebook.IsFacebookReady())
        {
            ShowBadge(null);
            return;
        }
        PersistentData.InitializeGiftsData();
        facebook.SendShowAllMyFriends();
        m_CurrentState = ButtonTennisClubState.WaitFacebookIds;
    }

    public void Update()
    {
        if (!Game.isAvailable || Game.currentGameState?.socialInfo is not { } social)
            return;
        if (gameObject.activeInHierarchy)
        {
            m_CurrentTime += Time.deltaTime;
            // The period is in the unit of Time.deltaTime, seconds. The timer restarts from zero,
            // so the time beyond the period is dropped.
            if (m_CurrentTime > PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_NOTIFICATION_REFRESH_RATE))
            {
                m_CurrentTime = 0f;
                Scheduler.Schedule(this);
            }
        }
        // Each case moves the state on, so its work runs once per refresh. A request that ends
        // without success matches no case, and the state waits for the next refresh to send
        // another.
        switch (m_CurrentState)
        {
            case ButtonTennisClubState.WaitFacebookIds when facebook.ShowAllMyFriendsRequestDone && facebook.ShowAllMyFriendsRequestSuccess:
                if (facebook.AllFacebookFriendsIds.Count == 0)
                {
                    ShowBadge(social.lastNoFriendsSeen ? null : 1);
                    m_CurrentState = ButtonTennisClubState.UpdateDone;
                    break;
                }
                QuenaroServerManager.Instance.SendGetAllFriendsData(false);
                m_CurrentState = ButtonTennisClubState.WaitQuenaroData;
                break;
            // An empty friends table counts as an answer still to come, so the state stays here
            // until it has entries.
            case ButtonTennisClubState.WaitQuenaroData when QuenaroServerManager.Instance.FriendsInfosBase.Count > 0:
                ShowBadge(BadgeCount(QuenaroServerManager.Instance.FriendsInfosBase.Values, social));
                m_CurrentState = ButtonTennisClubState.UpdateDone;
                break;
        }
    }

    /// <summary>The friends whose own action's cool-down has ended: collect, encourage and leave-message counts.</summary>
    public static (int collect, int encourage, int message) CountReady(IEnumerable<FriendInfoBase> friends)
    {
        int c = 0, e = 0, m = 0;
        foreach (FriendInfoBase friend in friends)
        {
            if (!PersistentData.IsTennisClubActionCooldownCompleted(friend.FacebookId, friend.ClubAction, out _))
                continue;
            switch (friend.ClubAction)
            {
                case PersistentData.TennisClubAction.Collect: c++; break;
                case PersistentData.TennisClubAction.Encourage: e++; break;
                // An action other than Collect and Encourage counts as a message.
                default: m++; break;
            }
        }
        return (c, e, m);
    }

    /// <summary>New gifts beyond those seen, plus one for newly encourageable and one for newly remindable friends; null for no badge.</summary>
    public static int? BadgeCount(IEnumerable<FriendInfoBase> friends, GameState.SocialInfo social)
    {
        (int c, int e, int m) = CountReady(friends);
        // With 5 gifts ready and 3 seen, 2 encourageable friends and 2 seen, 1 message and 0 seen,
        // the badge shows 2 + 0 + 1 = 3. Gifts add their difference, the other two kinds at most 1
        // each.
        bool gifts = c > social.lastGetGiftSeen, encourage = e > social.lastEncourageSeen, message = m > social.lastLeaveMessageSeen;
        int count = (gifts ? c - social.lastGetGiftSeen : 0) + (encourage ? 1 : 0) + (message ? 1 : 0);
        return gifts || encourage || message ? count : null;
    }

    private void ShowBadge(int? count)
    {
        m_NotificationCounter?.SetActive(count is not null);
        // Hiding leaves the old text in place, so badgeText means something only while badgeShown
        // is true.
        if (count is { } shown && m_NotificationText is not null)
            m_NotificationText.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool badgeShown => m_NotificationCounter is { activeSelf: true };
    public string badgeText => m_NotificationText?.text ?? "";
}
