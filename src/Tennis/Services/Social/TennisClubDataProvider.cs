using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Feeds the club's pooled list: the sorted friend ids, each bound with his server record and player. Only friends
/// in both server tables are shown. Its data is shared by every instance; once switched to the debug data it stays.
/// </summary>
public sealed class TennisClubDataProvider : IDataListProvider
{
    private static List<string> m_SortedFacebookIds = [];
    private static int m_FriendsDisplayableCount;
    private static IReadOnlyDictionary<string, FriendInfoBase> m_FriendsInfosBase = new Dictionary<string, FriendInfoBase>();
    private static IReadOnlyDictionary<string, PlayerProfile> m_FriendsInfosAdditional = new Dictionary<string, PlayerProfile>();
    private static List<string> m_FakeFacebookIds = [];
    private static bool m_UseDebugData;
    private static IReadOnlyDictionary<string, FriendInfoBase> m_FakeInfosBase = new Dictionary<string, FriendInfoBase>();
    private static IReadOnlyDictionary<string, PlayerProfile> m_FakeInfosAdditional = new Dictionary<string, PlayerProfile>();

    /// <summary>Takes the friends to show; returns how many can be shown (those in both tables).</summary>
    public int SetFriendsInfos(List<string> sortedFacebookIds, IReadOnlyDictionary<string, FriendInfoBase> friendsInfosBase, IReadOnlyDictionary<string, PlayerProfile> friendsInfosAdditional)
    {
        m_SortedFacebookIds = [.. sortedFacebookIds];
        m_FriendsInfosBase = friendsInfosBase;
        m_FriendsInfosAdditional = friendsInfosAdditional;
        // the shown friends are the first ones of the sorted list that both tables know
        m_SortedFacebookIds = [.. m_SortedFacebookIds.Where(id => friendsInfosBase.ContainsKey(id) && friendsInfosAdditional.ContainsKey(id)),
            .. m_SortedFacebookIds.Where(id => !(friendsInfosBase.ContainsKey(id) && friendsInfosAdditional.ContainsKey(id)))];
        m_FriendsDisplayableCount = m_SortedFacebookIds.Count(id => friendsInfosBase.ContainsKey(id) && friendsInfosAdditional.ContainsKey(id));
        return m_FriendsDisplayableCount;
    }

    public void SetDebugInfos(List<string> sortedFacebookIds, IReadOnlyDictionary<string, FriendInfoBase> friendsInfosBase, IReadOnlyDictionary<string, PlayerProfile> friendsInfosAdditional)
    {
        m_UseDebugData = true;
        m_FakeFacebookIds = [.. sortedFacebookIds];
        m_FakeInfosBase = friendsInfosBase;
        m_FakeInfosAdditional = friendsInfosAdditional;
        m_FriendsDisplayableCount = m_FakeFacebookIds.Count;
    }

    public int GetDataCount() => m_UseDebugData ? m_FakeFacebookIds.Count : m_FriendsDisplayableCount;

    public void UpdateItem(GameObject item, int dataIndex)
    {
        item.SetActive(true);
        List<string> ids = m_UseDebugData ? m_FakeFacebookIds : m_SortedFacebookIds;
        if (dataIndex < 0 || dataIndex >= GetDataCount() || dataIndex >= ids.Count)
        {
            item.SetActive(false);
            return;
        }
        string id = ids[dataIndex];
        IReadOnlyDictionary<string, FriendInfoBase> bases = m_UseDebugData ? m_FakeInfosBase : m_FriendsInfosBase;
        IReadOnlyDictionary<string, PlayerProfile> players = m_UseDebugData ? m_FakeInfosAdditional : m_FriendsInfosAdditional;
        if (!bases.TryGetValue(id, out FriendInfoBase? friend) || !players.TryGetValue(id, out PlayerProfile? player))
        {
            item.SetActive(false);
            return;
        }
        UIHelpers.SetViewValue(item.GetComponent<RectTransform>(), friend);
        UIHelpers.SetViewValue(item.GetComponent<RectTransform>(), player);
    }

    public void ResetItem(GameObject item) => throw new NotSupportedException("TennisClubDataProvider does not reset items");

    /// <summary>Back to the live data (a new run, in tests).</summary>
    public static void ResetForNewRun()
    {
        m_UseDebugData = false;
        m_SortedFacebookIds = [];
        m_FakeFacebookIds = [];
        m_FriendsDisplayableCount = 0;
    }
}
