namespace Tennis;

// What the tennis club keeps in memory about the player's friends.
public sealed partial class PersistentData
{
    /// <summary>What the club offers to do with a friend.</summary>
    public enum TennisClubAction
    {
        Collect = 0,
        Encourage = 1,
        LeaveMessage = 2,
    }

    /// <summary>UTC date of the last all-friends sync.</summary>
    public static DateTime LastRefreshClubDate { get; set; } = DateTime.MinValue;

    /// <summary>The tennis club's gift index of each friend seen, -1 until his first collect.</summary>
    public static Dictionary<string, int> TennisClubGiftIndexes { get; } = [];

    /// <summary>Makes sure the club keeps a record for the friend: a gift index of -1 until the first collect.</summary>
    public static void CreateTennisClubFriendDataStructureIfNecessary(string facebookId) => TennisClubGiftIndexes.TryAdd(facebookId, -1);
}
