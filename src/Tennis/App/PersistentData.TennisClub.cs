using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// What the tennis club keeps about the player's friends: held in memory for the run and written into the save's
// parallel lists of the social record.
public sealed partial class PersistentData
{
    /// <summary>What the club offers to do with a friend.</summary>
    public enum TennisClubAction
    {
        Collect = 0,
        Encourage = 1,
        LeaveMessage = 2,
    }

    /// <summary>Gift types of a friend's next gift.</summary>
    public const int GiftTypeHardCurrency = 0, GiftTypeSoftCurrency = 1;

    /// <summary>UTC date of the last all-friends sync.</summary>
    public static DateTime LastRefreshClubDate { get; set; } = DateTime.MinValue;

    /// <summary>The tennis club's gift index of each friend seen, -1 until his first collect.</summary>
    public static Dictionary<string, int> TennisClubGiftIndexes { get; } = [];

    /// <summary>Per friend: the type of his next gift (<see cref="GiftTypeHardCurrency"/> or <see cref="GiftTypeSoftCurrency"/>).</summary>
    public static Dictionary<string, int> TennisClubGiftType { get; } = [];

    private static readonly Dictionary<string, DateTime> s_LastCollect = [], s_LastEncourage = [], s_LastLeaveMessage = [];
    private static readonly Dictionary<string, int> s_NbCollected = [], s_NbEncouraged = [], s_NbReminded = [];
    private static bool s_GiftsDataLoaded;

    /// <summary>Creates the missing social records and, once a run, loads the per-friend club records from the save.</summary>
    public static void InitializeGiftsData()
    {
        FacebookManager.Instance.CheckSaveSocialInfo();
        if (s_GiftsDataLoaded || Game.currentGameState?.socialInfo is not { } social)
            return;
        s_GiftsDataLoaded = true;
        ClearGiftsData();
        // a parallel list cut short reads as that record's default; a friend missing or listed twice resets the records
        for (int i = 0; i < social.friendRewardFriendIds.Count; i++)
        {
            try
            {
                LoadGiftData(social, i);
            }
            catch (ArgumentException e)
            {
                PlatformLog.Error(e.ToString());
                PlatformLog.Warning("InitializeGiftsData> Could not load gift data, reset data");
                ClearGiftsData();
                foreach (string friend in FacebookManager.Instance.AllFacebookFriendsIds)
                    CreateTennisClubFriendDataStructureIfNecessary(friend);
            }
        }
    }

    private static void LoadGiftData(GameState.SocialInfo social, int i)
    {
        string id = social.friendRewardFriendIds[i];
        // Add refuses a missing id and one already loaded
        TennisClubGiftIndexes.Add(id, At(social.friendRewardLastGiftIndexes, i, -1));
        s_LastCollect[id] = Date(At(social.friendRewardLastCollectedDatesTicks, i, 0L));
        s_LastEncourage[id] = Date(At(social.friendRewardLastEncourageDatesTicks, i, 0L));
        s_LastLeaveMessage[id] = Date(At(social.friendRewardLastLeaveMessageDatesTicks, i, 0L));
        TennisClubGiftType[id] = At(social.friendRewardRewardType, i, GiftTypeSoftCurrency);
        s_NbCollected[id] = At(social.friendRewardNbCollected, i, 1);
        s_NbEncouraged[id] = At(social.friendRewardNbEncouraged, i, 1);
        s_NbReminded[id] = At(social.friendRewardNbReminded, i, 1);
    }

    private static void ClearGiftsData()
    {
        TennisClubGiftIndexes.Clear();
        TennisClubGiftType.Clear();
        s_LastCollect.Clear();
        s_LastEncourage.Clear();
        s_LastLeaveMessage.Clear();
        s_NbCollected.Clear();
        s_NbEncouraged.Clear();
        s_NbReminded.Clear();
    }

    private static T At<T>(List<T> list, int index, T fallback) => index < list.Count ? list[index] : fallback;

    // a tick count outside the calendar (a damaged save) reads as never
    private static DateTime Date(long ticks) => ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Utc) : DateTime.MinValue;

    /// <summary>Makes sure the club keeps records for the friend: gift index -1, every action never done, a drawn gift type.</summary>
    public static void CreateTennisClubFriendDataStructureIfNecessary(string facebookId)
    {
        if (!TennisClubGiftIndexes.TryAdd(facebookId, -1))
            return;
        s_LastCollect[facebookId] = s_LastEncourage[facebookId] = s_LastLeaveMessage[facebookId] = DateTime.MinValue;
        TennisClubGiftType[facebookId] = RandomGetRewardType();
    }

    /// <summary>Soft currency when a whole number drawn in [0, 100) reaches the hard-currency chance, else hard currency.</summary>
    public static int RandomGetRewardType()
        => GlobalRandom.Range(0, 100) >= PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_HC_PERCENT_CHANCE) ? GiftTypeSoftCurrency : GiftTypeHardCurrency;

    /// <summary>Whether the action's cool-down has ended; <paramref name="window"/> runs from the last action to its end. A friend without records is ready.</summary>
    public static bool IsTennisClubActionCooldownCompleted(string facebookId, TennisClubAction action, out TimeLimit window)
    {
        DateTime last = Dates(action).GetValueOrDefault(facebookId, DateTime.MinValue);
        window = Window(last, action);
        return window.endDate < SystemClock.UtcNow;
    }

    /// <summary>Records the action now and gives its new cool-down window.</summary>
    public static TimeLimit TennisClubActionDone(string facebookId, TennisClubAction action)
    {
        DateTime now = SystemClock.UtcNow;
        Dates(action)[facebookId] = now;
        return Window(now, action);
    }

    private static TimeLimit Window(DateTime last, TennisClubAction action)
    {
        SocialconfigurationID setting = action switch
        {
            TennisClubAction.Encourage => SocialconfigurationID.ID_SOCIAL_ENCOURAGE_COOLDOWN,
            TennisClubAction.LeaveMessage => SocialconfigurationID.ID_SOCIAL_REMIND_FRIEND_COOLDOWN,
            _ => SocialconfigurationID.ID_SOCIAL_COLLECT_COOLDOWN,
        };
        int seconds = Math.Max(0, PlayerHelpers.GetSocialConfigurationValueById(setting));
        DateTime end = last == DateTime.MinValue ? last : last.AddSeconds(Math.Min(seconds, (DateTime.MaxValue - last).TotalSeconds - 1));
        return new TimeLimit(last, end, 0);
    }

    private static Dictionary<string, DateTime> Dates(TennisClubAction action) => action switch
    {
        TennisClubAction.Encourage => s_LastEncourage,
        TennisClubAction.LeaveMessage => s_LastLeaveMessage,
        _ => s_LastCollect,
    };

    public static int GetNbCollectedThisFriend(string id) => s_NbCollected.GetValueOrDefault(id, 1);
    public static int GetNbEncouragedThisFriend(string id) => s_NbEncouraged.GetValueOrDefault(id, 1);
    public static int GetNbRemindedThisFriend(string id) => s_NbReminded.GetValueOrDefault(id, 1);
    public static void IncrementNbCollectedThisFriend(string id) => s_NbCollected[id] = GetNbCollectedThisFriend(id) + 1;
    public static void IncrementNbEncouragedThisFriend(string id) => s_NbEncouraged[id] = GetNbEncouragedThisFriend(id) + 1;
    public static void IncrementNbRemindedThisFriend(string id) => s_NbReminded[id] = GetNbRemindedThisFriend(id) + 1;

    /// <summary>Writes every friend's club records into the save's parallel lists, then asks for a save with its indicator.</summary>
    public static void SaveTennisClubData()
    {
        if (Game.currentGameState?.socialInfo is not { } social)
            return;
        social.friendRewardFriendIds.Clear();
        social.friendRewardLastGiftIndexes.Clear();
        social.friendRewardLastCollectedDatesTicks.Clear();
        social.friendRewardLastEncourageDatesTicks.Clear();
        social.friendRewardLastLeaveMessageDatesTicks.Clear();
        social.friendRewardRewardType.Clear();
        social.friendRewardNbCollected.Clear();
        social.friendRewardNbEncouraged.Clear();
        social.friendRewardNbReminded.Clear();
        foreach ((string id, int giftIndex) in TennisClubGiftIndexes)
        {
            social.friendRewardFriendIds.Add(id);
            social.friendRewardLastGiftIndexes.Add(giftIndex);
            social.friendRewardLastCollectedDatesTicks.Add(Ticks(s_LastCollect, id));
            social.friendRewardLastEncourageDatesTicks.Add(Ticks(s_LastEncourage, id));
            social.friendRewardLastLeaveMessageDatesTicks.Add(Ticks(s_LastLeaveMessage, id));
            social.friendRewardRewardType.Add(TennisClubGiftType.GetValueOrDefault(id, GiftTypeSoftCurrency));
            social.friendRewardNbCollected.Add(GetNbCollectedThisFriend(id));
            social.friendRewardNbEncouraged.Add(GetNbEncouragedThisFriend(id));
            social.friendRewardNbReminded.Add(GetNbRemindedThisFriend(id));
        }
        Game.SaveGameState();
    }

    private static long Ticks(Dictionary<string, DateTime> dates, string id) => dates.TryGetValue(id, out DateTime date) && date != DateTime.MinValue ? date.Ticks : 0L;

    private static void ResetTennisClubForNewRun()
    {
        LastRefreshClubDate = DateTime.MinValue;
        ClearGiftsData();
        s_GiftsDataLoaded = false;
    }
}
