using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// Live events, loot pieces and community gifts: the chosen event's pieces, portrait items, event tournaments and
// currencies, the event bundles, and resets that bring the events back to their first state.
public sealed partial class IsDebugBuild
{
    public const string TestEventCampaign = "EVENT_TEST";
    public const string TestEventBundle = "event_ao2018_week1";
    public const string TestEventSpriteAsset = "EventSpritesdefault-dictionary";
    public const string TestEventSprite = "ID_CHRISTMAS_SPRITE_TEST_1";
    public const int TestEventBundleId = 1;
    public const int UnlockedItemCredit = 10000;
    public const int CreditedEventCurrency = 100;
    public const string BracketRoute = "/tournament/bracket";
    public const string EndOfWeekRoute = "/endofweek";
    public const string SnowballsTactic = "ID_SNOWBALLS";
    public const string StaffDiscountCodeGift = "ID_COMMUNITY_GIFT_STAFF_DISCOUNT_CODE_1";

    public static readonly string[] EventTacticFamilies =
    [
        "ID_DYNAMICVOLLEY_KALDRIK", "ID_ULTIMATESLICE_BASTRIM", "ID_FLAWLESSTENNIS_MORSK", "ID_AGGRESSIVEPLAY_DRAVELLO",
        "ID_HITTINGMACHINE_TREVAN", "ID_WILDSMASH_CORDAVI", "ID_MENTALTOUGHNESS_PELLWIN", "ID_VOLLEYGENIUS_JORVELL",
    ];

    private static readonly string[] TacticGrades = ["", "_II", "_III", "_IV", "_V", "_VI", "_VII"];

    /// <summary>The results the event-tournament control appends, in order.</summary>
    public static readonly (string tournamentId, int turnsWon)[] TestEventResults =
    [
        ("AITournament_Event_Christmas_2017", 2), ("AITournament_Event_Christmas_2017", 6), ("AITournament_Event_Christmas_2017", 0),
        ("AITournament_Event_ST_2018_AO_WEEK1", 2), ("AITournament_Event_ST_2018_AO_WEEK1", 0), ("AITournament_Event_ST_2018_AO_WEEK1", 3),
    ];

    public static readonly string[] EventAchievements =
    [
        "ID_ACHIEVEMENT_EVENTS_CHRISTMAS_2017_WINTOURNAMENT", "ID_ACHIEVEMENT_EVENTS_CHRISTMAS_2017_HIGHEST_REPUTATION",
        "ID_ACHIEVEMENT_EVENTS_CHRISTMAS_2017_COLLECT_ALL_REWARDS", "ID_ACHIEVEMENT_EVENT_ST_2018_AO_WEEK1_WIN_TOURNAMENT",
        "ID_ACHIEVEMENT_EVENT_ST_2018_AO_WEEK1_REPUTATION", "ID_ACHIEVEMENT_EVENT_ST_2018_AO_WEEK1_UNLOCK_ALL_ITEMS",
    ];

    private static bool m_DebugInGameEvents;

    /// <summary>The events were refreshed by the debug tools: the event popup presents an event still waiting for its download as ready.</summary>
    public static bool debugInGameEvents => m_DebugInGameEvents && DebugBuildMaster.IsDebugDevice;

    public void OnEventIdDropdownChanged(int index)
    {
        if (!m_Allowed)
            return;
        if (m_EventIdDropdown is not { options.Count: > 0 } dropdown || dropdown.selectedText is not { } id)
        {
            PlatformLog.Error("Event dropdown not set or no options defined");
            return;
        }
        m_SelectedEventId = id;
        PlatformLog.Info("Selected event (" + dropdown.value + "): " + id);
    }

    /// <summary>Credits the managed player every loot piece of the chosen event, as many as each needs.</summary>
    public void OnCreditLootPieces()
    {
        if (!m_Allowed)
            return;
        if (string.IsNullOrEmpty(m_SelectedEventId))
            PlatformLog.Error("No Event selected");
        string id = m_SelectedEventId ?? "";
        InGameEventConfiguration? definition = Array.Find(GameConfiguration.inGameEventConfigurationObject?.definitions ?? [], d => d?.eventCampaignConfigID == id);
        if (definition is null)
        {
            PlatformLog.Error("Unable to find config for event " + id);
            return;
        }
        DataModelView.PlayerProfile.Inventory? inventory = managedInventory;
        foreach (string pieceId in definition.eventLootPieces)
        {
            if (GameConfiguration.lootPiecesConfigurationObject?.GetById(pieceId) is { } piece)
            {
                inventory?.CreditLootPiece(piece.lootPieceId, piece.numberOfPieces);
                PlatformLog.Info("-- Credited " + piece.numberOfPieces + " pieces of " + piece.lootPieceId);
            }
            else
                PlatformLog.Error("Unable to find lootpiece " + pieceId);
        }
    }

    /// <summary>Locks every portrait item won in events again and forgets the managed player's loot pieces.</summary>
    public void ResetUnlockedItem()
    {
        if (m_Allowed && Game.currentGameState is not null)
            ForgetUnlockedItems();
    }

    // portraits are drawn from the saved ids every time they show, so nothing else needs rebuilding
    private static void ForgetUnlockedItems()
    {
        PlayerCustomizationManager.GetListUnlockedItemsFromSave().Clear();
        PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen().Clear();
        managedInventory?.ResetAllLootPiecesCollected();
    }

    /// <summary>Unlocks one random portrait item not yet unlocked, through its loot piece, and saves.</summary>
    public void UnlockRandomItem()
    {
        if (!m_Allowed || Game.currentGameState is null)
            return;
        List<string> unlocked = PlayerCustomizationManager.GetListUnlockedItemsFromSave();
        LootPiecesConfiguration[] candidates = (GameConfiguration.lootPiecesConfigurationObject?.m_Definitions ?? [])
            .Where(p => p is { unlockItemType: InGameEventUnlockItemType.PlayerPortraitCustomization } && p.unlockItemId.Exists(i => !unlocked.Contains(i)))
            .ToArray();
        if (candidates.Length == 0)
        {
            PlatformLog.Info("No more to unlock");
            return;
        }
        LootPiecesConfiguration chosen = candidates[GlobalRandom.Range(0, candidates.Length)];
        managedInventory?.CreditLootPiece(chosen.lootPieceId, UnlockedItemCredit);
        managedInventory?.CollectLootPieceReward(chosen.lootPieceId);
        Game.SaveGameState();
        PlatformLog.Info("Unlocking " + chosen.lootPieceId);
    }

    /// <summary>Draws and logs a four-player bracket of the test event for the managed player.</summary>
    public void GenerateAndLogBracketForEvent()
    {
        if (!m_Allowed || managedRecord is not { } player)
            return;
        if (NPCEventGenerator.GenerateEventBracket(TestEventCampaign, player, 4, PlayerHelpers.GetTennisLevel()) is { } bracket)
            NPCEventGenerator.LogGeneratedNPCs(NPCEventGenerator.OrderParticpantsWithOverridenSeeds(bracket));
    }

    /// <summary>Registers the test event bundle, downloads it when it is not loaded, and shows its test sprite on the panel.</summary>
    public void OnTestLiveOpsIngameEvents()
    {
        if (!m_Allowed || LiveOpsIngameEventsManager.Instance is not { } bundles)
            return;
        bundles.AddEventBundle(TestEventBundleId, TestEventBundle, TestEventBundle, ServerSettings.current.eventBundleRootUrl, TestEventSpriteAsset, "");
        if (!bundles.IsBundleLoaded(TestEventBundleId))
            bundles.DownloadAndLoadBundle(TestEventBundleId);
        if (gameObject.GetComponent<Image>() is { } image && Tennis.SpriteLookup.Optional(TestEventSprite) is { } sprite)
            image.sprite = sprite;
    }

    /// <summary>Makes the test event's tournament the active event tournament and opens its bracket.</summary>
    public void OnTestOpenEventTournament()
    {
        if (!m_Allowed || Game.currentGameState is not { } state || InGameEventsManager.Instance?.CreateTournamentForEvent(TestEventCampaign) is not { } tournament)
            return;
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.EventTournament);
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.EventTournament, state);
        state.isAchievementCreditedForActiveEventTournament = false;
        state.tournamentGroupNamesSeed = 0;
        Game.SaveGameState();
        Router.DispatchTo(new Request(BracketRoute).SetPost("tournament", tournament), true);
    }

    /// <summary>One copy of the snowballs card and of every grade of the event card families.</summary>
    public void OnCreditEventTacticsForTesting()
    {
        if (!m_Allowed || managedInventory is not { } inventory)
            return;
        foreach (string id in EventTacticIds())
            inventory.CollectTactic(id, 1);
    }

    public static IEnumerable<string> EventTacticIds()
        => new[] { SnowballsTactic }.Concat(EventTacticFamilies.SelectMany(family => TacticGrades.Select(grade => family + grade)));

    /// <summary>Appends six made-up event tournament results to the save.</summary>
    public void AddEventTournamentSave()
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        GameState.InGameEventTournamentResults results = state.eventTournamentResults ??= new GameState.InGameEventTournamentResults();
        foreach ((string id, int turns) in TestEventResults)
            results.values.Add(new GameState.InGameEventTournamentResult { tournamentID = id, turnsWon = turns });
    }

    public void CreditEventCurrency()
    {
        if (!m_Allowed || managedRecord?.currency is not { } currency)
            return;
        foreach (PlayerProfile.CurrencyState.InGameEventCurrency held in currency.inGameEventCurrencies)
            held.amount += CreditedEventCurrency;
    }

    /// <summary>Turns on the tournament-chest test and opens the end of the week.</summary>
    public void OnTestTournamentChest()
    {
        if (!m_Allowed)
            return;
        PersistentData.Instance.TournamentChestTestMode = true;
        PersistentData.Instance.MustResetEarningsData = true;
        Router.DispatchTo(new Request(EndOfWeekRoute), true);
    }

    /// <summary>Brings every live event back to its first state: tournament, currencies, items, results, achievements, cards and look.</summary>
    public void ResetEvents()
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament, state);
        state.currentTournamentInProgressTypeKey = "";
        managedRecord?.currency?.inGameEventCurrencies.Clear();
        ForgetUnlockedItems();
        state.eventTournamentResults = new GameState.InGameEventTournamentResults();
        InGameEventsManager.Instance?.DebugResetEvent();
        foreach (string id in EventAchievements)
            AchievementsManager.Instance.DebugResetAchievement(id);
        if (managedInventory is { } inventory && inventory.GetManagedTacticNumber(SnowballsTactic) is int count and > 0)
            inventory.ConsumeTactic(SnowballsTactic, count);
        managedRecord?.personal?.bodyPartsIds.Clear();
    }

    /// <summary>Refreshes the live events past their time and download checks and goes to the world map.</summary>
    public void DebugInGameEvents()
    {
        if (!m_Allowed)
            return;
        InGameEventsManager.Instance?.DebugEvents(true, true);
        m_DebugInGameEvents = true;
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    public void LoadTournament()
    {
        if (!m_Allowed)
            return;
        LoadableAssetDictionnaryManager manager = LoadableAssetDictionnaryManager.Instance;
        manager.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.EndEvent, null,
            () => PlatformLog.Info("Change context done ; " + manager.NbDicoLoaded + " loaded dicos"));
    }

    public void LoadEvent()
    {
        if (!m_Allowed || InGameEventsManager.Instance?.GetFirstInGameEvent()?.definition is not { } running)
            return;
        LoadableAssetDictionnaryManager manager = LoadableAssetDictionnaryManager.Instance;
        manager.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.LaunchEvent, running,
            () => PlatformLog.Info("Change context done ; " + manager.NbDicoLoaded + " loaded dicos"));
    }

    /// <summary>Logs the loot pieces every NPC holds.</summary>
    public void LookForNpcWithLootPieces()
    {
        if (!m_Allowed || Game.currentGameState?.playerProfileDB?.npcs is not { } npcs)
            return;
        int holders = 0;
        foreach (PlayerProfile npc in npcs)
        {
            if (npc?.inventory?.lootPieceHistoryList is not { Count: > 0 } histories)
                continue;
            holders++;
            PlatformLog.Info(PlayerHelpers.GetFullName(npc.personal, true) + " has : ");
            foreach (PlayerProfile.Inventory.LootPieceHistory history in histories)
                PlatformLog.Info("    " + history.lootPieceId + " x " + history.lootPieceCount);
        }
        PlatformLog.Info(holders + "NPCs had lootpieces out of " + npcs.Count + " NPCs");
    }

    public void ResetCommunityGifts()
    {
        if (!m_Allowed)
            return;
        CommunityGiftManager.Instance?.ResetCommunityGiftsDisplayed();
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    /// <summary>Uses the staff-discount code gift with made-up values: 5000 seconds, 30 %, doctors.</summary>
    public void ComumnityCodeTest()
    {
        if (!m_Allowed)
            return;
        CommunityGiftManager.Instance?.CommunityGiftHasBeenUsed(StaffDiscountCodeGift, 5000, 30f, true, StaffCategory.DOCTOR, false, TrainingCategory.Physical);
        Router.DispatchTo(new Request(HomeRoute), true);
    }
}
