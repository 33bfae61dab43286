/*
 * Drives the profile-creation screen through its route, both for a new career and for editing an
 * existing player. The constructor builds the view first, then the flow that finds it by path, and
 * opens the route. Fill types the details and steps the frame on which the view checks them;
 * OnCreatePlayer then submits, and two more frames let the flow finish. Editing goes through
 * CreatedPlayerToEdit, which creates a player, sets the gems and reopens the route, after which a
 * change also needs OnClickConfirmEdit.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.App.Shell;
using Tennis.Tests.Game;

namespace Tennis.Tests.Progression;

/// <summary>The profile-creation screen behind its route: checks on the next frame, then a new career with the player and home.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CreateProfileFlowTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();
    private readonly CreateProfileFlowNEW m_Flow;
    private readonly CreateProfileFlowViewNEW m_View;

    public CreateProfileFlowTests()
    {
        // the form waits under an ad-consent question; an earlier run's manager may have left one asked
        if (AdsMediationManager.IsInitialized)
            AdsMediationManager.Instance.HideConsentPopup();
        // The canvas and view names together form the path "Sections/CreateProfile" given to the
        // flow below, so renaming one means changing the other. The view must exist before the
        // route opens.
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Sections").gameObject;
        m_View = CreateProfileFlowViewNEW.Build(canvas, "CreateProfile");
        m_Flow = m_Shell.Flow<CreateProfileFlowNEW>("CreateProfile", "/createprofile");
        m_Flow.m_UseInjection = true;
        m_Flow.m_PathToView = "Sections/CreateProfile";
        m_Shell.Router(m_Flow);
        m_Shell.frames.Step(2);
        AppShellFixture.Go("/createprofile");
        m_Shell.frames.Step(2);
    }

    public void Dispose() => m_Shell.Dispose();

    /// <summary>
    /// Writes the form the way a user would and leaves out the country or the hands on request.
    /// Nothing is checked until the requested update runs, so isValid may only be read after the
    /// step at the end. Index 1 of the main hand is the left one, as the creation test confirms.
    /// </summary>
    private void Fill(string first, string last, bool withCountry = true, bool withHands = true)
    {
        m_View.m_TextFirstName!.value = first;
        m_View.m_TextLastName!.value = last;
        if (withCountry)
            m_View.m_CountryView!.value = new CountryDefinition { m_ID = "FRA", m_IconID = "ID_FLAG_FRA", m_NameID = "ID_COUNTRY_FRA", m_IsPickableForPlayer = true };
        if (withHands)
        {
            m_View.m_MainHand!.Select(1);
            m_View.m_BackHand!.Select(1);
        }
        m_View.RequestUpdate();
        m_Shell.frames.Step(1);
    }

    [Fact]
    public void The_hidden_popups_take_no_touch_from_the_form()
    {
        GameObject field = m_View.m_TextFirstName!.gameObject;
        // Casts a ray at the centre of the first-name field. The first hit is the topmost one, so
        // a hidden popup still catching touches would come before the field, and its name is
        // printed as the failure message.
        var pointer = new Platform.UI.PointerEventData(Platform.UI.EventSystem.current) { position = field.GetComponent<Platform.UI.RectTransform>()!.GetWorldRect().center };
        var hits = new List<Platform.UI.RaycastResult>();
        Platform.UI.EventSystem.current!.RaycastAll(pointer, hits);

        Assert.True(hits[0].gameObject!.IsChildOf(field), hits[0].gameObject!.name);
    }

    /// <summary>
    /// The rows fail for one reason each: a hyphen, a first name of 21 letters, no country, no
    /// hands. This test selects no language, and the hyphen is refused here.
    /// </summary>
    [Theory]
    [InlineData("Jean-Luc", "Martin", true, true)]
    [InlineData("Abcdefghijklmnopqrstu", "Martin", true, true)]
    [InlineData("Jean", "Martin", false, true)]
    [InlineData("Jean", "Martin", true, false)]
    public void A_detail_missing_or_refused_keeps_the_create_button_off(string first, string last, bool withCountry, bool withHands)
    {
        Fill(first, last, withCountry, withHands);

        Assert.False(m_View.isValid);
        Assert.False(m_View.m_CreateButton!.interactable);
    }

    [Theory]
    // the English pattern: a first and last name with a space or a hyphen are names; a digit or an accent is not
    [InlineData("Theo", "Marlow", true, true)]
    [InlineData("Rafa", "Van Volley", true, true)]
    [InlineData("Theo1", "Marlow", false, true)]
    [InlineData("Théo", "Marlöw", false, false)]
    public void A_name_is_checked_by_the_languages_pattern_and_a_refused_one_says_what_it_takes(string first, string last, bool valid, bool lastValid)
    {
        // The language is set before the form is filled, because the name pattern comes from it
        // and is applied on the frame that Fill steps.
        var texts = new _I18N.I18NImpl { m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn() };
        I18N.Register(texts);
        try
        {
            texts.SetLanguage(texts.GetLanguageObject("ID_English"), null, false, false);
            Fill(first, last);

            // One expectation serves for the whole form and for the first name, which works
            // because no row has a bad last name beside a good first one. Such a row would need a
            // parameter of its own.
            Assert.Equal(valid, m_View.isValid);
            Assert.Equal(valid, m_View.m_CheckMarks["FirstName"].enabled);
            Assert.Equal(!valid, m_View.m_HelpMessages["FirstName"].gameObject.activeSelf);
            Assert.Equal(!lastValid, m_View.m_HelpMessages["LastName"].gameObject.activeSelf);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    [Fact]
    public void Creating_installs_a_career_with_the_player_as_typed_capitalised_and_the_default_look_then_goes_home()
    {
        // The odd capitals show that the name is normalised in the field itself, before anything
        // is submitted, and not only in the saved player.
        Fill("jEAN", "dUPONT");
        Assert.True(m_View.isValid);
        Assert.Equal("Jean", m_View.m_TextFirstName!.m_InputField!.text);

        m_View.OnCreatePlayer();
        m_Shell.frames.Step(2);

        var player = Tennis.Game.currentGameState!.playerProfileDB.player!;
        Assert.Equal(("Jean", "Dupont", "FRA"), (player.personal.firstName, player.personal.lastName, player.personal.countryCode));
        Assert.Equal(DataModel.PlayerProfile.PersonalInformation.MainHand.Left, player.personal.mainHand);
        Assert.Empty(player.personal.bodyPartsIds);
        Assert.Equal("/home", m_Shell.routes[^1]);
    }

    [Fact]
    public void A_new_careers_player_reports_the_retirement_and_goes_on_to_the_new_career_recorded_in_history()
    {
        // Both values live in a static instance and must be set before OnCreatePlayer, which takes
        // the new-career path because of the first and reports the second in the event. The flag
        // is put back before the assertions, so a failing one cannot leave it on for other tests.
        PersistentData.Instance.FTUENewCareerInProgress = true;
        PersistentData.Instance.EndOfCareerRequestedStatus = PersistentData.EndOfCareerStatus.CanRetire;
        Fill("Jean", "Dupont");
        // The new career's page is not part of this shell, so a small handler claims its address
        // and the route counts as handled.
        var newCareer = new NewCareerPage();
        Router.Register(newCareer);
        using var calls = AnalyticsSink.CaptureCalls();

        m_View.OnCreatePlayer();
        m_Shell.frames.Step(2);
        PersistentData.Instance.FTUENewCareerInProgress = false;
        Router.Unregister(newCareer);

        var retired = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.playerRetired).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal(("NewCareerFtue", "CanRetire"), (retired[AppAnalytics.ParamName.endOfCareerSource], retired[AppAnalytics.ParamName.endOfCareerStatus]));
        Assert.Equal(DataModel.GameState.NTUECheckPoint.PlayerCreated, Tennis.Game.currentGameState!.currentNTUEStep);
        // The history ends on the new career's page and not on /home, which is where an ordinary
        // creation finishes.
        Assert.Equal(["/createprofile", "/createprofile#submit", "/home/newcareerftue/post"], Router.history!.TakeLast(3).Select(r => r.url));
    }

    // the new career's next page, as the hub takes it
    private sealed class NewCareerPage : _Router.IRouteHandler
    {
        public bool OnURL(_Router.Request request) => request.baseURL == "/home/newcareerftue/post";
    }

    [Fact]
    public void A_country_cell_shows_the_empty_flag_until_a_country_is_set_and_again_once_reset()
    {
        var parent = new GameObject("Cell");
        global::UI.CountryItemView cell = global::UI.CountryItemView.Build(parent);
        // The flag and the name are compared as a pair, before a country and again after the
        // reset, so neither may linger once the country is null.
        Assert.Equal((global::UI.CountryItemView.EmptyFlag, ""), (cell.m_CountryFlagImage!.art, cell.m_CountryNameText!.text));

        cell.countryDefinition = new CountryDefinition { m_ID = "FRA", m_IconID = "ID_FLAG_FRA", m_NameID = "ID_COUNTRY_FRA", m_IsPickableForPlayer = true };
        Assert.Equal(KitArt.Flag("FRA"), cell.m_CountryFlagImage.art);

        cell.countryDefinition = null;
        Assert.Equal((global::UI.CountryItemView.EmptyFlag, ""), (cell.m_CountryFlagImage.art, cell.m_CountryNameText.text));
        GameObject.DestroyImmediate(parent);
    }

    [Fact]
    public void A_failed_generation_keeps_the_screen_with_one_message_and_a_second_try_can_succeed()
    {
        Fill("Jean", "Dupont");
        var game = Assert.IsType<_Game.GameImpl>(Tennis.Game.instance);
        // Any generation already running is waited for before its task is replaced, so its thread
        // cannot finish in the middle of the test. The null simulation handed to the replacement
        // is what makes generation fail.
        game.generatorTask?.workerThread?.Join();
        game.SetGeneratorTaskForTests(new GameStateGenerator.Builder().AddTournamentSimulation(null!).Build());
        // The routes seen so far are skipped in the check below, so only those taken after the
        // failed attempt count.
        int routes = m_Shell.routes.Count;

        m_View.OnCreatePlayer();
        m_Shell.frames.Step(2);

        Assert.Null(Tennis.Game.currentGameState);
        Assert.DoesNotContain("/home", m_Shell.routes.Skip(routes));
        Assert.Equal(ShellText.Get("ID_CREATEPROFILE_FAILED"), m_View.m_ButtonCostValue!.text);
        Assert.False(File.Exists(Game.GameServiceFixture.SavePath(Game.GameServiceFixture.SaveId)));
        Assert.True(m_View.m_CreateButton!.interactable);

        // Nothing is refilled or reset between the attempts: the form must still hold its details,
        // and the failed task must not be used again.
        m_View.OnCreatePlayer();
        m_Shell.frames.Step(2);

        Assert.Equal("Jean", Tennis.Game.currentGameState!.playerProfileDB.player!.personal.firstName);
        Assert.Equal("/home", m_Shell.routes[^1]);
    }

    /// <summary>A created player whose details the profile's edit button opens the screen to change.</summary>
    private DataModel.PlayerProfile CreatedPlayerToEdit(int gems)
    {
        // The player is created through the screen itself, so the edit starts from a real saved
        // profile.
        Fill("Jean", "Dupont");
        m_View.OnCreatePlayer();
        m_Shell.frames.Step(2);
        DataModel.PlayerProfile player = Tennis.Game.currentGameState!.playerProfileDB.player!;
        // through the wallet, as the game changes it: the save's integrity check resets a balance written behind its back
        DataModelView.PlayerProfile.Inventory wallet = PlayerHelpers.GetManagedPlayerProfile()!.inventory;
        // Credits or debits only the difference, so the balance ends at exactly the requested gems
        // whatever the new career started with. The assertion stops the test if the wallet
        // refuses.
        Assert.True(gems >= wallet.hardCurrency ? wallet.CreditHC(gems - wallet.hardCurrency) : wallet.DebitHC(wallet.hardCurrency - gems));
        // Set before the route opens, since this is what makes the same address open as an edit
        // and not as a creation.
        PersistentData.Instance.EditPlayerFromPlayerProfile = true;
        AppShellFixture.Go("/createprofile");
        m_Shell.frames.Step(2);
        return player;
    }

    [Fact]
    public void Editing_shows_the_saved_details_and_a_change_of_height_alone_is_not_one()
    {
        DataModel.PlayerProfile player = CreatedPlayerToEdit(100);
        Assert.Equal("Jean", m_View.m_TextFirstName!.m_InputField!.text);
        // Unchanged details are not valid in edit mode: there would be nothing to pay for. A
        // change of name is enough to make them so, a change of height is not.
        Assert.False(m_View.isValid);

        m_View.m_HeightSlider!.value = player.personal.height + 5;
        m_View.RequestUpdate();
        m_Shell.frames.Step(1);
        Assert.False(m_View.isValid);

        m_View.m_TextFirstName.value = "Paul";
        m_View.RequestUpdate();
        m_Shell.frames.Step(1);
        Assert.True(m_View.isValid);
    }

    [Fact]
    public void Each_paid_change_costs_the_next_price_and_one_that_cannot_be_paid_changes_nothing()
    {
        DataModel.PlayerProfile player = CreatedPlayerToEdit(120);
        var paid = new List<int>();
        foreach (string name in new[] { "Paul", "Marc", "Luc" })
        {
            int before = player.currency.hardCurrency;
            m_View.m_TextFirstName!.value = name;
            m_View.RequestUpdate();
            m_Shell.frames.Step(1);
            // An edit takes two calls: the first asks for confirmation, the second pays and
            // applies the change. The balance is read before both, so the difference is the price
            // actually charged.
            m_View.OnCreatePlayer();
            m_View.OnClickConfirmEdit();
            m_Shell.frames.Step(2);
            paid.Add(before - player.currency.hardCurrency);
        }

        // free, then 50; the third (100) is more than the 70 gems left
        Assert.Equal([0, 50, 0], paid);
        Assert.Equal("Marc", player.personal.firstName);
        // The count sets the next price, so a refused change must not raise it. It stays at 2
        // after three attempts.
        Assert.Equal(2, Tennis.Game.currentGameState!.nbTimesPlayerNameEdited);
        Assert.Equal("/createprofile#submit", m_Shell.routes[^1]);
    }

    [Fact]
    public void A_change_that_cannot_be_paid_opens_the_missing_gems_popup_and_not_the_bank()
    {
        Canvas popups = UIBuilder.Canvas("Popups");
        try
        {
            BankScreens bank = BankScreens.Build(popups.gameObject);
            DataModel.PlayerProfile player = CreatedPlayerToEdit(30);
            // One earlier edit uses up the free change, so the next costs 50, more than the 30
            // gems held.
            Tennis.Game.currentGameState!.nbTimesPlayerNameEdited = 1;
            m_View.m_TextFirstName!.value = "Paul";
            m_View.RequestUpdate();
            m_Shell.frames.Step(1);
            m_View.OnCreatePlayer();
            // Read between the two calls to show that submitting only opens the confirmation; the
            // missing gems come up once it is confirmed.
            Assert.Equal(nameof(AppAnalytics.ScreenName.EditBaseInfoConfirmationPopup), Tennis.Game.gameState!.screenName);
            m_View.OnClickConfirmEdit();
            m_Shell.frames.Step(2);

            Assert.True(bank.notEnough.gameObject.activeSelf, "the missing-gems popup");
            Assert.False(bank.page.isShown, "the bank stays closed until the popup's own button");
            Assert.Equal(30, player.currency.hardCurrency);
            Assert.Equal("Jean", player.personal.firstName);
            Assert.Equal(1, Tennis.Game.currentGameState!.nbTimesPlayerNameEdited);
        }
        finally
        {
            GameObject.DestroyImmediate(popups.gameObject);
        }
    }

    [Fact]
    public void Every_check_of_the_details_plays_the_sound_of_its_result()
    {
        using var audio = new Tennis.Tests.App.RecordingAudio();
        Fill("Jean", "Dupont");
        // One more frame lets the sounds of the first fill pass, and the list is cleared before
        // each name, so each entry belongs to a single check.
        m_Shell.frames.Step(1);
        var checks = new List<string>();
        foreach (string name in new[] { "Paul", "Marc", "Jean-Luc" })
        {
            audio.played.Clear();
            m_View.m_TextFirstName!.value = name;
            m_View.RequestUpdate();
            m_Shell.frames.Step(1);
            checks.AddRange(audio.played.Where(id => id.StartsWith("ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION", StringComparison.Ordinal)));
        }
        // "Marc" follows a name that was already valid and still plays the sound, so it marks each
        // check and not just a change of result. "Jean-Luc" is refused and plays the other one.
        Assert.Equal(["ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION_APPEARS", "ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION_APPEARS", "ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION_DISAPPEARS"], checks);
    }
}
