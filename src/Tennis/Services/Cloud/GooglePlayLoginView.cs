using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The settings' games-service row: signed in, its state and the sign-out button; signed out, the sign-in button.
/// It follows the service's own state every frame, so a sign-in or a sign-out made elsewhere shows at once.
/// </summary>
public sealed class GooglePlayLoginView : Component, IUpdatable
{
    public const string m_IsConnectedAnimatorBool = "GooglePlayConnected";

    /// <summary>The looks of the bool "GooglePlayConnected": what shows while signed in, and what shows while signed out.</summary>
    public GameObject[] m_ConnectedLook = [], m_DisconnectedLook = [];

    private static ISavedGames games => LocalSavedGames.service;

    protected override void OnEnable() => RefreshAnimators();

    public void Update()
    {
        bool authenticated = games.isAuthenticated;
        if (PersistentData.GoogleSignedIn == authenticated)
            return;
        PersistentData.GoogleSignedIn = authenticated;
        RefreshAnimators();
    }

    public void OnRequestGooglePlayLogin() => games.SignIn(success =>
    {
        PersistentData.GoogleSignedIn = success;
        LogManager.DebugLog("Settings> Google Sign-in result : " + success, "Default");
        if (success)
            GoogleCloudManager.Instance?.OpenGoogleCloudSaveFile();
        GoogleCloudManager.UpdateRefusedConnectToGameCenter(success);
        RefreshAnimators();
    });

    /// <summary>Leaves the games service, its boards with it; the refusal it leaves stops the automatic sign-in at the next start.</summary>
    public void OnRequestGooglePlayLogout()
    {
        if (PersistentData.GoogleSignedIn || games.isAuthenticated)
        {
            games.SignOut();
            LocalGamesServiceLeaderboards.service.SignOut();
            PersistentData.GoogleSignedIn = false;
            GoogleCloudManager.UpdateRefusedConnectToGameCenter(false);
        }
        RefreshAnimators();
    }

    public void RefreshAnimators()
    {
        bool connected = PersistentData.GoogleSignedIn;
        foreach (GameObject look in m_ConnectedLook)
            look.SetActive(connected);
        foreach (GameObject look in m_DisconnectedLook)
            look.SetActive(!connected);
    }
}
