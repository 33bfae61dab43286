using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Popups with one way out, used as a player uses them: the one control that only leaves (the cross, or a button
/// such as "Maybe later") is tapped and the popup closes; opened again, the back key closes it the same way. A second
/// control that only leaves, beside the first, fails the road.
/// </summary>
public sealed class PopupWaysOutRoadTests
{
    // what the buttons that only leave a popup read
    private static readonly string[] s_LeaveTexts = ["Cancel", "OK", "Close", "Later", "Maybe later", "Not now", "Back to the match", "Back to settings"];

    private static BankScreens Bank() => GameObject.FindAnyObjectByType<BankScreens>()!;

    /// <summary>The shown controls of <paramref name="popup"/> that only leave it: its cross and the buttons reading a leave text.</summary>
    private static List<GameObject> WaysOut(KitPopup popup)
    {
        var ways = new List<GameObject>();
        if (popup.gameObject.Find("Frame/TitleBand/Close/Button") is { activeInHierarchy: true } cross)
            ways.Add(cross);
        ways.AddRange(popup.content.gameObject.GetComponentsInChildren<Button>()
            .Where(b => b.gameObject.activeInHierarchy && b.gameObject.GetComponentsInChildren<Text>().Any(t => s_LeaveTexts.Contains(t.text.Trim())))
            .Select(b => b.gameObject));
        return ways;
    }

    /// <summary>The one way out of <paramref name="popup"/>, which the back key presses too.</summary>
    internal static GameObject TheWayOut(KitPopup popup, string what)
    {
        List<GameObject> ways = WaysOut(popup);
        Assert.True(ways.Count == 1, $"{what}: one way out, not {string.Join(", ", ways.Select(Road.PathOf))}");
        Assert.Same(ways[0].GetComponent<Button>(), popup.backKeyButton);
        return ways[0];
    }

    /// <summary>Opens the popup, taps its way out, opens it again and presses the back key; each time it closes while <paramref name="stays"/> holds.</summary>
    internal static void LeaveByTapThenByKey(Road road, string what, Func<KitPopup> open, Func<bool> stays, Action<KitPopup>? check = null)
    {
        foreach (bool byKey in new[] { false, true })
        {
            KitPopup popup = open();
            road.WaitUntil(() => popup.isShown, what);
            road.Step(Road.SettleFrames);
            GameObject way = TheWayOut(popup, what);
            check?.Invoke(popup);
            if (byKey)
                road.Back();
            else
                road.Tap(way, what + "'s way out");
            road.WaitUntil(() => !popup.isShown, what + (byKey ? " closed by the back key" : " closed by its way out"));
            road.Step(Road.SettleFrames);
            Assert.True(stays(), what + ": the screen under it stays");
        }
    }

    [Fact]
    public void TheMissingGemsPopupLeavesByItsCrossAndKeepsItsWayToTheShop()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        LeaveByTapThenByKey(road, "the missing gems", () =>
        {
            PlayerHelpers.GetManagedPlayerProfileDB()!.currency.hardCurrency = 0;
            Router.DispatchTo(new Request(BankScreens.BankRoute + "#product(ID_ENERGY_MATCH_3)"), true);
            return Bank().notEnough.popup!;
        }, () => Bank().page.isShown, popup => Assert.True(road.CanTap("Get more"), "the way to the shop"));
    }

    [Fact]
    public void TheSupportsMissingAddressNoticeLeavesByItsCross()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        ServerSettings settings = ServerSettings.current;
        ServerSettings.current = new ServerSettings();
        try
        {
            LeaveByTapThenByKey(road, "the support's notice", () =>
            {
                SupportDeskManager.existing!.ContactUs(null);
                return SupportDeskManager.existing.m_NoAddressNotice!.popup!;
            }, () => road.route == "/home");
        }
        finally
        {
            ServerSettings.current = settings;
        }
    }

    [Fact]
    public void TheEndOfCareersConfirmationLeavesByItsCrossBackToItsPage()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(new Request("/home/endOfCareer"), true);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<EndOfCareerAppFlowView>() is { gameObject.activeInHierarchy: true }, "the end of career");
        EndOfCareerAppFlowView view = GameObject.FindAnyObjectByType<EndOfCareerAppFlowView>()!;
        road.Step(Road.SettleFrames);
        LeaveByTapThenByKey(road, "the confirmation", () =>
        {
            road.Tap(view.m_ConfirmButton!.gameObject, "the page's confirm button");
            return view.m_ConfirmPopup!;
        }, () => view.gameObject.activeInHierarchy && view.m_ConfirmButton!.gameObject.activeInHierarchy && !view.m_RetirementStartOverAnimatorController!.gameObject.activeSelf,
            popup => Assert.True(road.CanTap(ShellText.Get("ID_START_OVER_CONFIRM")), "the confirmation's own button"));
    }

    [Fact]
    public void TheHandSlotsPurchaseLeavesByItsCrossBackToTheTactics()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        LeaveByTapThenByKey(road, "the hand slot's purchase", () =>
        {
            Router.DispatchTo(new Request(TacticsScreens.SlotRoute + "/4"), true);
            road.WaitUntil(() => GameObject.FindAnyObjectByType<TacticHandSlotPopupAppFlowView>() is { gameObject.activeInHierarchy: true }, "the slot popup");
            return GameObject.FindAnyObjectByType<TacticHandSlotPopupAppFlowView>()!.m_Frame!;
        }, () => road.route.StartsWith(TacticsScreens.TacticsRoute, StringComparison.Ordinal), popup => Assert.True(road.Shows(ShellText.Get("ID_TACTICS_SLOT_BUY")), "the buy button"));
    }

    [Fact]
    public void TheGemDiscountLeavesByMaybeLaterAlone()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        LeaveByTapThenByKey(road, "the gem discount", () =>
        {
            // the discount's popup shows once a run: a new run each time
            Assert.True(ReviewShopReminders.RunDiscount(Game.currentGameState!, null));
            Router.DispatchTo(new Request(HCDiscountAppFlowView.Route), true);
            return Bank().discount.gameObject.GetComponentInChildren<KitPopup>(true)!;
        }, () => road.route == "/home");
    }

    /// <summary>
    /// The energy popup over a tournament's continue popup: exhausted, its "Close" alone; with a drink's energy, its
    /// "Later" beside "Play". Each is its one way out, no cross beside it.
    /// </summary>
    [Fact]
    public void TheEnergyPopupLeavesByTheButtonItShowsWithoutACross()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), 0);
        Router.DispatchTo(new Request(WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS), true);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<WorldMapContinueTournamentPopupView>() is { gameObject.activeInHierarchy: true }, "the continue popup");
        GameObject continuePopup = GameObject.FindAnyObjectByType<WorldMapContinueTournamentPopupView>()!.gameObject;
        road.Step(Road.SettleFrames);
        foreach ((bool drinkTaken, string wayOut) in new[] { (false, "Close"), (true, "Later") })
        {
            LeaveByTapThenByKey(road, $"the energy popup ({wayOut})", () =>
            {
                PlayerHelpers.GetManagedPlayerProfileDB()!.gameplay!.energy = ReviewEnergy.TiredEnergy;
                road.Tap(continuePopup.GetComponentsInChildren<Button>().Single(b => Road.PathOf(b.gameObject).Contains("/Actions/Play", StringComparison.Ordinal)).gameObject, "Play");
                road.WaitUntil(() => EnergyPopup() is not null, "the energy popup");
                // a drink's energy, as the popup's own drink gives it: tired enough to be offered the match
                if (drinkTaken)
                    PlayerHelpers.GetManagedPlayerProfile()!.inventory.CreditEnergy(30);
                return EnergyPopup()!.m_Popup!;
            }, () => continuePopup.activeInHierarchy, popup => Assert.Equal(wayOut, TheWayOut(popup, "the energy popup").GetComponentInChildren<Text>()!.text));
        }
    }

    /// <summary>
    /// The follow-us popup offered often enough to show its never-again choice: the follow and "Don't ask again" stay,
    /// and its close button is the one way out for later, back to the world map.
    /// </summary>
    [Fact]
    public void TheFollowUsPopupLeavesByItsCrossBesideTheFollowAndTheNeverAgain()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        var status = FUOIPopupAppFlowView.Status()!;
        status.numberOfTimeDisplayed = 99;
        FUOIPopupAppFlowView view = GameObject.FindObjectsByType<FUOIPopupAppFlowView>().Single();
        LeaveByTapThenByKey(road, "the follow-us popup", () =>
        {
            Router.DispatchTo(new Request(FUOIAppFlow.Route), true);
            return view.m_Frame!;
        }, () => road.route == "/home", popup =>
        {
            Assert.True(road.CanTap(ShellText.Get("ID_INSTAGRAM_POPUP_FOLLOW")), "the follow button");
            Assert.True(road.CanTap(ShellText.Get("ID_SOCIAL_LIKE_NEVER")), "the never-again button");
        });
        Assert.False(status.neverAskAgain, "closed for later, not for good");
    }

    /// <summary>The network's sign-in window answers no by its close button or the back key; "Sign in with Facebook" stays its one action.</summary>
    [Fact]
    public void TheSignInWindowLeavesByItsCrossAndAnswersNo()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        SocialSignInWindow window = GameObject.FindObjectsByType<SocialSignInWindow>().Single();
        var answers = new List<bool>();
        LeaveByTapThenByKey(road, "the sign-in window", () =>
        {
            FacebookManager.Instance.sdk.LogInWithReadPermissions([LocalSocialNetwork.ProfilePermission], result => answers.Add(result.Cancelled));
            return window.m_Frame!;
        }, () => road.route == "/home" && !window.isWaiting, popup => Assert.True(road.CanTap(ShellText.Get("ID_SOCIAL_SIGN_IN_CONTINUE")), "the sign-in button"));
        Assert.Equal([true, true], answers);
        Assert.False(FacebookManager.Instance.IsFacebookReady());
    }

    /// <summary>The staff hire: "Close" beside "Hire" is its one way out, with no cross over it, back to the staff screen.</summary>
    [Fact]
    public void TheStaffHireLeavesByCloseAloneBackToTheStaffScreen()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        StaffAddPopupAppFlowView view = GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();
        LeaveByTapThenByKey(road, "the staff hire", () =>
        {
            Router.DispatchTo(new Request(string.Format(StaffScreens.HireRoute, nameof(DataModel.StaffCategory.TENNIS_COACH))), true);
            return view.popup!.frame;
        }, () => road.route.StartsWith(StaffScreens.StaffRoute, StringComparison.Ordinal) && GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true },
            popup => Assert.True(road.CanTap(ShellText.Get("ID_STAFF_HIRE")), "the hire button"));
    }

    /// <summary>
    /// The games service's invitation to sign in: "Not now", its cancel, is its one way out beside "Sign in", with no
    /// cross; declining still runs the action that waited for the sign-in.
    /// </summary>
    [Fact]
    public void TheGamesServiceInvitationLeavesByNotNowAndStillRunsTheWaitingAction()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameCenterPopupManager manager = GameCenterPopupManager.Instance!;
        int runs = 0;
        LeaveByTapThenByKey(road, "the games service's invitation", () =>
        {
            manager.OpenPopupSignInToGameCenter(() => runs++);
            return manager.m_PopupSigninGoogle!.m_Frame!;
        }, () => road.route == "/home", popup => Assert.True(road.CanTap(ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_BUTTON")), "the sign-in button"));
        Assert.Equal(2, runs);
        Assert.False(LocalGamesServiceLeaderboards.service.isSignedIn);
    }

    /// <summary>
    /// The games service's own sign-in window, opened by the invitation's "Sign in": its close button answers no, as
    /// the back key does, and the invitation closes with it; "Continue" stays its one action.
    /// </summary>
    [Fact]
    public void TheGamesServicesOwnSignInLeavesByItsCrossAndAnswersNo()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameCenterPopupManager manager = GameCenterPopupManager.Instance!;
        GamesServiceSignInWindow window = GameObject.FindObjectsByType<GamesServiceSignInWindow>().Single();
        bool signedIn = PersistentData.GoogleSignedIn;
        try
        {
            LeaveByTapThenByKey(road, "the games service's sign-in", () =>
            {
                manager.OpenPopupSignInToGameCenter(null);
                road.WaitUntil(() => manager.m_PopupSigninGoogle!.m_Frame!.isShown, "the invitation");
                road.Step(Road.SettleFrames);
                road.Tap(ShellText.Get("ID_GAMES_SERVICE_SIGN_IN_BUTTON"));
                return window.m_Frame!;
            }, () => road.route == "/home" && !window.isWaiting && !manager.m_PopupSigninGoogle!.gameObject.activeSelf,
                popup => Assert.True(road.CanTap(ShellText.Get("ID_GAMES_SERVICE_ACCOUNT_CONTINUE")), "the continue button"));
            Assert.False(LocalGamesServiceLeaderboards.service.isSignedIn);
        }
        finally
        {
            PersistentData.GoogleSignedIn = signedIn;
        }
    }

    /// <summary>The club's invitation to connect, from its create button: its cross is the one way out, "Connect" its one action.</summary>
    [Fact]
    public void TheConnectInvitationLeavesByItsCrossBackToTheClub()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(new Request(SocialTennisClubAppFlow.Route), true);
        string create = ShellText.Get("ID_TENNIS_CLUB_CREATE_BUTTON");
        road.WaitForControl(create);
        road.Step(Road.SettleFrames);
        BaseAnimatorAppFlowView invitation = FacebookManager.Instance.m_LoginPopupAppFlowView!;
        LeaveByTapThenByKey(road, "the connect invitation", () =>
        {
            road.Tap(create);
            return invitation.m_Frame!;
        }, () => road.CanTap(create) && !FacebookManager.Instance.IsFacebookReady(),
            popup => Assert.True(road.CanTap(ShellText.Get("ID_SOCIAL_CONNECT_BUTTON")), "the connect button"));
    }

    /// <summary>The store's answer that a purchase failed: the bank's notice leaves by its "OK" alone, back to the shop.</summary>
    [Fact]
    public void AFailedPurchasesNoticeLeavesByItsOkBackToTheShop()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(new Request(BankScreens.BankRoute), true);
        road.WaitUntil(() => Bank().page.isShown, "the shop");
        LeaveByTapThenByKey(road, "the failed purchase", () =>
        {
            BankManager.Instance.OnStorePurchase(new StorePurchaseResult(StorePurchaseResult.Outcome.Failed, new StoreProduct("ID_PACK_HC_3", "ID_PACK_HC_3", 1.99f)));
            return Bank().error.popup!;
        }, () => Bank().page.isShown, popup => Assert.True(road.Shows(ShellText.Get("ID_BANK_PURCHASE_FAILED")), "what failed"));
    }

    private static PopupEnergyAppFlowView? EnergyPopup()
        => GameObject.FindObjectsByType<PopupEnergyAppFlowView>().SingleOrDefault(view => view.gameObject.activeInHierarchy && view.m_Popup is { isShown: true });

    [Fact]
    public void ApplyingASaveWithNoneDownloadedSaysSoAndLeadsBackToTheSettings()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Assert.False(GetSaveFromQuenaro.Instance.HasPlayerASaveToApply());
        LeaveByTapThenByKey(road, "the apply screen", () =>
        {
            Router.DispatchTo(new Request(SupportScreens.ApplySaveRoute), true);
            road.WaitUntil(() => GameObject.FindAnyObjectByType<ApplySaveFlowView>() is { gameObject.activeInHierarchy: true }, "the apply screen");
            return GameObject.FindAnyObjectByType<ApplySaveFlowView>()!.m_Panel!.m_Frame!;
        }, () => road.route == SupportScreens.SettingsRoute && GameObject.FindAnyObjectByType<ApplySaveFlowView>() is not { gameObject.activeInHierarchy: true },
            popup => Assert.True(road.Shows(ShellText.Get("ID_SUPPORT_NO_SAVE_TITLE")) && road.Shows(ShellText.Get("ID_SUPPORT_NO_SAVE_BODY")), "what the screen says"));
    }
}
