using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One slot of the pictures strip.</summary>
public static class SocialTennisClubFacebookFriendProfil
{
    public static void SetProfilPicture(Image slot, Sprite picture)
    {
        slot.sprite = picture;
        slot.color = Color32.white;
    }
}
