/*
 * Fills a fixed row of picture slots from the manager's friend ids and their pictures.
 * SetFacebookFriend is the way in: it clears the row, stops there when the network is not ready,
 * then fills the slots in list order or by random draws. Both paths end in
 * SetFaceboobFriendProfil, which switches a slot on only when a picture exists, so some slots may
 * stay hidden. The indexes drawn so far are kept in m_RandomFriendSelected until the next
 * ResetLayout.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The strip of friends' pictures shown before the club exists: in order, or drawn at random when the friends outnumber the slots.</summary>
public sealed class SocialTennisClubFacebookFriends
{
    public const int MaxDraws = 10;

    public Text? m_InfoText;
    public readonly List<Image> m_ContentFriendPicture = [];
    public readonly List<int> m_RandomFriendSelected = [];

    private static FacebookManager facebook => FacebookManager.Instance;

    public void ResetLayout()
    {
        m_InfoText?.gameObject.SetActive(false);
        foreach (Image slot in m_ContentFriendPicture)
            slot.gameObject.SetActive(false);
        // Former draws must be forgotten here, or they would still count as taken in the next
        // filling.
        m_RandomFriendSelected.Clear();
    }

    public void SetFacebookFriend()
    {
        ResetLayout();
        if (!facebook.IsFacebookReady())
            return;
        // With 5 slots, 5 friends are placed in order and 6 are drawn at random.
        if (facebook.AllFacebookFriendsIds.Count > m_ContentFriendPicture.Count)
            SetFacebookFriendByRandom();
        else
            SetFacebookFriendConstently();
    }

    public void SetFacebookFriendConstently()
    {
        List<string> ids = facebook.AllFacebookFriendsIds;
        for (int i = 0; i < m_ContentFriendPicture.Count && i < ids.Count; i++)
            SetFaceboobFriendProfil(i, facebook.AllFacebookFriendsPictures.GetValueOrDefault(ids[i]));
    }

    public void SetFacebookFriendByRandom()
    {
        List<string> ids = facebook.AllFacebookFriendsIds;
        for (int slot = 0; slot < m_ContentFriendPicture.Count; slot++)
        {
            int index = GetRandomFacebookFriend();
            if (index >= 0)
                SetFaceboobFriendProfil(slot, facebook.AllFacebookFriendsPictures.GetValueOrDefault(ids[index]));
        }
    }

    /// <summary>A friend not drawn before, in at most <see cref="MaxDraws"/> draws; -1 when every draw hit a drawn one.</summary>
    public int GetRandomFacebookFriend()
    {
        int count = facebook.AllFacebookFriendsIds.Count;
        // The limit keeps a nearly used-up list from looping for long: with 9 of 12 friends taken,
        // ten draws all miss about 6 times in 100, and that slot stays hidden. An empty list gives
        // -1 without a draw.
        for (int draw = 0; draw < MaxDraws && count > 0; draw++)
        {
            int index = GlobalRandom.Range(0, count);
            if (!IsAlreadySelected(index))
            {
                m_RandomFriendSelected.Add(index);
                return index;
            }
        }
        return -1;
    }

    public bool IsAlreadySelected(int index) => m_RandomFriendSelected.Contains(index);

    public void SetFaceboobFriendProfil(int slotIndex, Sprite? picture)
    {
        if (slotIndex >= m_ContentFriendPicture.Count || picture is null)
            return;
        Image slot = m_ContentFriendPicture[slotIndex];
        slot.gameObject.SetActive(true);
        m_InfoText?.gameObject.SetActive(true);
        SocialTennisClubFacebookFriendProfil.SetProfilPicture(slot, picture);
    }
}
