/*
 * Runs the tennis club screen as a small state machine. Initialize resets the view and picks a
 * state, then Update runs one step per call; a step sets the look, polls or sends a request, and
 * names the next state. Without a club the path goes from creation possible or level too low to
 * the strip of friend pictures; with one it goes from the friends' ids through the server's data
 * to the displayed list. The friends' ids come from FacebookManager and their data from
 * QuenaroServerManager, both shared with other code and read afresh at each step. Global events
 * can stop or restart the sequence while the view is active.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The friends' tennis club: locked below the club's level, then open to creation for soft currency, then the
/// player's friends who also play, each on a card with its one action. Each frame it runs the step of its state,
/// from the friends request to the displayed list. Its looks are panels chosen by trigger name.
/// </summary>
public sealed partial class SocialTennisClubAppFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    /// <summary>
    /// TennisClubInitialState and TennisClubNoState have no step in Update, so both are idle. The
    /// first means closed or not yet opened, and connection problems are ignored in it; the second
    /// means open and settled on a look.
    /// </summary>
    public enum TennisClubState
    {
        TennisClubInitialState = 0,
        TennisClubNoConnexion = 1,
        TennisClubCreationPossible = 2,
        TennisClubLevelTooLow = 3,
        TennisClubGetFacebookFriendsIds = 4,
        TennisClubNoFriends = 5,
        TennisClubOpenWaitQuenaroData = 6,
        TennisClubOpenDisplaying = 7,
        TennisClubOpenNoFacebookConnexion = 8,
        TennisClubNoState = 9,
        TennisClubInitFacebookFriends = 10,
    }

    /// <summary>
    /// These look names are both the keys of m_Looks and the entries of s_ClubTriggers. A value
    /// changed here must change in both places, or SetClubAnimationState hides the listed panels
    /// and shows none.
    /// </summary>
    public string m_ClubOpenButNoConnexionTrigger = "ClubOpenButNoConnexion";
    public string m_ClubOpenButNoFriendsTrigger = "ClubOpenButNoFriends";
    public string m_ClubOpenTrigger = "ClubOpen";
    public string m_ClubCreationPossibleTrigger = "ClubCreationPossible";
    public string m_ClubLockedLevelTooLowTrigger = "ClubLockedLevelTooLow";
    public string m_ClubOpenButNoFacebookConnexionTrigger = "ClubOpenButNoFacebookConnexion";
    public string m_ShowFacebookConnectionTrigger = "ShowFacebookConnection";
    public string m_HideFacebookConnectionTrigger = "HideFacebookConnection";
    public string m_AudioSocialClickCreateClub = "ID_AUDIO_SOCIAL_CLICK_CREATE_MY_CLUB";
    public string m_AudioSocialClickAddFriend = "ID_AUDIO_SOCIAL_CLICK_INVITE_FRIENDS";
    public string m_AudioSocialClickReceivingInfo = "ID_AUDIO_SOCIAL_RECEIVING_INFO";

    public UIPoolingList? m_ClubFriendsList;
    /// <summary>
    /// Filled twice on the way to the list: first with the ids in Facebook's order while the cards
    /// wait, then with the sorted ids once the server has answered.
    /// </summary>
    public TennisClubDataProvider m_ClubFriendsDataProvider = new();
    public SocialTennisClubFacebookFriends? m_FacebookFriends;
    public SocialTennisClubLocked? m_SocialTennisClubLocked;
    public SocialTennisClubCreate m_SocialTennisClubCreate = new();
    /// <summary>
    /// True while the friend strip shown before the club exists still has to be filled. It is set
    /// when the friends are requested without a club, and cleared by Initialize or once the strip
    /// is done.
    /// </summary>
    public bool m_InitFriends;
    public Text? m_SocialCreateClubCostText;
    public Text? m_SocialClubFriendCount;
    public GameObject? m_TennisClubBonusContainer;
    public Text? m_TennisClubBonusText;
    public Image? m_TennisClubBonusImage;
    /// <summary>
    /// Sent with the screen event. Initialize puts it back to this value before choosing the state,
    /// so a source set before Initialize is lost.
    /// </summary>
    public string m_TriggerSource = "World Map";
    public bool m_SendDisplayScreenAnalytics;
    /// <summary>
    /// When each kind of card was last refreshed. Both start at the opening time, so a refresh
    /// comes no sooner than one full cool-down after it.
    /// </summary>
    public DateTime m_LastRefreshEncourage, m_LastRefreshLeaveMessage;
    public TennisClubState m_CurrentTennisClubState;
    public bool m_Registered;
    public GameObject? m_Feedback;
    public Text? m_FeedbackText;

    /// <summary>The panel of each club look, shown alone; and the block offering the login.</summary>
    public readonly Dictionary<string, GameObject> m_Looks = [];
    public GameObject? m_FacebookConnectionBlock;

    /// <summary>
    /// The last look asked for while the view was active; a request made while it is inactive
    /// leaves this as it was.
    /// </summary>
    public string currentLook { get; private set; } = "";

    private static readonly string[] s_ClubTriggers =
        ["ClubOpenButNoConnexion", "ClubOpenButNoFriends", "ClubOpen", "ClubCreationPossible", "ClubLockedLevelTooLow", "ClubOpenButNoFacebookConnexion"];

    /// <summary>
    /// Looked up on each use, not cached, so the view keeps no reference of its own to either
    /// manager.
    /// </summary>
    private static FacebookManager facebook => FacebookManager.Instance;
    private static QuenaroServerManager server => QuenaroServerManager.Instance;

    /// <summary>
    /// The listeners stay until OnDestroy, not just while the club is open, so events also reach a
    /// hidden view. The two handlers that change the state therefore check that the object is
    /// active; the currency one just rewrites the cost label.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, OnQuenaroServerConnectionProblem);
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnFacebookUserInfoUpdated);
        GlobalEvents.AddListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
    }

    protected override void OnDestroy()
    {
        // Start may not have run before the object is destroyed; the listeners are removed just
        // when they were added, with the same type arguments and handlers.
        if (m_Registered)
        {
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, OnQuenaroServerConnectionProblem);
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, OnFacebookUserInfoUpdated);
            GlobalEvents.RemoveListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
        }
        base.OnDestroy();
    }

    /// <summary>Runs on every opening: the state, the creation cost, the friend count and the agent's bonus.</summary>
    public void Initialize()
    {
        // Cleared before the state is chosen, because InitializeTennisClubState sends the screen
        // event at once when the club exists but the player is not connected.
        m_SendDisplayScreenAnalytics = false;
        m_TriggerSource = "World Map";
        PersistentData.Instance.actualScreenName = AppAnalytics.ScreenName.TennisClub;
        PersistentData.InitializeGiftsData();
        m_FacebookFriends?.ResetLayout();
        m_Feedback?.SetActive(false);
        m_InitFriends = false;
        InitializeTennisClubState();
        // An existing club shows its open look straight away. The chosen state's step may replace
        // it on a later Update, for example with the look for a missing login.
        if (PlayerHelpers.TennisClubCreated())
            SetClubAnimationState(m_ClubOpenTrigger);
        SetColorSC(CreationCost());
        // Stands at zero until UpdateTennisClubOpenWaitQuenaroData writes the number of friends
        // the list shows.
        if (m_SocialClubFriendCount is not null)
            m_SocialClubFriendCount.text = "0";
        m_LastRefreshEncourage = m_LastRefreshLeaveMessage = SystemClock.UtcNow;
        m_TennisClubBonusContainer?.SetActive(false);
        if (PlayerHelpers.GetManagedPlayerProfile() is { } player)
        {
            // The bonus is a multiplier, and 1 means none, which keeps the container hidden. A
            // value of 1.25 gives (1.25 - 1) * 100 = 25, so the text is formatted with "25".
            float bonus = player.inventory.GetNonConsumableTennisClubBonus();
            m_TennisClubBonusContainer?.SetActive(bonus > 1f);
            m_TennisClubBonusText?.text = I18N.Format("ID_TENNIS_CLUB_FEEDBACK_SPECIAL_AGENT_VALUE", Util.Round((bonus - 1f) * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "";
            // With no image name the sprite is left as it is.
            if (player.inventory.GetNonConsumableTennisClubBonusImage() is { Length: > 0 } image && m_TennisClubBonusImage is not null)
                m_TennisClubBonusImage.sprite = Tennis.SpriteLookup.Optional(image);
        }
    }

    public static int CreationCost() => PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_CLUB_CREATION_COST);

    /// <summary>Chooses the state from the club flag and the connection.</summary>
    public void InitializeTennisClubState()
    {
        // Idle by default: if the game state or the social configuration is missing, the return
        // below leaves Update with nothing to do.
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
        if (Game.currentGameState is null || GameConfiguration.socialConfigurationObject is null)
            return;
        bool ready = facebook.IsFacebookReady();
        if (!PlayerHelpers.TennisClubCreated())
        {
            // The friends are requested even without a club, since both looks before creation lead
            // to the friend strip. m_InitFriends tells TennisClubInitFacebookFriends that an
            // answer is expected.
            if (ready)
            {
                m_InitFriends = true;
                facebook.SendShowAllMyFriends();
            }
            m_CurrentTennisClubState = PlayerHelpers.PlayerCanCreateTennisClub() ? TennisClubState.TennisClubCreationPossible : TennisClubState.TennisClubLevelTooLow;
            return;
        }
        // With a club and a login, the request goes out here and
        // UpdateTennisClubGetFacebookFriendsIds then polls its done and success flags.
        if (ready)
        {
            SetFacebookLoginState();
            facebook.SendShowAllMyFriends();
            m_CurrentTennisClubState = TennisClubState.TennisClubGetFacebookFriendsIds;
            return;
        }
        // No friends list will come on this path, so the screen event is sent now instead of after
        // the data.
        DisplayScreenAnalytics();
        m_CurrentTennisClubState = TennisClubState.TennisClubOpenNoFacebookConnexion;
    }

    /// <summary>Shows the look of that trigger alone.</summary>
    public void SetClubAnimationState(string trigger)
    {
        // The view has to be active before a look is set: on an inactive one the call changes
        // neither the panels nor currentLook, and it is not replayed later.
        if (!gameObject.activeInHierarchy)
            return;
        currentLook = trigger;
        foreach (string look in s_ClubTriggers)
        {
            // A look with no registered panel is skipped, so currentLook can name a look for which
            // nothing is shown.
            if (m_Looks.TryGetValue(look, out GameObject? panel))
                panel.SetActive(look == trigger);
        }
    }

    /// <summary>The login block shows while the player is not connected.</summary>
    public void SetFacebookLoginState() => m_FacebookConnectionBlock?.SetActive(!facebook.IsFacebookReady());

    /// <summary>The creation cost in the soft currency's colour when affordable, the danger colour when not.</summary>
    public void SetColorSC(int amount)
    {
        if (m_SocialCreateClubCostText is not { } text)
            return;
        text.text = Numbers.Count(amount);
        text.color = PlayerHelpers.HasEnoughSC(amount) ? Theme.SoftCurrency : Theme.Danger;
    }

    /// <summary>
    /// The event's amount is ignored: affordability is checked again from the player's balance, so
    /// the cost turns from one colour to the other while the screen is open.
    /// </summary>
    private void OnCurrencyChanged(int _) => SetColorSC(CreationCost());

    /// <summary>At most once an opening: the club screen's analytics event.</summary>
    public void DisplayScreenAnalytics()
    {
        if (m_SendDisplayScreenAnalytics)
            return;
        m_SendDisplayScreenAnalytics = true;
        // The event carries the number of friends known at this moment, which is why the connected
        // paths call this after the friends list has arrived.
        AppAnalytics.TennisClubScreenDisplayed(m_TriggerSource, PlayerHelpers.TennisClubCreated(), facebook.AllFacebookFriendsIds.Count);
    }

    public void Update()
    {
        // A step that changes the state takes effect on the next call. Without a club, for
        // instance, the first Update shows the creation look, later ones wait for the pictures,
        // and the last sets TennisClubNoState.
        switch (m_CurrentTennisClubState)
        {
            case TennisClubState.TennisClubNoConnexion:
                UpdateTennisClubNoConnexion();
                break;
            case TennisClubState.TennisClubCreationPossible:
                UpdateTennisClubCreationIsPossible();
                break;
            case TennisClubState.TennisClubLevelTooLow:
                UpdateTennisClubLocked();
                break;
            case TennisClubState.TennisClubGetFacebookFriendsIds:
                UpdateTennisClubGetFacebookFriendsIds(false);
                break;
            case TennisClubState.TennisClubNoFriends:
                UpdateTennisClubNoFriends();
                break;
            case TennisClubState.TennisClubOpenWaitQuenaroData:
                UpdateTennisClubOpenWaitQuenaroData();
                break;
            case TennisClubState.TennisClubOpenDisplaying:
                UpdateTennisClubOpenDisplaying();
                break;
            case TennisClubState.TennisClubOpenNoFacebookConnexion:
                UpdateTennisClubOpenNoFacebookConnexion();
                break;
            case TennisClubState.TennisClubInitFacebookFriends:
                TennisClubInitFacebookFriends();
                break;
        }
    }

    /// <summary>
    /// Runs once: it shows the look, then goes idle, so the screen stays there until Initialize or
    /// another state change.
    /// </summary>
    public void UpdateTennisClubNoConnexion()
    {
        SetClubAnimationState(m_ClubOpenButNoConnexionTrigger);
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
    }

    public void UpdateTennisClubCreationIsPossible()
    {
        SetFacebookLoginState();
        SetClubAnimationState(m_ClubCreationPossibleTrigger);
        // Recorded in the saved social info as soon as the creation look's step has run, whether
        // or not the player goes on to create the club.
        if (Game.currentGameState?.socialInfo is { } social)
            social.clubCreationSeen = true;
        m_CurrentTennisClubState = TennisClubState.TennisClubInitFacebookFriends;
    }

    public void UpdateTennisClubLocked()
    {
        m_SocialTennisClubLocked?.SetTennisClubLocked();
        // The strip is set up at once here, then again by TennisClubInitFacebookFriends when the
        // friends' pictures are in.
        m_FacebookFriends?.SetFacebookFriend();
        SetFacebookLoginState();
        SetClubAnimationState(m_ClubLockedLevelTooLowTrigger);
        m_CurrentTennisClubState = TennisClubState.TennisClubInitFacebookFriends;
    }

    public void UpdateTennisClubNoFriends()
    {
        SetClubAnimationState(m_ClubOpenButNoFriendsTrigger);
        // Reached one Update after the empty friends list was found; that earlier step has already
        // set this look, and this one adds the record that it was seen.
        if (Game.currentGameState?.socialInfo is { } social)
            social.lastNoFriendsSeen = true;
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
    }

    public void UpdateTennisClubOpenNoFacebookConnexion()
    {
        SetClubAnimationState(m_ClubOpenButNoFacebookConnexionTrigger);
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
    }

    /// <summary>Waits for the friends list, then asks the server for their data and shows the cards waiting for it.</summary>
    public void UpdateTennisClubGetFacebookFriendsIds(bool skipChecks)
    {
        // Skipping the checks is for sample friends: no request flags are read, no server request
        // is sent and the cards are not put in their waiting look.
        if (!skipChecks)
        {
            // Not answered yet: the state is kept, so the next Update asks again.
            if (!facebook.ShowAllMyFriendsRequestDone)
                return;
            if (!facebook.ShowAllMyFriendsRequestSuccess)
            {
                m_CurrentTennisClubState = TennisClubState.TennisClubNoConnexion;
                return;
            }
            if (facebook.AllFacebookFriendsIds.Count == 0)
            {
                SetClubAnimationState(m_ClubOpenButNoFriendsTrigger);
                m_CurrentTennisClubState = TennisClubState.TennisClubNoFriends;
                return;
            }
        }
        LogManager.DebugLog("FB Friend Request " + string.Join(" ", facebook.AllFacebookFriendsIds), "Facebook");
        if (!skipChecks)
        {
            // The state was TennisClubGetFacebookFriendsIds on entry, so finding TennisClubNoState
            // after this call means a handler ran inside it. The check must stay between the
            // request and the open look.
            server.SendGetAllFriendsData(true);
            // a request the client refuses (no server address, no password) fails at once: its connection problem
            // has already shown the no-connection look, which the friends' list must not cover
            if (m_CurrentTennisClubState == TennisClubState.TennisClubNoState)
                return;
        }
        SetClubAnimationState(m_ClubOpenTrigger);
        // The server's tables may still be empty here. The ids go in unsorted because the order
        // depends on each friend's action and rank, which come with the server's data.
        m_ClubFriendsDataProvider.SetFriendsInfos(facebook.AllFacebookFriendsIds, server.FriendsInfosBase, server.FriendsInfosAdditional);
        if (m_ClubFriendsList is { } list)
        {
            list.dataProvider = m_ClubFriendsDataProvider;
            // Covers the cards the list has already instantiated; each is switched on, and on a
            // real request told to wait for its data.
            foreach (GameObject card in list.itemInstances)
            {
                card.SetActive(true);
                if (!skipChecks)
                    card.GetComponent<TennisClubGameDataPlayerView>()?.WaitData();
            }
        }
        m_CurrentTennisClubState = TennisClubState.TennisClubOpenWaitQuenaroData;
    }

    /// <summary>Once the server's data is there: tiers, order, and the list from its top.</summary>
    public void UpdateTennisClubOpenWaitQuenaroData()
    {
        // Stays in this state until at least one friend's data is in. If the connection fails
        // meanwhile, OnQuenaroServerConnectionProblem moves the screen on.
        if (server.FriendsInfosBase.Count == 0 || m_ClubFriendsList is not { } list)
            return;
        // Tiers are tagged before sorting because FriendRankComparer uses TierIndex to separate
        // friends of equal rank.
        facebook.TagFacebookFriendTiers();
        // The provider returns how many friends it will show, and that number, not the count of
        // Facebook ids, goes in the label.
        int shown = m_ClubFriendsDataProvider.SetFriendsInfos(GetFacebookIdsSorted(), server.FriendsInfosBase, server.FriendsInfosAdditional);
        list.dataProvider = m_ClubFriendsDataProvider;
        list.Initialize(System.Numerics.Vector2.Zero, 0);
        if (m_SocialClubFriendCount is not null)
            m_SocialClubFriendCount.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DisplayScreenAnalytics();
        FacebookManager.PlaySound(m_AudioSocialClickReceivingInfo);
        m_CurrentTennisClubState = TennisClubState.TennisClubOpenDisplaying;
    }

    /// <summary>Refreshes the encourage and leave-message cards at most once per their refresh cool-downs.</summary>
    public void UpdateTennisClubOpenDisplaying()
    {
        // Finds whether at least one friend is waiting on each action, stopping as soon as both
        // are found. This step names no next state, so it repeats until the view closes or an
        // event changes the state.
        bool encourage = false, message = false;
        foreach (FriendInfoBase friend in server.FriendsInfosBase.Values)
        {
            encourage |= friend.ClubAction == PersistentData.TennisClubAction.Encourage;
            message |= friend.ClubAction == PersistentData.TennisClubAction.LeaveMessage;
            if (encourage && message)
                break;
        }
        DateTime now = SystemClock.UtcNow;
        // The cool-down is in seconds and must be exceeded: at exactly its length nothing happens
        // yet. The time moves on just when a refresh is made, so if no friend had this action for
        // longer than the cool-down, the first one to get it is refreshed on the next Update.
        if (encourage && (now - m_LastRefreshEncourage).TotalSeconds > PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_ENCOURAGE_REFRESH_COOLDOWN))
        {
            RefreshItems(PersistentData.TennisClubAction.Encourage);
            m_LastRefreshEncourage = now;
        }
        if (message && (now - m_LastRefreshLeaveMessage).TotalSeconds > PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_LEAVEMESSAGE_REFRESH_COOLDOWN))
        {
            RefreshItems(PersistentData.TennisClubAction.LeaveMessage);
            m_LastRefreshLeaveMessage = now;
        }
    }

    /// <summary>Every card showing a friend of that action asks the server for his fresh data.</summary>
    public void RefreshItems(PersistentData.TennisClubAction clubAction)
    {
        if (m_ClubFriendsList is not { } list)
            return;
        // The index is a position in the displayed list, whose order differs from that of the ids,
        // so the friend is read from the card itself. Positions without a card or without a friend
        // are skipped.
        for (int i = 0; i < facebook.AllFacebookFriendsIds.Count; i++)
        {
            if (list.GetItemAtDataIndex(i)?.GetComponent<TennisClubGameDataPlayerView>() is { value: { } friend } card && friend.ClubAction == clubAction)
                card.OnProgressBarCompleted();
        }
    }

    /// <summary>Before the club exists: the strip of friend pictures, once the pictures are in.</summary>
    public void TennisClubInitFacebookFriends()
    {
        // Without a login there is nothing to wait for, so the event goes out now. This runs on
        // each Update in this state, and the flag in DisplayScreenAnalytics keeps it to one event.
        if (!facebook.IsFacebookReady())
            DisplayScreenAnalytics();
        // If the player was not connected at opening, m_InitFriends is false and the step keeps
        // returning here until the view is initialized again.
        if (!m_InitFriends || !facebook.ShowAllMyFriendsRequestDone || !facebook.ShowAllMyFriendsRequestSuccess)
            return;
        // The friends are in but their pictures are not: the request is sent again and the state
        // kept, so a later Update checks once more.
        if (!facebook.DowndloadProfilPicture)
        {
            facebook.SendShowAllMyFriends();
            return;
        }
        m_FacebookFriends?.SetFacebookFriend();
        m_InitFriends = false;
        DisplayScreenAnalytics();
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
    }

    /// <summary>
    /// The friends in seven groups: ready to collect, to leave a message, to encourage; the same three waiting for
    /// their cool-down; then friends the server does not know, in the list's order. Groups are sorted by rank.
    /// </summary>
    public static List<string> GetFacebookIdsSorted()
    {
        IReadOnlyDictionary<string, FriendInfoBase> known = server.FriendsInfosBase;
        var groups = new List<string>[7];
        for (int g = 0; g < groups.Length; g++)
            groups[g] = [];
        // Groups 0 to 2 hold friends whose action is ready, 3 to 5 the same actions still cooling
        // down, and 6 the unknown ones. A friend to leave a message to is in group 1 when ready
        // and 1 + 3 = 4 when not.
        foreach (string id in facebook.AllFacebookFriendsIds)
        {
            if (!known.TryGetValue(id, out FriendInfoBase? friend))
            {
                groups[6].Add(id);
                continue;
            }
            bool ready = PersistentData.IsTennisClubActionCooldownCompleted(id, friend.ClubAction, out _);
            int group = friend.ClubAction switch
            {
                PersistentData.TennisClubAction.Collect => 0,
                PersistentData.TennisClubAction.LeaveMessage => 1,
                _ => 2,
            };
            groups[ready ? group : group + 3].Add(id);
        }
        var sorted = new List<string>();
        for (int g = 0; g < groups.Length; g++)
        {
            // Group 6 is left out because the comparer finds unknown friends equal and List.Sort
            // is not stable, so sorting could disturb the order they came in.
            if (g < 6)
                groups[g].Sort(FriendRankComparer);
            sorted.AddRange(groups[g]);
        }
        return sorted;
    }

    /// <summary>Friends without server data first, then by rank (best first), then by tier.</summary>
    public static int FriendRankComparer(string? x, string? y)
    {
        // A missing id or missing data sorts first. GetFacebookIdsSorted does not depend on this,
        // since the groups it sorts hold just friends the server knows.
        if (x is null)
            return y is null ? 0 : -1;
        if (y is null)
            return 1;
        IReadOnlyDictionary<string, FriendInfoBase> data = server.FriendsInfosBase;
        bool hasX = data.TryGetValue(x, out FriendInfoBase? fx), hasY = data.TryGetValue(y, out FriendInfoBase? fy);
        if (!hasX)
            return hasY ? -1 : 0;
        if (!hasY)
            return 1;
        // Lower numbers come first: rank 3 goes before rank 8, and two friends of rank 3 with tier
        // indexes 2 and 1 are ordered 1, then 2.
        return fx!.Rank == fy!.Rank ? fx.TierIndex.CompareTo(fy.TierIndex) : fx.Rank.CompareTo(fy.Rank);
    }

    public void OnClickCreateMyClub()
    {
        FacebookManager.PlaySound(m_AudioSocialClickCreateClub);
        // The creation object reports a lack of soft currency through its flag, which is read
        // right after. Once the club exists, choosing the state again moves the screen to its open
        // path without a full Initialize, so the screen event is not sent a second time.
        m_SocialTennisClubCreate.LaunchTennisClubCreation();
        if (m_SocialTennisClubCreate.m_DisplayNotSCPopup)
            BankManager.Instance.ShowNotEnoughCurrency(false);
        else if (PlayerHelpers.TennisClubCreated())
            InitializeTennisClubState();
    }

    /// <summary>
    /// The login is handed over as a callback so that the consent step can come before it. The view
    /// does not change here; it restarts when the user-info event arrives.
    /// </summary>
    public void OnClickRelogin()
        => PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, true, nameof(AppAnalytics.ScreenName.TennisClub), facebook.SendFacebookLogin);

    public void OnClickAddFriend()
    {
        FacebookManager.PlaySound(m_AudioSocialClickAddFriend);
        SendAppInvites();
    }

    public void SendAppInvites() => facebook.SendAppInvites(CallbackSendAppInvites);

    /// <summary>Counts the invitation sent today and tells how many friends it reached; a cancelled or failed one says nothing.</summary>
    public void CallbackSendAppInvites(SocialResult? result)
    {
        if (result is null || result.Cancelled || !string.IsNullOrEmpty(result.Error))
            return;
        // Blank ids do not count: recipients "a", "" and "b" give 2, hence the plural text, and a
        // list of blanks alone ends here without feedback.
        int count = result.To.Count(id => !string.IsNullOrEmpty(id));
        if (count == 0)
            return;
        // Called once per invitation sent, however many friends it reached, and before the label
        // check so that it runs even when the view has no feedback text.
        PlayerHelpers.GetInvitationPerDay();
        if (m_FeedbackText is null)
            return;
        m_Feedback?.SetActive(true);
        m_FeedbackText.text = count == 1
            ? I18N.Format("ID_TENNIS_CLUB_APP_INVITE_FEEDBACK_SINGULAR", 1) ?? ""
            : I18N.Format("ID_TENNIS_CLUB_APP_INVITE_FEEDBACK_PLURAL", count) ?? "";
    }

    /// <summary>Debug: two fake friends with sample server data, shown at once.</summary>
    public void OnClickDebugGenerateFriends()
    {
        // The friends must exist before the loop, which walks their ids and replaces the name
        // stored for each.
        facebook.__DEBUG_InstantiateFriends(2);
        // the sample shows friends as a player meets them: by believable names, not the debug tools' numbered ones
        for (int i = 0; i < facebook.AllFacebookFriendsIds.Count; i++)
            facebook.AllFacebookFriendsNames[facebook.AllFacebookFriendsIds[i]] = QuenaroServerManager.SampleFriendName(i);
        server.CreateSampleTestFriends();
        m_InitFriends = true;
        m_ClubFriendsDataProvider.SetDebugInfos(facebook.AllFacebookFriendsIds, server.FriendsInfosBase, server.FriendsInfosAdditional);
        UpdateTennisClubGetFacebookFriendsIds(true);
        m_CurrentTennisClubState = TennisClubState.TennisClubOpenWaitQuenaroData;
    }

    /// <summary>
    /// Goes back to the friends step without a new Facebook request: the next Update reads the
    /// flags of the last one and, if it succeeded, asks the server for the friends' data again.
    /// </summary>
    public void __DEBUG_RegenFriend() => m_CurrentTennisClubState = TennisClubState.TennisClubGetFacebookFriendsIds;

    private void OnQuenaroServerConnectionProblem(FacebookManager _)
    {
        // A closed club ignores the problem. This can run in the middle of SendGetAllFriendsData,
        // whose caller recognises it by TennisClubNoState.
        if (!gameObject.activeInHierarchy || m_CurrentTennisClubState == TennisClubState.TennisClubInitialState)
            return;
        SetClubAnimationState(m_ClubOpenButNoConnexionTrigger);
        m_CurrentTennisClubState = TennisClubState.TennisClubNoState;
    }

    private void OnFacebookUserInfoUpdated(FacebookManager manager)
    {
        if (!gameObject.activeInHierarchy)
            return;
        // Login or user data changed, so everything starts over: the feedback hides, the friend
        // count returns to 0 until data arrives, and the screen event may be sent again.
        manager.TagFacebookFriendTiers();
        Initialize();
    }

    /// <summary>Keeps how many friends were ready, for the world-map button's badge, then closes.</summary>
    public override void DismissView()
    {
        // The counts are kept just when both the friends and the gift indexes are loaded;
        // otherwise closing early would replace the last known counts with zeros.
        if (Game.currentGameState?.socialInfo is { } social && server.FriendsInfosBase.Count > 0 && PersistentData.TennisClubGiftIndexes.Count > 0)
        {
            (int collect, int encourage, int message) = TennisClubWorldMapButtonView.CountReady(server.FriendsInfosBase.Values);
            social.lastGetGiftSeen = collect;
            social.lastEncourageSeen = encourage;
            social.lastLeaveMessageSeen = message;
        }
        base.DismissView();
        // Back to the closed state, so Update does nothing and connection problems are ignored
        // until the next Initialize.
        m_CurrentTennisClubState = TennisClubState.TennisClubInitialState;
    }

    public void HideStarted() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, true);

    public void ShowCompleted() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, true);
}
