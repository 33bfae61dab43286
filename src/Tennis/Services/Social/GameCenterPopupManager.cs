using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The games-service sign-in popups (the invitation, and the no-connection popup offline) and the action that waits
/// for the sign-in; the action runs each time the invitation closes, signed in or not, and stays remembered until
/// the next invitation replaces it.
/// </summary>
public sealed class GameCenterPopupManager : Component
{
    public const string TryConnectKey = "tryConnectToGameCenter";

    public BaseAnimatorAppFlowView? m_PopupSigninIOS;
    public BaseAnimatorAppFlowView? m_PopupSigninGoogle;
    public BaseAnimatorAppFlowView? m_PopupNoConnexion;

    private static GameCenterPopupManager? m_Instance;
    private bool m_Initialized;
    private Action? m_ToDoAfterLogin;

    public static GameCenterPopupManager? Instance
    {
        get
        {
            if (!m_Instance)
                m_Instance = GameObject.FindAnyObjectByType<GameCenterPopupManager>();
            if (!m_Instance)
            {
                PlatformLog.Warning("GameCenterPopupManager> Cannot access GameCenterPopupManager, Not created yet.");
                return null;
            }
            m_Instance!.Initialize();
            return m_Instance;
        }
    }

    public bool hasPendingAction => m_ToDoAfterLogin is not null;

    protected override void Awake() => m_Instance = this;

    protected override void Start()
    {
        if (!m_PopupSigninIOS || !m_PopupSigninGoogle)
            PlatformLog.Error("LeaderBoardPopupManager: You are missing some links to signing popups");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
    }

    public void Initialize()
    {
        if (m_Initialized)
            return;
        m_Initialized = true;
        foreach (BaseAnimatorAppFlowView? popup in new[] { m_PopupSigninIOS, m_PopupSigninGoogle, m_PopupNoConnexion })
        {
            if (popup)
                popup!.gameObject.SetActive(false);
            else
                PlatformLog.Error("GameCenterPopupManager> Drag n drop needed for popup Leaderboard");
        }
    }

    public void OpenPopupSignInToGameCenter(Action? toDoAfterLogin)
    {
        m_ToDoAfterLogin = toDoAfterLogin;
        if (LeaderBoardManager.ServiceReachable())
            m_PopupSigninGoogle?.Show();
        else
            m_PopupNoConnexion?.Show();
    }

    public void OnClickSignin() => SignInToGameCenter(CallbackSignIn);

    public void SignIn() => SignInToGameCenter(_ => { });

    public void SignInToGameCenter(Action<bool> callback) => LeaderBoardManager.Authenticate(success =>
    {
        AuthenticateCallback(success);
        callback(success);
        PersistentData.GoogleSignedIn = success;
    }, callback);

    /// <summary>Records the sign-in's outcome: this run's flag, the preference, the save and the cloud's refusal.</summary>
    public static void AuthenticateCallback(bool success)
    {
        PersistentData.GoogleSignedIn = success;
        Preferences.SetInt(TryConnectKey, success ? 1 : 0);
        Preferences.Save();
        if (Game.currentGameState is { } state)
            state.gameCenterLoggedIn = success;
        GoogleCloudManager.UpdateRefusedConnectToGameCenter(success);
        LogManager.DebugLog("Sign-in result : " + success, "Default");
    }

    public void CallbackSignIn(bool result)
    {
        ClosePopupSignIn();
        AppAnalytics.gameCenterLoggedIn(LeaderBoardManager.Platform, "SignInPopup", "Leaderboard", result);
    }

    /// <summary>Runs the waiting action, which stays remembered, and closes the invitation; declining runs it too.</summary>
    public void ClosePopupSignIn()
    {
        m_ToDoAfterLogin?.Invoke();
        m_PopupSigninGoogle?.DismissView();
    }
}
