using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.App.Shell;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>
/// The social network's and the games service's popups, as they show: each sized to what it says, its buttons in a
/// column with the main one at the foot, and one way out (its cross, or the button the back key presses).
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class SocialPopupLayoutTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();
    private readonly FacebookManager m_Manager;
    private readonly GameObject m_Popups = UIBuilder.Canvas("Popups").gameObject;

    public SocialPopupLayoutTests()
    {
        GameState state = GameServiceFixture.PlayedState(season: 2, week: 5);
        state.socialInfo = new GameState.SocialInfo();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        // the network of this machine, whose sign-in window the game draws
        m_Manager = new FacebookManager(new LocalSocialNetwork("{}")) { m_checkFacebookUserLike = false };
        FacebookManager.Instance = m_Manager;
        SocialScreens.LinkManagerPopups(m_Manager, m_Popups);
        SocialScreens.LinkLeaderboards(m_Popups);
    }

    public void Dispose()
    {
        FacebookManager.Instance = null;
        GameObject.DestroyImmediate(m_Popups);
        m_Shell.Dispose();
    }

    // each popup: whether it has a cross, its buttons from the top down, and the one the back key presses (none: the cross)
    public static TheoryData<string, bool, string[], string?> Popups => new()
    {
        { "FacebookLogout", true, ["ID_SOCIAL_LOGOUT_CONFIRM"], null },
        { "FacebookWelcomeBack", false, ["ID_PROGRESSION_OK"], "ID_PROGRESSION_OK" },
        { "FacebookLoginFailure", false, ["ID_PROGRESSION_OK"], "ID_PROGRESSION_OK" },
        { "FacebookConnectionLost", false, ["ID_PROGRESSION_OK"], "ID_PROGRESSION_OK" },
        { "FacebookPermissionDeclined", false, ["ID_SOCIAL_PERMISSION_DECLINED_NEVER", "ID_SOCIAL_PERMISSION_DECLINED_LATER", "ID_SOCIAL_PERMISSION_DECLINED_LOGIN"],
            "ID_SOCIAL_PERMISSION_DECLINED_LATER" },
        { "FacebookConnect", true, ["ID_SOCIAL_CONNECT_BUTTON"], null },
        { "FacebookFirstLogin", false, ["ID_SOCIAL_FIRST_LOGIN_BUTTON"], "ID_SOCIAL_FIRST_LOGIN_BUTTON" },
        { "GameCenterSignIn", false, ["ID_GAMES_SERVICE_SIGN_IN_LATER", "ID_GAMES_SERVICE_SIGN_IN_BUTTON"], "ID_GAMES_SERVICE_SIGN_IN_LATER" },
        { "GameCenterNoConnection", false, ["ID_PROGRESSION_OK"], "ID_PROGRESSION_OK" },
        { "GamesServiceSignIn", true, ["ID_GAMES_SERVICE_ACCOUNT_CONTINUE"], null },
        { "SocialSignIn", true, ["ID_SOCIAL_SIGN_IN_CONTINUE"], null },
    };

    private KitPopup Show(string name)
    {
        BaseAnimatorAppFlowView view = m_Popups.Find(name)!.GetComponent<BaseAnimatorAppFlowView>()!;
        // the services' own windows open on what they ask for
        if (view is GamesServiceSignInWindow games)
            games.Open("Rafa Volley", _ => { });
        else if (view is SocialSignInWindow social)
            social.Open(new SocialLoginConsent([LocalSocialNetwork.ProfilePermission], (_, _) => { }));
        else
            view.Show();
        m_Shell.frames.Step(20);
        return view.m_Frame!;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void APopupFitsWhatItSaysOverItsButtonsWithOneWayOut(string name, bool cross, string[] buttonIds, string? wayOutId)
    {
        KitPopup popup = Show(name);
        PopupBands.AssertFitted(popup);

        // the labelled buttons (a switch is no button row)
        KitButton[] buttons = [.. popup.content.gameObject.GetComponentsInChildren<KitButton>().Where(b => b.label is { text.Length: > 0 })
            .OrderByDescending(b => b.GetComponent<RectTransform>()!.GetWorldRect().yMax)];
        Assert.Equal(buttonIds.Select(id => ShellText.Get(id)), buttons.Select(b => b.label!.text));
        Assert.All(buttons, b => Assert.True(b.GetComponent<RectTransform>()!.rect.height >= Theme.MinTouch - 0.5f, b.label!.text + " as tall as a touch"));
        Assert.Single(buttons, b => b.style is ButtonStyle.Primary or ButtonStyle.Destructive);
        Assert.Equal(buttons.Length - 1, Array.FindIndex(buttons, b => b.style is ButtonStyle.Primary or ButtonStyle.Destructive));

        KitButton? close = popup.gameObject.Find("Frame/TitleBand/Close")?.GetComponentInChildren<KitButton>();
        Assert.Equal(cross, close is not null);
        Assert.Same(wayOutId is null ? close : buttons.Single(b => b.label!.text == ShellText.Get(wayOutId)), popup.backKeyButton);
    }

    /// <summary>Before the first login the invitation announces the reward's amount; after it, the reward takes no room.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConnectInvitationFitsItsRewardOnlyWhileUnpaid(bool paid)
    {
        Tennis.Game.currentGameState!.socialInfo!.firstLoginHcRewardCollected = paid;
        m_Manager.DisplayLoginPopup();
        m_Shell.frames.Step(20);
        KitPopup popup = m_Manager.m_LoginPopupAppFlowView!.m_Frame!;
        PopupBands.AssertFitted(popup);
        GameObject reward = popup.content.gameObject.Find("Reward")!;
        Assert.Equal(!paid, reward.activeSelf);
        if (!paid)
            Assert.Equal(PlayerHelpers.GetSocialFirstLoginReward().ToString(System.Globalization.CultureInfo.InvariantCulture), reward.Find("Amount")!.GetComponent<Text>()!.text);
    }
}
