/*
 * Turns the server's reply into data kept in the save, and later merges that data into the game
 * configuration. SendServerLiveopsUpdateCallback decodes the text into
 * m_ServerLiveopsUpdateValues, and StoreGameStateConfigurationFromServer writes it to the
 * segmentation data, passing the members of "parameters" through StoreConfigParameter into a
 * temporary ServerParameterLists. OverrideGameConfigurationFromSave reads nothing but the save, so
 * it also works from an older reply when no new one came. The callback finishes by setting
 * m_CurrentOperationDone, the flag the loader's server-update step polls.
 */
using System.Text.Json;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

// The live-operations reply: decoded, stored in the save's segmentation data, and applied at every start.
public sealed partial class LiveOpsUpdateManager
{
    private const string ServerTag = "QuenaroServer";

    /// <summary>
    /// Replaced as a whole by each reply that decodes, and empty when the reply had no text.
    /// </summary>
    private Dictionary<string, object?> m_ServerLiveopsUpdateValues = [];
    private readonly Dictionary<string, string> m_ServerLiveopsConfigVersions = [];
    // nothing fills these: every configuration name is refused and every other parameter ignored
    private readonly List<string> m_AvailableLiveopsConfigNames = [];
    private readonly List<string> m_AvailableLiveopsParamNames = [];

    /// <summary>The server's reply, whatever its outcome; always lets the loader leave its wait.</summary>
    public void SendServerLiveopsUpdateCallback(WebRequest? request, bool success, string? error)
    {
        // The text alone decides what happens: no request or an empty text gives an empty
        // dictionary, and storing still runs with it.
        try
        {
            string text = request?.text ?? "";
            // Only debug builds log the reply itself; other builds log its length.
            LogManager.DebugLog("ServerLiveops> RECEIVED: " + (BuildInfo.isDebug ? text : $"{text.Length} characters"), ServerTag, true);
            m_ServerLiveopsUpdateValues = text.Length == 0 ? [] : QuenaroServerManager.GetResponseContent(text) ?? [];
            m_ServerLiveopsConfigVersions.Clear();
            if (m_ServerLiveopsUpdateValues.GetValueOrDefault("configurations") is Dictionary<string, object?> configurations)
            {
                foreach ((string name, object? version) in configurations)
                    UpdateConfigToBeUsed(name, JsonValues.AsText(version) ?? "");
            }
            StoreGameStateConfigurationFromServer();
        }
        catch (Exception e)
        {
            PlatformLog.Error("SendServerLiveopsUpdateCallback> FAIL. Exception when retrieving & parsing server data. " + e.Message);
        }
        finally
        {
            // In a finally block so that a reply that cannot be decoded also ends the wait;
            // otherwise the loader would sit in its state until the time-out.
            m_CurrentOperationDone = true;
        }
    }

    public void UpdateConfigToBeUsed(string name, string version)
    {
        LogManager.DebugLog("ServerLiveops> UpdateConfigToBeUsed: " + name + " -> " + version, ServerTag, true);
        if (m_AvailableLiveopsConfigNames.Contains(name))
            m_ServerLiveopsConfigVersions[name] = version;
        else
            LogManager.DebugLog("ServerLiveops> UpdateConfigToBeUsed: unknown config " + name + " (" + version + ")", ServerTag, true);
    }

    /// <summary>
    /// Appends without looking for an entry of the same name, so the list has to be cleared before
    /// a new round, as StoreGameStateConfigurationFromServer does.
    /// </summary>
    public static void StoreConfigToBeUsed(GameState.SegmentationData segmentation, string name, string version)
        => segmentation.serverConfigVersions.Add(new GameState.ServerConfigurationVersion { name = name, version = version });

    /// <summary>
    /// Writes the decoded reply into the current game state's segmentation data. The parameter lists are parsed
    /// into new lists first; a list whose rule failed keeps what the save held, the others are replaced.
    /// </summary>
    public void StoreGameStateConfigurationFromServer()
    {
        if (Game.currentGameState is { } state)
        {
            GameState.SegmentationData segmentation = state.segmentationData ??= new GameState.SegmentationData();
            // An empty reply leaves the stored segment, country and parameter lists alone, while
            // the configuration versions below are rewritten regardless.
            if (m_ServerLiveopsUpdateValues.Count > 0)
                StoreReplyValues(segmentation);
            segmentation.serverConfigVersions.Clear();
            foreach ((string name, string version) in m_ServerLiveopsConfigVersions)
                StoreConfigToBeUsed(segmentation, name, version);
            segmentation.lastConfigId = GameConfiguration.instance?.configurationVersion is [{ } first, ..] ? first.bundleVersion : "<unknown>";
            m_ServerConfigWritten = true;
        }
        // Has its own try because the segmentation data is already written by now: a time that
        // cannot be parsed costs only the time. It is also reached without a game state.
        try
        {
            if (m_ServerLiveopsUpdateValues.GetValueOrDefault("current_time") is string time)
                PersistentData.UpdateLastServerTime(time);
        }
        catch (Exception e)
        {
            PlatformLog.Warning("StoreGameStateConfigurationFromServer> Failed to parse & store the server current time due to exception " + e.Message);
        }
    }

    private void StoreReplyValues(GameState.SegmentationData segmentation)
    {
        // Segment, tags and country follow one rule: a value that yields no text leaves the stored
        // one in place.
        if (JsonValues.AsText(m_ServerLiveopsUpdateValues.GetValueOrDefault("segment_name")) is { } segment)
        {
            segmentation.segmentId = segment;
            LogManager.DebugLog("ServerLiveops> SegmentID: " + segment, ServerTag, true);
        }
        else
        {
            LogManager.DebugLog("ServerLiveops> SegmentID not received, doing nothing", ServerTag, true);
        }
        if (JsonValues.AsText(m_ServerLiveopsUpdateValues.GetValueOrDefault("segment_tags")) is { } tags)
        {
            segmentation.segmentTags = tags;
            LogManager.DebugLog("ServerLiveops> segmentTags: " + tags, ServerTag, true);
        }
        else
        {
            LogManager.DebugLog("ServerLiveops> SegmentTags not received, doing nothing.", ServerTag, true);
        }
        if (JsonValues.AsText(m_ServerLiveopsUpdateValues.GetValueOrDefault("country")) is { } country)
            segmentation.lastCountryCode = country;
        // Without "parameters" the method stops before ReplaceInto, so the stored lists survive. A
        // value that is present but no object does reach ReplaceInto, with new lists that are
        // empty and not marked as failed.
        if (m_ServerLiveopsUpdateValues.GetValueOrDefault("parameters") is not { } parameters)
            return;
        var parsed = new ServerParameterLists();
        if (parameters is Dictionary<string, object?> members)
        {
            foreach ((string name, object? value) in members)
                StoreConfigParameter(parsed, name, value);
        }
        parsed.ReplaceInto(segmentation);
    }

    /// <summary>Parses one member of "parameters" into the new lists; a failing rule is logged and marks its list as failed.</summary>
    private void StoreConfigParameter(ServerParameterLists parsed, string? name, object? value)
    {
        switch (name)
        {
            case null:
                return;
            case "special_offers":
                // Ids are looked up in the loaded configuration, not in the offers this same reply
                // may be putting into parsed.specialOffers.
                Guard(parsed, ServerParameterLists.Kind.SpecialOffersEnabled, "StoreConfigParameter> Failed to parse & store special offers config due to exception ",
                    () => StoreFlags(value, id => Array.Exists(GameConfiguration.specialOfferObject?.m_Definitions ?? [], o => o.offerUniqueID == id),
                        "ServerLiveops> Special offer not found : ", "ServerLiveops> Updating special offer : ",
                        (id, on) => parsed.specialOffersEnabled.Add(new GameState.ServerConfigurationSpecialOfferEnabled { packName = id, isEnabled = on })));
                return;
            case "pack_value_badge":
                Guard(parsed, ServerParameterLists.Kind.PackValueBadges, "StoreConfigParameter> Failed to parse & store bank purchase (packValueBadge) config due to exception ",
                    () => StoreFlags(value, id => Array.Exists(GameConfiguration.bankPurchases ?? [], p => p.productId == id),
                        "ServerLiveops> Bank purchase not found : ", "ServerLiveops> Updating bankPurchase packValueBadge : ",
                        (id, on) => parsed.packValueBadges.Add(new GameState.ServerConfigurationPackValueBadgeEnabled { packName = id, bestDeal = on })));
                return;
            case "special_offers_complete":
                // This and the other record lists arrive as JSON text inside the reply, so they
                // are decoded a second time, by StoreList. Each has its own Kind, so a failure in
                // one does not touch the others.
                StoreList<SpecialOffer>(parsed, ServerParameterLists.Kind.SpecialOffers, name, value, r => r.offerUniqueID, parsed.specialOffers,
                    "StoreConfigParameter> Failed to parse & store special offers complete due to exception ");
                return;
            case "special_offer_layouts_complete":
                StoreList<SpecialOfferLayoutConfig>(parsed, ServerParameterLists.Kind.SpecialOfferLayouts, name, value, r => r.specialOfferID, parsed.specialOfferLayouts,
                    "StoreConfigParameter> Failed to parse & store special offer layouts complete due to exception ");
                return;
            case "bank_purchases_complete":
                StoreList<BankPurchasesDefinition>(parsed, ServerParameterLists.Kind.BankPurchases, name, value, r => r.productId, parsed.bankPurchases,
                    "StoreConfigParameter> Failed to parse & store bank purchases complete due to exception ");
                return;
            case "chests_complete":
                StoreList<ChestClass>(parsed, ServerParameterLists.Kind.Chests, name, value, r => r.chestClassId, parsed.chests,
                    "StoreConfigParameter> Failed to parse & store chests complete due to exception ");
                return;
            case "hc_packs_discounts_complete":
                StoreList<DiscountHC>(parsed, ServerParameterLists.Kind.DiscountsHC, name, value, r => r.discountUniqueID, parsed.discountsHC,
                    "StoreConfigParameter> Failed to parse & store HC Packs discounts due to exception ");
                return;
            case "community_gifts_discounts_complete":
                StoreList<CommunityGift>(parsed, ServerParameterLists.Kind.CommunityGifts, name, value, r => r.communityGiftId, parsed.communityGifts,
                    "StoreConfigParameter> Failed to parse & store Community gifts discounts due to exception ");
                return;
            case "main_in_game_events_complete":
                StoreList<InGameEventConfiguration>(parsed, ServerParameterLists.Kind.MainInGameEvents, name, value, r => r.eventCampaignConfigID, parsed.mainInGameEvents,
                    "StoreConfigParameter> Failed to parse & store MainInGameEvents due to exception ");
                return;
            case "i18n_complete":
                Guard(parsed, ServerParameterLists.Kind.I18N, "StoreConfigParameter> Failed to parse & store i18N config due to exception ", () => StoreI18N(parsed, value));
                return;
            case "asset_bundles":
                Guard(parsed, ServerParameterLists.Kind.AssetBundles, "StoreConfigParameter> Failed to parse & store asset bundles due to exception ", () => StoreAssetBundles(parsed, value));
                return;
            default:
                if (m_AvailableLiveopsParamNames.Contains(name))
                    parsed.configParams.Add(new GameState.ServerConfigurationParameter { name = name, value = JsonValues.AsText(value) ?? "" });
                return;
        }
    }

    // a bad entry is dropped alone, with its line, by the record lists' own parser; only an unreadable text fails the list
    private static void StoreList<T>(ServerParameterLists parsed, ServerParameterLists.Kind kind, string parameter, object? value, Func<T, string> id,
        List<T> into, string failure) where T : class
        => Guard(parsed, kind, failure, () =>
        {
            // Thrown for Guard to catch: the list is marked as failed and the save keeps its old
            // records, instead of ending up with an empty list.
            if (value is not string json)
                throw new FormatException("the value is not a JSON text");
            into.AddRange(ServerRecordList.Parse(json, parameter, id));
        });

    /// <summary>
    /// One flag per member of an object (id → value) whose id the configuration knows: 1 when the value's text is
    /// "1", else 0. An unknown id is logged and dropped; a value that is no object gives nothing.
    /// </summary>
    private static void StoreFlags(object? value, Func<string, bool> known, string notFound, string updating, Action<string, int> add)
    {
        // Unlike in StoreList, a wrong type raises nothing here, so the list counts as parsed and
        // empty, not as failed.
        if (value is not Dictionary<string, object?> flags)
            return;
        foreach ((string id, object? flag) in flags)
        {
            string text = JsonValues.AsText(flag) ?? "";
            if (!known(id))
            {
                LogManager.DebugLog(notFound + id, ServerTag, true);
                continue;
            }
            LogManager.DebugLog(updating + id + " : " + text, ServerTag, true);
            // Only the exact text "1" switches a flag on: for members a with "1" and b with
            // "true", a gets 1 and b gets 0.
            add(id, text == "1" ? 1 : 0);
        }
    }

    private static void StoreI18N(ServerParameterLists parsed, object? value)
    {
        // Two kinds of bad input end differently: a value that is not text throws and marks the
        // list as failed, while text that decodes to something other than an object leaves an
        // empty list that counts as parsed.
        if (JsonValues.Parse(value as string ?? throw new FormatException("the value is not a JSON text")) is not Dictionary<string, object?> texts)
            return;
        foreach ((string id, object? entries) in texts)
        {
            var config = new GameState.ServerI18NConfig { id = id };
            // Expected shape: each id maps to a list of objects with language, region and value.
            // If the id maps to anything else, it gets no lines.
            foreach (object? item in entries as List<object?> ?? [])
            {
                if (item is not Dictionary<string, object?> entry)
                    continue;
                var line = new GameState.ServerI18NConfigEntry
                {
                    language = TryGetItemString(entry, "language", "") ?? "",
                    region = TryGetItemString(entry, "region", "") ?? "",
                    value = TryGetItemString(entry, "value", "") ?? "",
                };
                // A line needs a language; its region and value may be empty. The config itself is
                // added even when no line remains, as long as its id is not empty.
                if (line.language.Length > 0)
                    config.entries.Add(line);
            }
            if (config.id.Length > 0)
                parsed.i18n.Add(config);
        }
    }

    private static void StoreAssetBundles(ServerParameterLists parsed, object? value)
    {
        if (JsonValues.Parse(value as string ?? throw new FormatException("the value is not a JSON text")) is not List<object?> items)
            return;
        foreach (object? item in items)
        {
            if (item is not Dictionary<string, object?> entry)
                continue;
            var bundle = new GameState.AssetBundleConfig
            {
                filename = TryGetItemString(entry, "filename", "") ?? "",
                baseURL = TryGetItemString(entry, "baseURL", "") ?? "",
                assetName = TryGetItemString(entry, "assetName", "") ?? "",
            };
            // All three texts are required, and an incomplete entry is dropped without a log line.
            // Whether the file name is a plain one is tested later, when ServerBundleEntries reads
            // the entry back from the save.
            if (bundle.filename.Length > 0 && bundle.baseURL.Length > 0 && bundle.assetName.Length > 0)
                parsed.assetBundles.Add(bundle);
        }
    }

    private static void Guard(ServerParameterLists parsed, ServerParameterLists.Kind kind, string failure, Action rule)
    {
        // The listed exceptions are treated as bad data and cost one list. Any other exception
        // passes up to SendServerLiveopsUpdateCallback, before ReplaceInto has run, so none of the
        // stored parameter lists change.
        try
        {
            rule();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NotSupportedException)
        {
            PlatformLog.Warning(failure + e.Message);
            parsed.MarkFailed(kind);
        }
    }

    /// <summary>The text of a member; the default when it is missing, none when it holds something other than text.</summary>
    public static string? TryGetItemString(Dictionary<string, object?> item, string key, string defaultValue)
    {
        // A missing key and a value of the wrong type give different results: with default "", a
        // missing region returns "" while a region holding a number returns null. The callers here
        // turn both into "".
        if (!item.TryGetValue(key, out object? value))
            return defaultValue;
        return value as string;
    }

    /// <summary>
    /// Applies the server data stored in the save to the configuration, at every start: each stored record takes
    /// the place of the configured one with its id, or is added; then the offer and pack flags are written onto the
    /// entries, so they reach the server's own entries too. The stored records themselves become the entries.
    /// </summary>
    public void OverrideGameConfigurationFromSave()
    {
        if (Game.currentGameState?.segmentationData is not { } segmentation)
            return;
        LogManager.DebugLog("OverrideGameConfigurationFromSave> " + segmentation.serverConfigParams.Count + " stored parameters", ServerTag);
        // Offers and purchases are merged before the flags are written; in the other order a
        // replaced entry would take its flag away with it.
        ReplaceOrAdd(segmentation.serverSpecialOffers, () => GameConfiguration.specialOfferObject?.m_Definitions, o => o.offerUniqueID, GameConfiguration.AddSpecialOffer);
        ReplaceOrAdd(segmentation.serverBankPurchases, () => GameConfiguration.bankPurchases, p => p.productId, GameConfiguration.AddBankPurchasesDefinition);
        // Skipped when no chests are stored, so the chest list is not replaced without need.
        if (GameConfiguration.economicsConfigurationObject is { } economics && segmentation.serverChests.Count > 0)
        {
            // the chests go into a new list, so that the chest views are built again from it
            economics.chestClasses = [.. economics.chestClasses];
            ReplaceOrAdd(segmentation.serverChests, () => economics.chestClasses, c => c.chestClassId, economics.AddChestClass);
        }
        ReplaceOrAdd(segmentation.serverSpecialOfferLayouts, () => GameConfiguration.specialOfferLayoutObject?.m_Definitions, l => l.specialOfferID, GameConfiguration.AddSpecialOfferLayout);
        foreach (var flag in segmentation.serverConfigSpecialOffersEnabled)
        {
            // The flag is written onto the entry object, which for a server record is the very
            // object the save holds, so the stored record changes with it. An id that is no longer
            // configured is passed over silently.
            if (Array.Find(GameConfiguration.specialOfferObject?.m_Definitions ?? [], o => o.offerUniqueID == flag.packName) is { } offer)
                offer.isEnabled = flag.isEnabled;
        }
        foreach (var flag in segmentation.serverConfigPackValueBadgeEnabled)
        {
            if (Array.Find(GameConfiguration.bankPurchases ?? [], p => p.productId == flag.packName) is { } pack)
                pack.bestDeal = flag.bestDeal;
        }
        // No flags are written onto these three sections, so they can follow the flag loops.
        ReplaceOrAdd(segmentation.serverDiscountsHC, () => GameConfiguration.DiscountHCObject?.m_Definitions, d => d.discountUniqueID, GameConfiguration.AddDiscountHC);
        ReplaceOrAdd(segmentation.serverCommunityGifts, () => GameConfiguration.communityGiftObject?.m_Definitions, g => g.communityGiftId, GameConfiguration.AddCommunityGift);
        ReplaceOrAdd(segmentation.serverMainInGameEvents, () => GameConfiguration.inGameEventConfigurationObject?.m_Definitions, e => e.eventCampaignConfigID, GameConfiguration.AddInGameEvent);
    }

    // the section's list is read again for every record: an addition replaces it; a stored record without an id,
    // or an empty slot of the section, is passed over with a line instead of stopping the others
    private static void ReplaceOrAdd<T>(List<T> stored, Func<T[]?> configured, Func<T, string?> id, Action<T> add) where T : class
    {
        foreach (T record in stored)
        {
            string? key = id(record);
            if (string.IsNullOrEmpty(key))
            {
                PlatformLog.Error("OverrideGameConfigurationFromSave> Dropped a stored " + typeof(T).Name + " without id");
                continue;
            }
            // A section that is not loaded counts as empty, which sends the record to add.
            T[] entries = configured() ?? [];
            // Replaces the first entry with the id and keeps its position: configured a, b with
            // stored b, c gives a, the stored b, then c. If two stored records share an id, the
            // later one takes the place of the earlier.
            int index = Array.FindIndex(entries, e => e is not null && id(e) == key);
            if (index >= 0)
                entries[index] = record;
            else
                add(record);
        }
    }
}
