using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Economy;
using Xunit;

namespace Tennis.Tests.PlayerModel.EnergyPopup;

/// <summary>
/// The energy popup over the game's own energy, bank and advert configuration: its texts by energy step, its
/// purchases, its rewarded video over the local advert network, and the time of a match under it.
/// </summary>
public sealed class EnergyPopupTests : IDisposable
{
    private readonly BankFixture m_Bank = new();
    private readonly LocalAdsMediationSdk m_Sdk = new();
    private readonly AdsMediationManager m_Ads;
    private readonly AdsUnitTimerManager m_Pacing;
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly PopupEnergyAppFlowView m_View;

    public EnergyPopupTests()
    {
        GameConfigurationImpl configuration = m_Bank.player.configuration;
        configuration.m_EnergyThresholdsObject = BuiltInConfiguration.Load<EnergyThresholdsObject>("default.EnergyThresholds.asset");
        configuration.m_adsUnitObject = BuiltInConfiguration.Load<AdsUnitObject>("default.AdsUnitObject");
        configuration.m_EnergyPopupLayouts = BuiltInConfiguration.Load<EnergyPopupObject>("default.EnergyPopupLayout.asset");
        m_Bank.player.state.segmentationData = new GameState.SegmentationData { segmentId = "default" };
        PlayerHelpers.ResetPlayerSegments();
        m_Pacing = AdsUnitTimerManager.Create();
        m_Pacing.CreateTimers();
        m_Ads = AdsMediationManager.Create(m_Sdk);
        m_View = PopupEnergyAppFlowView.Build(m_Canvas.gameObject, "/tournament/bracket", "/tournament/bracket#startmatch");
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Bank.Dispose();
    }

    private float energy
    {
        get => m_Bank.player.player.gameplay.energy;
        set => m_Bank.player.player.gameplay.energy = value;
    }

    private void Open()
    {
        m_View.Show();
        m_View.SetPlayerProfile(m_Bank.player.player);
        m_View.m_Texts!.PerformUpdate();
    }

    private void PlayVideo()
    {
        for (int frame = 0; frame < 200 && (m_Sdk.showing != null || m_Ads.AdUnitLaunched); frame++)
        {
            m_Sdk.Tick(0.1f);
            m_Ads.Update(0.1f);
        }
        for (int frame = 0; frame < 30; frame++)
            m_Ads.Update(0.1f);
    }

    // the built-in states start at 0, 25 and 50: an energy on a state's edge still counts in the state below it
    [Theory]
    [InlineData(0f, 0, "ID_ENERGY_POPUP_TITLE_EXHAUSTED", false)]
    [InlineData(12f, 0, "ID_ENERGY_POPUP_TITLE_EXHAUSTED", false)]
    [InlineData(25f, 0, "ID_ENERGY_POPUP_TITLE_EXHAUSTED", false)]
    [InlineData(30f, 1, "ID_ENERGY_POPUP_TITLE_TIRED", true)]
    [InlineData(80f, 2, "ID_ENERGY_POPUP_TITLE_FRESH", true)]
    public void The_texts_and_buttons_follow_the_energy_step(float value, int step, string title, bool yesOrNo)
    {
        energy = value;
        Open();

        EnergyPopupView texts = m_View.m_Texts!;
        Assert.Equal(step, texts.step);
        Assert.Equal(ShellText.Get(title), texts.m_TitleText!.text);
        Assert.Equal(yesOrNo, texts.m_YesOrNoButtons!.activeSelf);
        Assert.Equal(!yesOrNo, texts.m_SingleButton!.activeSelf);
        // no cross beside them: the back key presses the way out shown, "Later" beside "Play" or "Close" alone
        Assert.Null(m_View.m_Popup!.gameObject.Find("Frame/TitleBand/Close"));
        Button way = m_View.m_Popup.backKeyButton!;
        Assert.True(way.gameObject.activeInHierarchy);
        Assert.Equal(ShellText.Get(yesOrNo ? "ID_ENERGY_POPUP_LATER" : "ID_ENERGY_POPUP_CLOSE"), way.GetComponentInChildren<Text>()!.text);
    }

    // the popup is built once and shown again and again: its buttons are those of the energy it is shown at, from the
    // frame it shows, never those of its last showing (a tired player once saw "Play" for a frame and tapped it)
    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(0f, 80f)]
    public void Shown_again_it_offers_the_buttons_of_the_energy_now_from_its_first_frame(float before, float now)
    {
        energy = before;
        Open();
        m_View.DismissView();

        energy = now;
        m_View.Show();
        m_View.SetPlayerProfile(m_Bank.player.player);

        EnergyPopupView texts = m_View.m_Texts!;
        Assert.Equal(now > 25f, texts.m_YesOrNoButtons!.activeInHierarchy);
        Assert.Equal(now <= 25f, texts.m_SingleButton!.activeInHierarchy);
    }

    [Fact]
    public void Texts_missing_a_step_are_a_content_error_and_change_nothing()
    {
        energy = 80f;
        EnergyPopupView texts = m_View.m_Texts!;
        texts.m_MainTextFormats = ["ID_ENERGY_POPUP_TEXT_EXHAUSTED", "ID_ENERGY_POPUP_TEXT_TIRED"];
        Open();

        Assert.Equal(-1, texts.step);
        Assert.Contains(m_Bank.player.log, l => l.level == LogLevel.Error && l.message.Contains("one format per energy step", StringComparison.Ordinal));
    }

    [Fact]
    public void The_purchases_are_the_layouts_in_its_order_and_unknown_ids_are_left_out()
    {
        Open();
        Assert.Equal(["ID_ENERGY_DRINK", "ID_ENERGY_MATCH_3", "ID_ENERGY_MATCH_10"], m_View.m_Purchases!.listed);

        m_Bank.player.configuration.m_EnergyPopupLayouts!.m_Definitions[0].idPurchases.Insert(1, "ID_NOT_SOLD");
        m_View.m_Purchases.Fill();
        Assert.Equal(["ID_ENERGY_DRINK", "ID_ENERGY_MATCH_3", "ID_ENERGY_MATCH_10"], m_View.m_Purchases.listed);
    }

    // a one-line description never reads larger than its neighbour's two lines
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_purchases_descriptions_read_at_one_size(int screenWidth, int screenHeight)
    {
        TestTexts.Register("en", TestTexts.Shipped("en"));
        (int width, int height) = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (screenWidth, screenHeight);
        try
        {
            Open();
            new FrameDriver(0.25f).Step(4);

            int[] sizes = m_View.m_Purchases!.m_List!.gameObject.GetComponentsInChildren<Text>()
                .Where(t => t.name == "Description" && t.gameObject.activeInHierarchy).Select(t => t.fontSizeUsedForBestFit).ToArray();
            Assert.Equal(3, sizes.Length);
            Assert.True(sizes.Distinct().Count() == 1, "the descriptions at " + string.Join(", ", sizes));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
            I18N.Unregister(null);
        }
    }

    [Fact]
    public void Videos_watched_to_the_end_credit_their_energy_up_to_full_along_the_series()
    {
        energy = 12f;
        Open();
        Assert.True(m_View.adUnitShown);
        Assert.Equal(AdsUnitOfferState.Watch, m_View.m_AdsUnitLauncher!.state);
        Assert.Equal(ShellText.Get("ID_ADS_UNIT_GAIN_ENERGY", 25f), m_View.m_AdsUnitLauncher.m_BottomText!.text);

        // the built-in series gives 25 four times, the last one up to full, and waits for its cooldown after the fourth
        float[] expected = [37f, 62f, 87f, 100f];
        for (int video = 0; video < expected.Length; video++)
        {
            Assert.Equal(AdsUnitOfferState.Watch, m_View.m_AdsUnitLauncher.state);
            m_View.OnClickGiveEnergyWithAdUnit();
            PlayVideo();
            Assert.Equal(expected[video], energy, 3);
            Assert.True(m_View.m_RegisterAdsUnitEvent);
        }
        // below full again, the offer shows the series' cooldown
        energy = 50f;
        m_View.PlayerCanSeeNextVideo();
        Assert.Equal(AdsUnitOfferState.Cooldown, m_View.m_AdsUnitLauncher.state);

        // a video that would overfill stops at full energy
        energy = 95f;
        m_View.GiveRewardAdsUnit(false);
        Assert.Equal(GameConfiguration.energyConfiguration!.m_BaseEnergy, energy, 3);
    }

    [Fact]
    public void A_skipped_video_credits_nothing_and_stops_listening()
    {
        energy = 12f;
        Open();
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Skip;
        m_View.OnClickGiveEnergyWithAdUnit();
        PlayVideo();

        Assert.Equal(12f, energy, 3);
        Assert.Equal(0, m_Pacing.GetCurrentAdUnitIndex(AdsUnitType.RVEnergy));
        // a later ad-unit signal (another screen's video) pays nothing here
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT, false);
        Assert.Equal(12f, energy, 3);
    }

    [Fact]
    public void Beside_the_drinks_prices_the_video_offer_is_an_outline()
    {
        energy = 12f;
        m_Bank.inventory.CreditHC(500);
        Open();

        Assert.True(m_View.adUnitShown);
        // one kind of main action: the prices the player can pay in the accent, the free video in an outline
        Assert.Equal(ButtonStyle.Secondary, m_View.m_AdsUnitLauncher!.m_Button!.style);
        Assert.Contains(m_View.m_Purchases!.gameObject.GetComponentsInChildren<KitButton>(), b => b.style == ButtonStyle.Primary);
    }

    // one accent in the list: the first price the balance covers; a price further down that it also covers is outlined in
    // white, and one out of reach in red
    [Theory]
    [InlineData(500, new[] { ButtonStyle.Primary, ButtonStyle.Secondary, ButtonStyle.Secondary })]
    [InlineData(0, new[] { ButtonStyle.Secondary, ButtonStyle.Secondary, ButtonStyle.Secondary })]
    public void Only_the_first_price_the_player_can_pay_takes_the_accent(int gems, ButtonStyle[] styles)
    {
        m_Bank.inventory.CreditHC(gems - m_Bank.inventory.hardCurrency);
        Open();

        new FrameDriver(0.25f).Step(1);
        KitButton[] prices = m_View.m_Purchases!.m_List!.gameObject.GetComponentsInChildren<KitButton>();
        Assert.Equal(styles, prices.Select(p => p.style));
        int[] amounts = m_View.m_Purchases.listed.Select(id => BankManager.Instance.GetBankPurchaseDefinition(id)!.productPrice).ToArray();
        for (int i = 0; i < prices.Length; i++)
            Assert.Equal(gems < amounts[i] ? Theme.Danger : i == 0 ? Theme.TextOnAccent : Theme.Text, prices[i].label!.color);
    }

    // the video's row lines up with the drinks' rows above it: its icon and its two lines start where theirs do
    [Fact]
    public void The_video_row_lines_up_with_the_purchases()
    {
        energy = 12f;
        Open();
        Assert.True(m_View.adUnitShown);
        RectTransform list = m_View.m_Purchases!.m_List!;
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        RectTransform video = m_View.m_AdsUnitLauncher!.GetComponent<RectTransform>()!;
        Rect Of(RectTransform row, string name) => row.gameObject.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();
        (Rect icon, Rect title, Rect detail) = (Of(video, "Icon"), Of(video, "Top"), Of(video, "Bottom"));
        List<RectTransform> rows = list.gameObject.children.Select(c => c.GetComponent<RectTransform>()!).ToList();
        Assert.NotEmpty(rows);
        foreach (RectTransform row in rows)
        {
            Rect rowIcon = Of(row, "Icon");
            Assert.True(MathF.Abs(rowIcon.xMin - icon.xMin) < 1f && MathF.Abs(rowIcon.width - icon.width) < 1f, $"the video's icon {icon}, {row.gameObject.name}'s {rowIcon}");
            Assert.Equal(Of(row, "Title").xMin, title.xMin, 0.5f);
            Assert.Equal(Of(row, "Description").xMin, detail.xMin, 0.5f);
        }
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(99f, true)]
    public void The_video_is_offered_only_below_full_energy(float value, bool shown)
    {
        energy = value;
        Open();
        Assert.Equal(shown, m_View.adUnitShown);
    }

    [Fact]
    public void Without_a_video_ready_no_video_is_offered()
    {
        m_Sdk.mode = LocalAdsMediationSdk.Mode.Unavailable;
        energy = 10f;
        Open();
        Assert.False(m_View.adUnitShown);
    }

    [Theory]
    [InlineData(AppAnalytics.ScreenName.Match, PopupEnergyAppFlowView.PausedTimeScale)]
    [InlineData(AppAnalytics.ScreenName.TournamentBracket, 1f)]
    public void Over_a_match_the_popup_all_but_stops_time_until_it_closes(AppAnalytics.ScreenName previous, float scale)
    {
        TimeScale timeScale = m_View.gameObject.AddComponent<TimeScale>();
        m_View.m_TimeScale = timeScale;
        Tennis.Game.gameState!.screenName = previous.ToString();

        Open();
        Assert.Equal(scale, timeScale.m_TimeScale, 4);

        m_View.DismissView();
        Assert.Equal(1f, timeScale.m_TimeScale, 4);
    }
}
