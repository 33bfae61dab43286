using DataModel;
using Platform;

namespace Tennis;

/// <summary>Creating the club: connected first, then the soft currency debited before the club counts as created.</summary>
public sealed class SocialTennisClubCreate
{
    public string m_AudioSocialClubCreated = "ID_AUDIO_SOCIAL_CLUB_CREATED";
    /// <summary>The last attempt lacked soft currency: the screen opens the bank's popup.</summary>
    public bool m_DisplayNotSCPopup;

    /// <summary>Connected, creates the club; otherwise invites the player to connect.</summary>
    public void LaunchTennisClubCreation()
    {
        m_DisplayNotSCPopup = false;
        if (PlayerMustConnectWithFacebook())
            FacebookManager.Instance.DisplayLoginPopup();
        else
            CreateTennisClub();
    }

    public static bool PlayerMustConnectWithFacebook() => !FacebookManager.Instance.IsFacebookReady();

    /// <summary>Debits the cost, then marks the club created; without enough soft currency nothing changes but the bank popup's flag.</summary>
    public void CreateTennisClub()
    {
        m_DisplayNotSCPopup = false;
        if (Game.currentGameState?.socialInfo is not { } social || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        if (social.tennisClubCreated)
        {
            PlatformLog.Error("Tennis club already created. We should not be on this view.");
            return;
        }
        int cost = SocialTennisClubAppFlowView.CreationCost();
        if (NotEnoughtMoney(cost) || !player.inventory.DebitSC(cost))
        {
            m_DisplayNotSCPopup = true;
            return;
        }
        // the flag follows the debit: a refused debit leaves no club that was never paid for
        social.tennisClubCreated = true;
        int friends = FacebookManager.Instance.AllFacebookFriendsIds.Count;
        AppAnalytics.TennisClubCreated(friends, friends, "N/A");
        Game.SaveGameState();
        FacebookManager.PlaySound(m_AudioSocialClubCreated);
    }

    public static bool NotEnoughtMoney(int cost) => !PlayerHelpers.HasEnoughSC(cost);
}
