/*
 * Drives the live-event screens end to end: a test sets up editions, reputation, results and
 * balance in a LiveEventWorld, builds a real view from them and reads back its texts, colours,
 * triggers and sizes. Editions go in through SetEditions before m_World.manager is read, and a
 * view takes in the prepared state when it is activated and initialised, so layout colours and
 * balances are set before that. Texts, time formats, sprites and the live-events folder override
 * sit in static registries shared by the whole run, so whatever a test registers there it must
 * take out again. Views are destroyed through their parent, the root that was created with them.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>Chest loot pieces, the world-map event button and its badge, the popup's views, and the local live-event folder.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class LiveEventScreensTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, theory rows included, so a case
    /// starts from its own world and Dispose ends that world before the next one begins.
    /// </summary>
    private readonly LiveEventWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Hands out the configuration's own object, not a copy, so a threshold written through this
    /// property is the one the chest and the views read afterwards. First throws when the
    /// configuration holds no chest.
    /// </summary>
    private LootPiecesConfiguration ChestConfiguration
        => m_World.career.configuration.lootPiecesConfigurationObject!.definitions.First(p => p.unlockItemType == InGameEventUnlockItemType.Chest);

    /// <summary>
    /// Looks the profile up afresh on each use, because it belongs to the player helpers and not to
    /// this class. A managed profile has to exist by then.
    /// </summary>
    private DataModelView.PlayerProfile.Inventory Inventory => PlayerHelpers.GetManagedPlayerProfile()!.inventory;

    /// <summary>
    /// Columns: name, whether the chest is in the current edition, reputation score, threshold,
    /// collected, opened, expected state, and whether it waits to be shown. The boundary counts as
    /// reached: 200 against 200 unlocks, 100 against 200 does not. The last row shows that
    /// belonging comes first, since 300 against a threshold of 0 still stays locked.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, bool, LootPiece.State, bool> ChestStates => new()
    {
        { "below the threshold: locked", true, 100, 200, false, false, LootPiece.State.Locked, false },
        { "at the threshold: unlocked and waiting to be shown", true, 200, 200, false, false, LootPiece.State.NotOwned, true },
        { "collected: unlocked, no longer waiting", true, 300, 200, true, false, LootPiece.State.NotOwned, false },
        { "opened: owned", true, 300, 200, true, true, LootPiece.State.Owned, false },
        { "a threshold of 0 with the event current", true, 0, 0, false, false, LootPiece.State.NotOwned, true },
        { "a piece of no current event: locked", false, 300, 0, false, false, LootPiece.State.Locked, false },
    };

    /// <summary>
    /// The score reaches the chest by way of a recorded result, and the two history flags are
    /// written straight onto the piece. State, readiness to collect and the inventory's choice of
    /// piece to display are then checked together, since the popup depends on their agreement.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChestStates))]
    public void AChestUnlocksByReputationInItsEvent(string name, bool belongs, int score, int threshold, bool collected, bool opened, LootPiece.State expected, bool waits)
    {
        // The chest is taken out of the edition before SetEditions publishes it, so the manager
        // only ever sees the event without it.
        InGameEventConfiguration edition = m_World.Edition("E1");
        if (!belongs)
            edition.eventLootPieces.Remove(ChestConfiguration.lootPieceId);
        // The configured scores are cleared first, so the reputation earned by the result below
        // comes from this row's score and nothing else.
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([score, 0]);
        m_World.AddResult("E1", 1);
        m_World.SetEditions(edition);
        // Read for what the getter does, not for its value: the edition and result are in place by
        // now, and the chest's state below depends on the manager knowing them.
        _ = m_World.manager;
        // The threshold and the history flags change after the manager is up, so this also relies
        // on the chest working out its state when asked instead of keeping an earlier answer.
        ChestConfiguration.minimumReputationToUnlock = threshold;
        var chest = (ChestReward)Inventory.GetLootPiece(ChestConfiguration.lootPieceId)!;
        chest.history!.lootPieceCollected = collected;
        chest.history.lootPieceOpened = opened;

        // The row's name and the actual state go into the message, because a bare comparison of
        // two enum values would not tell which row failed.
        Assert.True(expected == chest.GetCurrentState(), name + ": " + chest.GetCurrentState());
        Assert.Equal(waits, chest.CanCollectLootPiece());
        // Compared as a truth value so that one line serves both outcomes: a waiting chest must be
        // the piece offered, and otherwise the offered id may be null or another piece's, but not
        // this one's.
        Assert.Equal(waits, Inventory.GetToDisplayUnlockLootPieceId() == chest.configuration!.lootPieceId);
    }

    /// <summary>
    /// The scores lie on either side of the threshold of 200 that the test sets: 100 keeps the
    /// chest locked, 300 unlocks it, and the opened flag then turns NotOwned into Owned.
    /// </summary>
    public static TheoryData<LootPiece.State, int, bool> ChestLooks => new()
    {
        { LootPiece.State.Locked, 100, false },
        { LootPiece.State.NotOwned, 300, false },
        { LootPiece.State.Owned, 300, true },
    };

    /// <summary>
    /// Gives the three states nine different colours, so a tile that picked a colour from the wrong
    /// state, or swapped text and outline, cannot match by chance.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChestLooks))]
    public void ARewardTilesLinesTakeTheirStatesColoursAndOutlines(LootPiece.State state, int score, bool opened)
    {
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([score, 0]);
        m_World.AddResult("E1", 1);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = 200;
        var chest = (ChestReward)Inventory.GetLootPiece(ChestConfiguration.lootPieceId)!;
        // Set for the locked row as well: at a score of 100 the chest must stay Locked even though
        // its history says it was collected.
        chest.history!.lootPieceCollected = true;
        chest.history.lootPieceOpened = opened;
        // each state's colours apart from the others', the locked above-bottom outline left to its default
        InGameEventLayoutConfiguration layout = m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0];
        (layout.rewardsOwnedTopTextColor, layout.rewardsOwnedTopTextOutlineColor, layout.rewardsOwnedBottomTextOutlineColor) = ("#110000", "#120000", "#130000");
        (layout.rewardsNotOwnedTopTextColor, layout.rewardsNotOwnedTopTextOutlineColor, layout.rewardsNotOwnedBottomTextOutlineColor) = ("#001100", "#001200", "#001300");
        (layout.rewardLockedTopTextColor, layout.rewardLockedTopTextOutlineColor, layout.rewardLockedBottomTextOutlineColor) = ("#000011", "#000012", "#000013");
        layout.rewardLockedAboveBottomTextOutlineColor = "";
        GameObject root = new("Rewards");
        LootPieceView tile = LootPieceView.Build(root, "Piece");

        // The tile takes its colours from the layout here, so the layout has to be filled in
        // before this call.
        tile.SetValue(ChestConfiguration.lootPieceId);

        // Confirms that the set-up reached the intended state first, so a colour mismatch below
        // points at the tile and not at the chest.
        Assert.Equal(state, chest.GetCurrentState());
        (string top, string topOutline, string bottomOutline) = state switch
        {
            LootPiece.State.Owned => ("#110000", "#120000", "#130000"),
            LootPiece.State.NotOwned => ("#001100", "#001200", "#001300"),
            _ => ("#000011", "#000012", "#000013"),
        };
        Assert.Equal((Hex(top), Hex(topOutline)), (tile.m_LootPieceTopText!.color, OutlineOf(tile.m_LootPieceTopText)));
        Assert.Equal(Hex(bottomOutline), OutlineOf(tile.m_LootPieceBottomText!));
        if (state == LootPiece.State.Locked)
            Assert.Equal(Color32.black, OutlineOf(tile.m_LootPieceAboveBottomText!));
        // the event's pictures are not on the device: the kit's panel and icon stay
        Assert.Equal((false, false, true), (tile.m_EventBackground!.enabled, tile.m_EventIcon!.enabled, tile.m_LootPieceIcon!.enabled));
        GameObject.DestroyImmediate(root);
    }

    /// <summary>
    /// With the sprites registered each layout picture is enabled, and without them each stays
    /// disabled, so a missing download never shows as an empty image.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheUnlockedPiecesPopupShowsTheLayoutsPicturesOnceOnTheDevice(bool onTheDevice)
    {
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([200, 0]);
        m_World.AddResult("E1", 1);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = 200;
        // The popup shows the piece the inventory reports as waiting, so this guards the set-up:
        // with nothing waiting, the picture checks would not be about the chest.
        Assert.Equal(ChestConfiguration.lootPieceId, Inventory.GetToDisplayUnlockLootPieceId());
        InGameEventLayoutConfiguration layout = m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0];
        GameObject popups = new("Popups");
        LootPieceUnlockedAppFlowView view = LootPieceUnlockedScreen.Build(popups);
        // The view is built first because its own picture list says which sprite ids the layout
        // needs. The sprites are then registered before Initialize, where the view looks for them.
        _Sprites.SpritesImpl sprites = PicturesOnTheDevice(onTheDevice ? view.m_Pictures.Select(p => p.sprite(layout)!) : []);
        try
        {
            view.gameObject.SetActive(true);
            view.Initialize();

            // Assert.All passes on an empty list, so the list is first shown to hold something.
            Assert.NotEmpty(view.m_Pictures);
            Assert.All(view.m_Pictures, p => Assert.True(onTheDevice == p.picture.enabled, p.picture.gameObject.name));
        }
        finally
        {
            // The sprite registry outlives the test. Left registered, these pictures would count
            // as being on the device in later tests.
            QuenaroEngine.Sprites.Unregister(sprites);
            GameObject.DestroyImmediate(popups);
        }
    }

    /// <summary>
    /// Measures the frame twice, with the tap button showing and again after the words have
    /// replaced it, because a frame fitted only at opening would keep the height of a part that is
    /// gone.
    /// </summary>
    [Fact]
    public void TheUnlockedPiecesPopupFitsThePieceAndItsTapAndTheWordsThatTakeTheTapsPlace()
    {
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([200, 0]);
        m_World.AddResult("E1", 1);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = 200;
        // Built under a canvas, unlike the picture test above, because the fit of the frame is
        // measured here. The canvas is made inline, so it is reached for clean-up as the view's
        // parent.
        LootPieceUnlockedAppFlowView view = LootPieceUnlockedScreen.Build(UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);

        view.Initialize();
        PopupBands.AssertFitted(view.m_Frame!);
        view.ChangeStateOfItem();

        Assert.True(view.m_ItemIsYoursText.gameObject.activeInHierarchy);
        Assert.False(view.m_TapButton.gameObject.activeInHierarchy);
        PopupBands.AssertFitted(view.m_Frame!);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// The second row needs a threshold of 0: with no round won there is no reputation to reach a
    /// higher one, and the popup would have no piece to show. In the first row one round won brings
    /// 200, which just meets 200.
    /// </summary>
    [Theory]
    [InlineData(1, 200, true)] // a round won: his reputation's stars under the piece
    [InlineData(0, 0, false)] // a piece given before any reputation: no row of empty stars under the congratulations
    public void TheUnlockedPiecesPopupShowsTheReputationsStarsOnceOneIsWon(int turnsWon, int unlockAt, bool starsShown)
    {
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([200, 0]);
        m_World.AddResult("E1", turnsWon);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = unlockAt;
        LootPieceUnlockedAppFlowView view = LootPieceUnlockedScreen.Build(UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);

        view.Initialize();

        // Proves that the popup found the piece, so hidden stars mean no reputation and not an
        // empty popup.
        Assert.Equal(ChestConfiguration.lootPieceId, view.shownPieceId);
        Assert.Equal((starsShown, starsShown), (view.m_ReputationIcons.gameObject.activeInHierarchy, view.m_ReputationCaption.gameObject.activeInHierarchy));
        PopupBands.AssertFitted(view.m_Frame!);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>The event's chest unlocked and waiting, and its popup built and shown.</summary>
    private LootPieceUnlockedAppFlowView UnlockedChestsPopup(string glowColour = "")
    {
        // Sets reputation and threshold both to 200, the lowest score that unlocks. The caller
        // owns the returned view and must destroy its parent, the canvas made here.
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([200, 0]);
        m_World.AddResult("E1", 1);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = 200;
        // Written before the view is built and initialised, since the view takes the colour then.
        // The empty default stands for a layout that names no colour.
        m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0].eOTYouGotBackgroundColor = glowColour;
        LootPieceUnlockedAppFlowView view = LootPieceUnlockedScreen.Build(UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);
        view.Initialize();
        return view;
    }

    /// <summary>
    /// Collecting and opening are separate steps in the chest's history. This popup may only do the
    /// first, so the chest remains NotOwned afterwards and can still be opened elsewhere.
    /// </summary>
    [Fact]
    public void TheUnlockedChestsPopupHasCollectAloneAndCollectLeavesTheChestUnopened()
    {
        LootPieceUnlockedAppFlowView view = UnlockedChestsPopup();
        var chest = (ChestReward)Inventory.GetLootPiece(ChestConfiguration.lootPieceId)!;
        try
        {
            // Compares the whole list of usable controls, not just the button's presence, so a
            // second button or a tappable card added to the popup fails here. The back key must
            // lead to the same button.
            Assert.Equal([view.m_TapButton], view.gameObject.GetComponentsInChildren<Selectable>().Where(c => c.isActiveAndEnabled));
            Assert.Equal(view.m_TapButton, view.m_Frame!.backKeyButton);
            // the card in the popup takes no tap, so it asks for none
            Assert.Equal("", view.m_LootPieceView.m_LootPieceBottomText!.text);
            Assert.Equal(ShellText.Get("ID_LOOT_UNLOCKED_REPUTATION"), view.m_ReputationCaption.text);

            view.ChangeStateOfItem();

            Assert.Equal((true, false), (chest.history!.lootPieceCollected, chest.history.lootPieceOpened));
            Assert.Equal(LootPiece.State.NotOwned, chest.GetCurrentState());
            // Once collected the chest no longer waits, so the popup is not offered for it again,
            // and no control is left that could collect it a second time.
            Assert.Null(Inventory.GetToDisplayUnlockLootPieceId());
            Assert.Empty(view.gameObject.GetComponentsInChildren<Selectable>().Where(c => c.isActiveAndEnabled));
        }
        finally
        {
            GameObject.DestroyImmediate(view.gameObject.parent!);
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so a null expected colour stands for DefaultGlow,
    /// which is looked up in the test body.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("#2E7D32", "#2E7D32")]
    public void TheGlowBehindTheCongratulationTakesTheLayoutsColourOrTheAccent(string layoutColour, string? expected)
    {
        LootPieceUnlockedAppFlowView view = UnlockedChestsPopup(layoutColour);

        Assert.Equal(expected is null ? LootPieceUnlockedAppFlowView.DefaultGlow : Hex(expected), view.m_CongratulationBackground.color);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// The count is the number of reputation thresholds the chest's own threshold has reached,
    /// rounded down: 250 passes 100 and 200 but not 300, which gives x2. No result is added, so the
    /// chest is locked and its bottom text shows what it asks for.
    /// </summary>
    [Fact]
    public void ALockedChestAsksForTheStarsItsThresholdStandsFor()
    {
        m_World.reputation.scoreThresholds.Clear();
        m_World.reputation.scoreThresholds.AddRange([100, 200, 300, 400, 500]);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        ChestConfiguration.minimumReputationToUnlock = 250;

        Assert.Equal("x2", Inventory.GetLootPiece(ChestConfiguration.lootPieceId)!.GetBottomTextToDisplay());
    }

    [Theory]
    [InlineData("en", "Stars needed")]
    [InlineData("fr", "Étoiles requises")]
    public void TheShippedChestsCaptionOverItsCountNamesTheStarsItCounts(string language, string caption)
    {
        // The text key is taken from the shipped chest record and not written out here, so the
        // test follows the data if the key changes. Single also fails if the shipped pieces hold
        // no chest or more than one.
        string key = Tennis.Tests.Data.Assets.Records<LootPiecesConfiguration>("default.LootPieces")
            .Single(p => p.unlockItemType == InGameEventUnlockItemType.Chest).aboveBottomTextLockedItem!;
        Assert.Equal(caption, TestTexts.Shipped(language)[key]);
    }

    /// <summary>
    /// The list is sorted from its last order: with A, B, C, after A and then B are owned, the owned group reads B
    /// before A, and a popup opened again later in the run keeps that order.
    /// </summary>
    [Fact]
    public void TheRewardOrderHoldsFromOneShowingToTheNext()
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        m_World.SetEditions(edition);
        _ = m_World.manager;
        // A copy of the configured order, kept apart from the edition's list so the positions
        // checked below stay fixed.
        List<string> pieces = [.. edition.eventLootPieces];
        InGameEventPopupAppFlowView view = OpenPopup();

        // every piece but the chest started: they all sit in the not-owned group, in the configured order
        foreach (string id in pieces.Where(id => Inventory.GetLootPiece(id) is not ChestReward))
            Inventory.CreditLootPiece(id, 1);
        // A refresh follows each credit because the sort starts from the order last shown. With A,
        // B, C the first piece owned gives B, C, A, and the second then gives C, B, A. One refresh
        // after both credits would start from A, B, C and leave A before B.
        view.RefreshRewardBlock(false);
        Inventory.CreditLootPiece(pieces[0], 1000);
        view.RefreshRewardBlock(false);
        Inventory.CreditLootPiece(pieces[1], 1000);
        view.RefreshRewardBlock(false);

        List<string> shown = [.. view.m_Parts.rewards.shownIds];
        Assert.Equal(LootPiece.State.Owned, Inventory.GetLootPiece(pieces[0])!.GetCurrentState());
        // IndexOf gives -1 for a missing id, which would pass the comparison as the smaller index,
        // so the piece is first shown to be in the list.
        Assert.True(shown.IndexOf(pieces[1]) >= 0 && shown.IndexOf(pieces[1]) < shown.IndexOf(pieces[0]), string.Join(", ", shown));
        Assert.Equal(pieces[2], shown[0]);
        GameObject.DestroyImmediate(view.gameObject.parent!);
        // The first popup is already destroyed, so the order this one shows has to come from
        // somewhere that outlives a view.
        InGameEventPopupAppFlowView again = OpenPopup();
        Assert.Equal(shown, again.m_Parts.rewards.shownIds);
        GameObject.DestroyImmediate(again.gameObject.parent!);
    }

    /// <summary>A row of chests stands in the middle of the reward block; a row with other pieces starts at its left.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRewardRowIsCentredOnlyForChests(bool chestsOnly)
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        m_World.SetEditions(edition);
        _ = m_World.manager;
        // Both ids are picked while the list is still full, since the next step clears it. The
        // edition was published before that, so the test relies on the popup reading the edition's
        // list when it opens.
        string chest = edition.eventLootPieces.First(id => Inventory.GetLootPiece(id) is ChestReward);
        string other = edition.eventLootPieces.First(id => Inventory.GetLootPiece(id) is not ChestReward);
        edition.eventLootPieces.Clear();
        edition.eventLootPieces.Add(chestsOnly ? chest : other);

        InGameEventPopupAppFlowView view = OpenPopup();

        RectTransform tile = view.m_Parts.rewards.m_Tiles[0].GetComponent<RectTransform>()!;
        Assert.True(tile.gameObject.activeSelf);
        // Edges are measured from the middle of the row, taking the anchored position as the
        // tile's centre. A centred tile has edges that cancel out to 0. A tile 100 wide would then
        // have its left edge at -50, so requiring it beyond -100 rules out anything near the
        // middle.
        float left = tile.anchoredPosition.X - tile.sizeDelta.X / 2f, right = tile.anchoredPosition.X + tile.sizeDelta.X / 2f;
        if (chestsOnly)
            Assert.Equal(0f, (left + right) / 2f, 1);
        else
            Assert.True(left < -tile.sizeDelta.X, "a lone piece left of the middle: " + left);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    [Fact]
    public void TheWorldMapButtonRaisesOneBadgeInTheWarningPhaseNotAgainAfterAReopen()
    {
        // Six days and one hour into an event of seven days leaves 23 hours, which is inside the
        // last day that the warning of 86400 seconds covers.
        m_World.SetEditions(m_World.Edition("E1", startedSecondsAgo: 6 * 86400 + 3600, duration: 7 * 86400, warning: 86400));
        _ = m_World.manager;
        var root = new GameObject("Map");
        (InGameEventsWorldMapButton button, InGameEventCurrencyWorldMapDisplay currency) = LiveEventScreens.BuildWorldMapWidgets(root);
        InGameNotificationManager badges = InGameNotificationManager.Instance;

        // Updated twice on purpose: the badge is raised from the update, so a button that did not
        // remember having raised it would count 2 below.
        button.PerformUpdate();
        button.PerformUpdate();
        currency.PerformUpdate();

        Assert.True(button.isShown);
        Assert.True(button.m_EventChrono!.gameObject.activeSelf);
        Assert.Equal(1, badges.GetNotificationDisplayCount(InGameNotificationZoneType.InGameEventButtonWorldMap));
        Assert.True(m_World.state.inGameEventNotificationOnWorldMapDuringWarningSeen);
        Assert.Equal(m_World.currency.initialAmount, currency.shownAmount);

        // the badge seen, a reopen adds none; a new edition starts the flags and the zone again
        badges.ResetNotification(InGameNotificationZoneType.InGameEventButtonWorldMap, true);
        button.PerformUpdate();
        Assert.Equal(0, badges.GetNotificationDisplayCount(InGameNotificationZoneType.InGameEventButtonWorldMap));
        // Set by hand just before the reset, so the False checked below can only come from
        // ResetEvent.
        m_World.state.inGameEventNotificationOnWorldMapDuringWarningSeen = true;
        InGameEventsManager.ResetEvent(m_World.Edition("E2"));
        Assert.False(m_World.state.inGameEventNotificationOnWorldMapDuringWarningSeen);
        GameObject.DestroyImmediate(root);
    }

    // the world map as the game has it: its texts, time formats and particle layer, the event a day from its end
    // (its countdown showing), frames of a quarter second on the test's clock
    private sealed class StillMap : IDisposable
    {
        private readonly LiveEventWorld m_World;
        /// <summary>
        /// The countdown is written with these formats, so the built-in ones are loaded in place of
        /// invented ones, and the strings the tests expect are those of the game.
        /// </summary>
        private readonly _UIUX.UIUXImpl m_Formats = new() { m_Configuration = BuiltInConfiguration.Load<_UIUX.UIUXConfigurationObject>(_UIUX.UIUXImpl.AssetName) };
        private readonly GameObject m_Root = new("Map");

        /// <summary>
        /// Texts, formats and the event are in place before the widgets are built, because the
        /// widgets draw from them. The world is borrowed, not owned: the test class disposes it.
        /// </summary>
        public StillMap(LiveEventWorld world)
        {
            m_World = world;
            texts = TestTexts.Register("en", TestTexts.Shipped("en"));
            UIUX.Register(m_Formats);
            world.SetEditions(world.Edition("E1", startedSecondsAgo: 6 * 86400, duration: 7 * 86400, warning: 86400));
            _ = world.manager;
            ParticleSystemManager.Build(m_Root);
            (button, _) = LiveEventScreens.BuildWorldMapWidgets(m_Root);
            // The event starts with exactly 86400 seconds left, a full day. Two seconds on, 86398
            // remain, which reads 23h 59m and keeps reading so for nearly a minute, long enough
            // for a test to step on without the text changing.
            Seconds(2);
        }

        public _I18N.I18NImpl texts { get; }
        public InGameEventsWorldMapButton button { get; }
        public string name => button.m_EventName!.text;
        public string countdown => button.m_EventChrono!.valueText!.text;
        public FrameDriver frames { get; } = new(0.25f);

        /// <summary>
        /// Moves the world's clock and the frames together: one second on the clock, then four
        /// frames of 0.25 seconds. The clock goes first so that the frames of a second already see
        /// its new time.
        /// </summary>
        public void Seconds(int seconds)
        {
            for (int i = 0; i < seconds; i++)
            {
                m_World.now = m_World.now.AddSeconds(1);
                frames.Step(4);
            }
        }

        /// <summary>
        /// The widgets go before the texts and formats they draw with. The language choice is
        /// dropped as well, because a test may have switched to French and the next one expects to
        /// start without that choice.
        /// </summary>
        public void Dispose()
        {
            GameObject.DestroyImmediate(m_Root);
            UIUX.Unregister(m_Formats);
            QuenaroEngine.I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    // a second of a still map, the events refreshed in it as each hour and the button drawn again from them
    [Fact]
    public void TheWorldMapButtonBuildsNothingOnAStillMapWithItsCountdownRunning()
    {
        using var map = new StillMap(m_World);
        Assert.True(map.button.m_EventChrono!.gameObject.activeSelf);
        string countdown = map.countdown;
        // Kept to show afterwards that a refresh really ran. Without that, a count of zero could
        // simply mean that nothing happened.
        DateTime refreshed = m_World.manager.dateSinceLastRefresh;

        long allocated = Allocations.Cleanest(() =>
        {
            m_World.manager.TriggerRefresh();
            // One second is four frames, so the measured work holds the refresh and several
            // updates of the button. The remaining time stays within the same minute, so there is
            // no new countdown text to write.
            map.Seconds(1);
        });

        Assert.NotEqual(refreshed, m_World.manager.dateSinceLastRefresh);
        Assert.Equal(countdown, map.countdown);
        Assert.Equal(0, allocated);
    }

    // a language switch rewrites the name at once and the countdown within a second; the event's end hides the
    // countdown at the hour's refresh, and its disappearance the button
    [Fact]
    public void TheWorldMapButtonFollowsALanguageSwitchAndTheEventsEnd()
    {
        using var map = new StillMap(m_World);
        string id = m_World.manager.GetEventTextConfig("E1")!.worldMapEventButtonText;
        Dictionary<string, string> english = TestTexts.Shipped("en"), french = TestTexts.Shipped("fr");
        Assert.Equal(english[id], map.name);
        // Two seconds have passed since a full day was left, so the countdown has just dropped
        // below 24 hours.
        Assert.Equal("23h 59m", map.countdown);

        TestTexts.SetLanguage(map.texts, "fr", french);
        // Changing the texts alone tells the widgets nothing. This event is what makes the button
        // read its name again.
        QuenaroEngine.GlobalEvents.PushEvent(QuenaroEngine.GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, "");
        map.Seconds(1);
        // Guards the next check: if both languages had the same words, a button that never changed
        // would pass.
        Assert.NotEqual(english[id], french[id]);
        Assert.Equal(french[id], map.name);
        Assert.Equal("23 h 59 min", map.countdown);

        // Three seconds of the last day had gone, so one day more puts the clock three seconds
        // past the end. The event has ended but not yet disappeared, which is why the button stays
        // while its countdown goes.
        m_World.now = m_World.now.AddDays(1);
        map.Seconds(2);
        Assert.True(map.button.isShown);
        Assert.False(map.button.m_EventChrono!.gameObject.activeSelf);

        // past its disappearance the next refresh the map asks for drops it
        m_World.now = m_World.now.AddDays(1).AddHours(1);
        _ = m_World.manager.GetFirstInGameEvent();
        map.Seconds(1);
        Assert.False(map.button.isShown);
    }

    /// <summary>
    /// No edition is set, so the manager has no current event. The balance display reports that as
    /// -1, which cannot be mistaken for a balance of 0.
    /// </summary>
    [Fact]
    public void WithoutACurrentEventTheButtonAndTheBalanceHide()
    {
        _ = m_World.manager;
        var root = new GameObject("Map");
        (InGameEventsWorldMapButton button, InGameEventCurrencyWorldMapDisplay currency) = LiveEventScreens.BuildWorldMapWidgets(root);

        button.PerformUpdate();
        currency.PerformUpdate();

        Assert.False(button.isShown);
        Assert.Equal(-1, currency.shownAmount);
        Assert.All(currency.gameObject.children, child => Assert.False(child.activeSelf));
        GameObject.DestroyImmediate(root);
    }

    /// <summary>
    /// One header is used for both calls, so the second has to undo the first: it shows that a
    /// header which carried the event's look goes back to its normal colours.
    /// </summary>
    [Fact]
    public void TheTournamentHeaderTakesTheEventsLookOnlyForAnEventTournament()
    {
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        var root = new GameObject("Header");
        HeaderTournamentEvent header = root.AddComponent<HeaderTournamentEvent>();
        header.m_TopText = Kit.Label(root, "Normal title");
        header.m_BackgroundNormalTournament = UIBuilder.Panel(root, "Band", Theme.Panel);
        (header.normalColorTopText, header.normalColorBackground) = (Color32.black, Theme.Panel);
        InGameEventLayoutConfiguration layout = m_World.manager.GetFirstEventLayoutConfig()!;
        string eventTournament = m_World.Edition("E1").eventTournamentID;

        header.SetTournamentEventParametersInHeader(eventTournament, "");
        Assert.True(header.isEventLook);
        // The parse is checked too, since a colour that failed to parse would leave a default
        // value to compare against.
        Assert.True(InGameEventsManager.TryParseColor(layout.mainHeaderTextColor1, out Color32 eventText));
        Assert.Equal(eventText, header.m_TopText.color);
        Assert.NotEqual("Normal title", header.m_TopText.text);

        // The title is put back by hand and must then survive the call, because for a normal
        // tournament the header leaves its text alone. The colours are not put back here: the
        // header must restore them from its two normal colours.
        header.m_TopText.text = "Normal title";
        header.SetTournamentEventParametersInHeader("ID_TOURNAMENT_NOT_AN_EVENT", "");
        Assert.False(header.isEventLook);
        Assert.Equal((Color32.black, Theme.Panel, "Normal title"), (header.m_TopText.color, header.m_BackgroundNormalTournament.color, header.m_TopText.text));
        GameObject.DestroyImmediate(root);
    }

    /// <summary>
    /// Enough for tests that read texts, triggers and colours: there is no canvas and the frame is
    /// not shown. Tests that measure the fit use OpenShown. The caller destroys the view's parent.
    /// </summary>
    private InGameEventPopupAppFlowView OpenPopup()
    {
        InGameEventPopupAppFlowView view = LiveEventScreens.BuildPopup(new GameObject("Popups"));
        view.gameObject.SetActive(true);
        view.Initialize();
        return view;
    }

    /// <summary>
    /// The search ignores case and the comparison does not. A second copy in capitals would
    /// therefore be found and make the list too long, and a single copy in capitals would differ
    /// from the name.
    /// </summary>
    [Theory]
    [InlineData(InGameEventStatus.Active)]
    [InlineData(InGameEventStatus.Finished)]
    public void ThePopupNamesTheEventOnceInItsOwnCase(InGameEventStatus status)
    {
        TestTexts.RegisterEnglish([]);
        try
        {
            m_World.SetEditions(m_World.Edition("E1"));
            // Written onto the current event directly, so both views are reached from one edition
            // without moving its dates.
            m_World.manager.GetCurrentInGameEvents()[0].eventStatus = status;
            InGameEventPopupAppFlowView view = OpenPopup();
            // the name as the world map's event button reads it
            string name = ShellText.Get(m_World.manager.GetEventTextConfig("E1")!.worldMapEventButtonText);
            // the popup's frame waits for its show: every text it holds is read
            Text[] named = view.gameObject.GetComponentsInChildren<Text>(true).Where(t => string.Equals(t.text, name, StringComparison.OrdinalIgnoreCase)).ToArray();
            Assert.Equal([name], named.Select(t => t.text));
            GameObject.DestroyImmediate(view.gameObject.parent!);
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// The fee is 40 in both tests that use these rows, so 40 is the lowest balance that still
    /// enters and 39 the highest that is refused.
    /// </summary>
    public static TheoryData<string, int, string> StartViews => new()
    {
        { "the balance covers the fee", 40, "EnoughEC" },
        { "it does not", 39, "NotEnoughEC" },
    };

    [Theory]
    [MemberData(nameof(StartViews))]
    public void TheStartViewComparesTheBalanceWithTheFee(string name, int balance, string trigger)
    {
        // The configured costs are replaced by a single one, so the fee is 40 whatever the
        // configuration holds.
        m_World.currency.participationCost.Clear();
        m_World.currency.participationCost.Add(40);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        m_World.Balance()!.amount = balance;

        InGameEventPopupAppFlowView view = OpenPopup();

        Assert.True(view.firedTriggers.Contains(trigger), name + ": " + string.Join(",", view.firedTriggers));
        Assert.Contains("NewTournament", view.firedTriggers);
        // Opening the popup also marks the event as seen, whether or not the player can pay.
        Assert.Contains("E1", m_World.state.firstSeenEvents);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// Runs the same two balances with the frame in view: at 39 the refusal's line takes up room
    /// and at 40 it does not, and the frame must fit both.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartViews))]
    public void TheStartViewFitsItsPartsTheRefusalsLineOnlyWhenShownOverTheRewards(string name, int balance, string trigger)
    {
        m_World.currency.participationCost.Clear();
        m_World.currency.participationCost.Add(40);
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        m_World.Balance()!.amount = balance;
        InGameEventPopupAppFlowView view = LiveEventScreens.BuildPopup(UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);
        view.m_Frame!.Show();

        view.Initialize();

        Assert.True(view.firedTriggers.Contains(trigger), name);
        PopupBands.AssertFitted(view.m_Frame);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// Started eight days ago and lasting seven, the event ended a day ago. The disappearance of
    /// seven days keeps it current, so the popup opens on its results.
    /// </summary>
    [Fact]
    public void AnEventThatEndedOpensOnTheFinishedViewAndARatingIsKept()
    {
        m_World.SetEditions(m_World.Edition("E1", startedSecondsAgo: 8 * 86400, duration: 7 * 86400, disappearance: 7 * 86400));
        _ = m_World.manager;
        m_World.AddResult("E1", 2);

        InGameEventPopupAppFlowView view = OpenPopup();
        Assert.Contains("FinishedTournament", view.firedTriggers);
        Assert.Contains("ShowRating", view.firedTriggers);

        // A score is picked first and then sent. Only the sending records the event as rated.
        view.OnRatingScoreClicked(4);
        view.OnRatingClicked();
        Assert.Equal(["E1"], m_World.state.ratedFinishedEvents);
        // Initialising again starts the list of fired triggers over, so the earlier ShowRating is
        // gone and the check below speaks only of this second opening.
        view.Initialize();
        Assert.Contains("HideRating", view.firedTriggers);
        Assert.DoesNotContain("ShowRating", view.firedTriggers);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// Throws on a colour that does not parse, so a misspelt or empty one stops the test and is not
    /// compared as some default colour.
    /// </summary>
    private static Color32 Hex(string colour) => InGameEventsManager.TryParseColor(colour, out Color32 parsed) ? parsed : throw new ArgumentException(colour);

    private static Color32 OutlineOf(Text text) => text.GetComponent<Outline>()!.effectColor;

    [Fact]
    public void TheFinishedViewsTextsAndRewardBlockTakeTheLayoutsColoursAndOutlines()
    {
        InGameEventConfiguration edition = m_World.Edition("E1", startedSecondsAgo: 8 * 86400, duration: 7 * 86400, disappearance: 7 * 86400);
        edition.editionID = 1;
        m_World.SetEditions(edition);
        _ = m_World.manager;
        m_World.AddResult("E1", 2);
        InGameEventLayoutConfiguration layout = m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0];
        // Gives this outline a colour of its own, so the rewards summary can only match by reading
        // this field.
        layout.rewardNbItemsTextOutlineColor = "#102030";

        InGameEventPopupAppFlowView view = OpenPopup();
        InGameEventPopupAppFlowViewParts parts = view.m_Parts;
        EventStatsBlock stats = parts.finishedStats;
        // (what, text, its layout colour, its layout outline)
        (string, Text, string, string)[] cases =
        [
            ("the edition", parts.edition, layout.mainHeaderEditionTextColor, layout.mainHeaderEditionOutlineColor),
            ("a statistics title", stats.titles[0], layout.statsTitleTextColor, layout.statsTitleTextOutlineColor),
            ("the best result", stats.best, layout.statsTitleTextColorValue, layout.statsTitleTextOutlineColorValue),
            ("the tournaments played", stats.played, layout.statsTitleTextColorValue, layout.statsTitleTextOutlineColorValue),
            ("the challenges", stats.challenges, layout.statsTitleTextColorValue, layout.statsTitleTextOutlineColorValue),
            ("the rating title", parts.ratingTitle, layout.ratingTitleTextColor, layout.ratingTitleTextOutlineColor),
            ("the rewards summary", parts.rewardSummary, layout.rewardNbItemsTextColor, layout.rewardNbItemsTextOutlineColor),
        ];
        // Text colour and outline are compared as a pair, and the message carries the label of the
        // case, since the same check runs over several texts.
        foreach ((string what, Text text, string colour, string outline) in cases)
            Assert.True((Hex(colour), Hex(outline)) == (text.color, OutlineOf(text)), what + ": " + text.color + " / " + OutlineOf(text));
        Assert.Equal(Hex(layout.rewardsTitleTextColor), parts.rewardTitle.color);
        Assert.Equal(Hex(layout.rewardsBackgroundColor), parts.rewardPanel.color);
        // no rating picture on the device: the row keeps its panel
        Assert.Equal((true, false), (parts.ratingPanel.enabled, parts.ratingPicture.enabled));
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>
    /// A layout picture and the normal image under it trade places: with the sprite on the device
    /// the picture shows and the normal image is off, and without it the other way round.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePopupsLayoutPicturesShowOverTheirNormalImagesOnceOnTheDevice(bool onTheDevice)
    {
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        InGameEventLayoutConfiguration layout = m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0];
        InGameEventPopupAppFlowView view = LiveEventScreens.BuildPopup(new GameObject("Popups"));
        _Sprites.SpritesImpl sprites = PicturesOnTheDevice(onTheDevice ? view.m_Parts.pictures.Select(p => p.sprite(layout)!) : []);
        try
        {
            view.gameObject.SetActive(true);
            view.Initialize();

            // Some pictures have no normal image. For those the second half falls back to the
            // expected value, so only the picture itself is judged.
            Assert.All(view.m_Parts.pictures, p => Assert.True((onTheDevice, !onTheDevice) == (p.picture.enabled, p.normal?.enabled ?? !onTheDevice), p.picture.gameObject.name));
        }
        finally
        {
            QuenaroEngine.Sprites.Unregister(sprites);
            GameObject.DestroyImmediate(view.gameObject.parent!);
        }
    }

    /// <summary>
    /// An empty colour must not leave a text unreadable: the value falls back to white outlined in
    /// black. The reward panel turns fully transparent, so only its alpha is checked.
    /// </summary>
    [Fact]
    public void EmptyLayoutColoursLeaveWhiteStatisticsOutlinedBlackAndAClearRewardBlock()
    {
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        InGameEventLayoutConfiguration layout = m_World.career.configuration.inGameEventLayoutConfigurationObject!.definitions[0];
        layout.statsTitleTextColorValue = layout.statsTitleTextOutlineColorValue = layout.rewardsBackgroundColor = "";

        InGameEventPopupAppFlowView view = OpenPopup();

        Text value = view.m_Parts.startStats.played;
        Assert.Equal((Color32.white, Color32.black), (value.color, OutlineOf(value)));
        Assert.Equal(0, view.m_Parts.rewardPanel.color.a);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    /// <summary>An edition that names a bundle, by its server name, its file or both, offers its download until it is on the device; one that names none plays at once.</summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("event_summer_cup", "", true)]
    [InlineData("", "summer.bundle", true)]
    [InlineData("event_summer_cup", "summer.bundle", true)]
    public void AnEditionNamingABundleOffersItsDownload(string remote, string local, bool offered)
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        (edition.remoteAssetBundleName, edition.localAssetBundleName) = (remote, local);
        m_World.SetEditions(edition);
        _ = m_World.manager;

        InGameEventPopupAppFlowView view = OpenShown();

        // The status and both triggers are checked together because the two views exclude each
        // other: an event waiting for its download must not offer the tournament, and one without
        // a bundle must not offer a download.
        Assert.Equal(offered ? InGameEventStatus.ToBeDownloaded : InGameEventStatus.Active, view.currentEvent!.eventStatus);
        Assert.Equal(offered, view.firedTriggers.Contains("ShowDownload"));
        Assert.Equal(!offered, view.firedTriggers.Contains("NewTournament"));
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    [Fact]
    public void AnEventWhoseAssetsAreMissingOffersTheirDownloadInAPopupFittedToEachStep()
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        edition.localAssetBundleName = "summer.bundle";
        m_World.SetEditions(edition);
        _ = m_World.manager;

        InGameEventPopupAppFlowView view = OpenShown();

        Assert.Equal(InGameEventStatus.ToBeDownloaded, view.currentEvent!.eventStatus);
        Assert.Contains("ShowDownload", view.firedTriggers);
        Assert.DoesNotContain("ShowTournament", view.firedTriggers);
        PopupBands.AssertFitted(view.m_Frame!);
        // The height with the download button showing, kept for the comparison after the bar has
        // replaced it.
        float offer = PopupBands.FrameHeight(view.m_Frame!);
        // the bar takes the button's place
        float buttonPlace = view.gameObject.Find("Popup/Frame/Content/Download/DownloadButton")!.GetComponent<RectTransform>()!.anchoredPosition.Y;
        view.OnStartDownload();
        Assert.Equal(buttonPlace, view.gameObject.Find("Popup/Frame/Content/Download/Progress")!.GetComponent<RectTransform>()!.anchoredPosition.Y);
        // The frame loses the button's height, Theme.MinTouch, and gains the bar's. Any other
        // difference would mean that the swap left a gap or that both were counted.
        Assert.Equal(offer - Theme.MinTouch + LiveEventScreens.DownloadProgressHeight, PopupBands.FrameHeight(view.m_Frame!));
        // as the finished download leaves it
        view.currentEvent.eventStatus = InGameEventStatus.Downloaded;
        // The status was set by hand because no download runs here. Initialising again is what
        // makes the popup choose its view from the new status.
        view.Initialize();
        Assert.DoesNotContain("ShowDownload", view.firedTriggers);
        PopupBands.AssertFitted(view.m_Frame!);
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    public static TheoryData<string, bool, bool, bool> TournamentViews => new()
    {
        // name, tournament entered, event ended, rating already given
        { "the next match", true, false, false },
        { "the results with the rating row", false, true, false },
        { "the results once rated", false, true, true },
    };

    /// <summary>
    /// Opens the popup in the state each row asks for and checks the fit. The row with an unsent
    /// rating goes on through the rating steps, where the frame has to grow and then shrink.
    /// </summary>
    [Theory]
    [MemberData(nameof(TournamentViews))]
    public void TheInProgressAndFinishedViewsFitTheirParts(string name, bool entered, bool ended, bool rated)
    {
        m_World.SetEditions(ended ? m_World.Edition("E1", startedSecondsAgo: 8 * 86400, duration: 7 * 86400, disappearance: 7 * 86400) : m_World.Edition("E1"));
        InGameEventsManager manager = m_World.manager;
        m_World.AddResult("E1", 2);
        if (rated)
            m_World.state.ratedFinishedEvents.Add("E1");
        if (entered)
        {
            // A balance of 100 is there to pay the entry. A null result would mean that the entry
            // was refused and the popup would not show the next match.
            m_World.Balance()!.amount = 100;
            Assert.NotNull(manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        }

        InGameEventPopupAppFlowView view = OpenShown();

        Assert.Contains(entered ? "ContinueTournament" : "FinishedTournament", view.firedTriggers);
        PopupBands.AssertFitted(view.m_Frame!);
        if (ended && !rated)
        {
            // a score picked brings the rate button into the row, and the rating sent takes the row away
            float before = PopupBands.FrameHeight(view.m_Frame!);
            view.OnRatingScoreClicked(4);
            PopupBands.AssertFitted(view.m_Frame!);
            Assert.True(PopupBands.FrameHeight(view.m_Frame!) > before, name);
            view.OnRatingClicked();
            PopupBands.AssertFitted(view.m_Frame!);
            // Compared with the height before a score was picked, not with the taller one after
            // it: the whole row must go, not just the rate button.
            Assert.True(PopupBands.FrameHeight(view.m_Frame!) < before, name);
        }
        GameObject.DestroyImmediate(view.gameObject.parent!);
    }

    // the popup as the hub shows it: built under a canvas and in view
    private static InGameEventPopupAppFlowView OpenShown()
    {
        // The frame is shown before Initialize, so the view fits its parts while they are in view
        // and the heights the tests read are the ones a player would see.
        InGameEventPopupAppFlowView view = LiveEventScreens.BuildPopup(UIBuilder.Canvas("Popups").gameObject);
        view.gameObject.SetActive(true);
        view.m_Frame!.Show();
        view.Initialize();
        return view;
    }

    /// <summary>
    /// The best result chooses the text, 2 giving a round's name and 4 the title's, and the count
    /// adds a multiplier only from two upwards: 1 adds nothing and 3 adds (X3). With no tournament
    /// played the text says so.
    /// </summary>
    public static TheoryData<string, int, int, string> BestResults => new()
    {
        { "before any tournament", 0, 0, "ID_EVENT_STATS_NO_TOURNAMENT_PLAYED" },
        { "reached once: no multiplier", 2, 1, "ID_TOURNAMENT_ROUNDNAME_4_3" },
        { "reached three times", 2, 3, "ID_TOURNAMENT_ROUNDNAME_4_3 (X3)" },
        { "the title", 4, 2, "ID_TOURNAMENT_FINALRESULT_7 (X2)" },
    };

    [Theory]
    [MemberData(nameof(BestResults))]
    public void TheBestResultReadsItsRoundAndHowOften(string name, int best, int count, string expected)
    {
        string tournament = m_World.career.configuration.EventTournamentsDefinitionsObject!.m_Definitions[0].tournamentDefinitionId;

        // the texts are not loaded here: a key reads as itself
        Assert.True(expected == InGameEventPopupAppFlowView.BestResultText(tournament, best, count, count), name);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, written 1:2:5 without leading zeros. 90061
    /// seconds are 25 hours, 1 minute and 1 second, so hours run past 24 and do not turn into days.
    /// A time already past reads as zero.
    /// </summary>
    [Theory]
    [InlineData(29, "Ends in 0:0:29")]
    [InlineData(3725, "Ends in 1:2:5")]
    [InlineData(-4, "Ends in 0:0:0")]
    [InlineData(90061, "Ends in 25:1:1")]
    public void TheCountdownTextJoinsHoursMinutesAndSecondsWithoutPadding(double seconds, string expected)
    {
        TestTexts.RegisterEnglish(new() { ["ID_EVENT_REMAINING_TIMING_TEXT"] = "Ends in {0}" });
        try
        {
            Assert.Equal(expected, InGameEventPopupAppFlowView.RemainingText(seconds));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void AFolderOfLiveEventFilesReplacesTheSectionsItHolds()
    {
        // A fresh name for each run, so runs side by side or left-over files cannot mix.
        string folder = Path.Combine(Path.GetTempPath(), "live-events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Comes before Apply, which needs the asset types to be known in order to read the
            // sections from their files.
            ConfigurationAssetTypes.Register();
            File.WriteAllText(Path.Combine(folder, "default.MainInGameEvents.json"),
                "{\"m_Definitions\":[{\"_eventCampaignConfigID\":\"LOCAL\",\"_campaignID\":\"LOCAL_1\",\"_enabled\":true}]}");
            File.WriteAllText(Path.Combine(folder, "default.LootPieces.json"), "not json");
            // Kept as a reference so that Assert.Same can show that the unreadable file left the
            // very same object in place. The file beside it still applies, so one bad section does
            // not stop the others.
            LootPiecesConfigurationObject pieces = m_World.career.configuration.lootPiecesConfigurationObject!;
            LiveEventsServer.folderOverride = folder;

            LiveEventsServer.Apply();

            // The list holds the folder's edition alone: a section is replaced as a whole and not
            // merged with the built-in one.
            Assert.Equal(["LOCAL_1"], m_World.career.configuration.inGameEventConfigurationObject!.definitions.Select(d => d.campaignID));
            Assert.Same(pieces, m_World.career.configuration.lootPiecesConfigurationObject);
        }
        finally
        {
            // The override is static, so it is cleared before the folder goes. Left set, it would
            // send later tests to a folder that no longer exists.
            LiveEventsServer.folderOverride = null;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AMissingFolderKeepsTheBuiltInLiveEvents()
    {
        // Started before the read so that the line it logs is caught. A missing folder gives null
        // and a log line, not an exception.
        using var log = new LogCapture();

        Assert.Null(LiveEventsServer.ReadBundle(Path.Combine(Path.GetTempPath(), "no-such-live-events-" + Guid.NewGuid().ToString("N"))));
        Assert.Contains(log.Lines, l => l.StartsWith("LiveEventsServer> No live-events folder at", StringComparison.Ordinal));
    }

    /// <summary>Registers sprites standing for those pictures on the device (one each, the ids given more than once too).</summary>
    private static _Sprites.SpritesImpl PicturesOnTheDevice(IEnumerable<string> ids)
    {
        // Ids are made distinct because several pictures may share one sprite. The caller must
        // unregister the returned sprites.
        var sprites = new _Sprites.SpritesImpl();
        var dictionary = new _Sprites.SpriteDictionary
        {
            m_Entries = [.. ids.Distinct().Select(id => new _Sprites.SpriteDictionary._Entry(id, Sprite.Create(new Texture2D(1, 1) { name = id })))],
        };
        // Called by hand because this dictionary is built in code and not loaded from an asset. It
        // has to come before LoadDictionary, which uses the prepared entries.
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        QuenaroEngine.Sprites.Register(sprites);
        return sprites;
    }
}
