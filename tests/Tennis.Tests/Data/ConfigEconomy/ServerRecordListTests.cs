/*
 * Checks the path of the economy lists that the server sends as JSON. ServerRecordList.Parse turns
 * a text into records, dropping single bad entries with a log line but throwing when the text is
 * no list at all. AssertSavedAsParsed then takes the parsed records through the binary form of the
 * save and back. ReplaceById finally lays saved records over the configured ones. The constants
 * mix good entries with entries that must be dropped, so one parse covers both.
 */
using System.Text.Json;
using DataModel;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>The server's economy lists: parsed, kept in the save's form and put over the configured records.</summary>
public class ServerRecordListTests
{
    /// <summary>
    /// The second entry has an empty id and the third an unknown effect, so both go. The fourth
    /// must survive although it gives its effect by name and carries a key that no member matches.
    /// </summary>
    private const string BankPurchases = """
        {"List":[
          {"_productId":"ID_PACK_HC_1","_productType":0,"_effectType":0,"_effectValue1":120,"_bankCategory":0,"_productStorePrice":0.99},
          {"_productId":"","_effectValue1":5},
          {"_productId":"ID_BROKEN","_effectType":11},
          {"_productId":"ID_TRADE_HC_FOR_SC_9","_productType":-1,"_effectType":"SC","_effectValue1":9000,"_productPrice":30,"_someNewKey":1}
        ]}
        """;

    private const string Chests = """
        {"List":[
          {"_chestClassId":"ID_CHEST_GOLD_R1","_hcMin":5,"_hcMax":10,"_tactics":[{"_tacticClassId":"ID_T","_weight":2.5,"_amountMin":1,"_amountMax":2}],
           "_ecEarnings":[{"_weight":1,"_ecMin":5,"_ecMax":9}],"_lootItems":[{"_lootItemProbability":10,"_lootPieceID":"ID_LOOT"}]},
          {"_hcMin":1}
        ]}
        """;

    /// <summary>
    /// The second gift states kind 0, which is no member, and is dropped. The third leaves the kind
    /// out, which is allowed.
    /// </summary>
    private const string CommunityGifts = """
        {"List":[
          {"_communityGiftId":"ID_GIFT_A","_isEnabled":1,"_communityGiftType":3,"_giftArguments":["1.5"],"_startDate":46203.5,"_timeDuration":86400},
          {"_communityGiftId":"ID_GIFT_B","_communityGiftType":0},
          {"_communityGiftId":"ID_GIFT_C","_isEnabled":1,"_firstAvailableRank":-1}
        ]}
        """;

    /// <summary>
    /// Item kind 12 is unknown and takes its whole offer with it, so no offer is left with part of
    /// its items. The last entry has a campaign id, but that does not replace the offer id.
    /// </summary>
    private const string SpecialOffers = """
        {"List":[
          {"_offerUniqueID":"ID_OFFER_X","_isEnabled":1,"_maxAmount":1,"_firstAvailableRank":-1,"_maxAmountSpend":-1,
           "_item":[{"_amount":500,"_typeItem":0},{"_nbMatches":3,"_typeItem":3}],"_displayPriority":4},
          {"_offerUniqueID":"ID_OFFER_BAD","_item":[{"_typeItem":12}]},
          {"_offerCampaignId":"NO_ID"}
        ]}
        """;

    /// <summary>
    /// One entry mixes a position given as the number 3 with one given as the name "LEFT". The
    /// other has the unknown position 9 and is dropped.
    /// </summary>
    private const string Layouts = """
        {"List":[
          {"_specialOfferID":"ID_OFFER_X","_middleItemsPosition":3,"_bottomTextPosition":"LEFT","_topTitleColor":"#FFFFFF"},
          {"_specialOfferID":"ID_OFFER_Y","_thematicImagePosition":9}
        ]}
        """;

    private const string Discounts = """
        {"List":[
          {"_discountUniqueID":"ID_DISCOUNT_A","_isEnabled":1,"_minAmountSpend":-1,"_maxAmountSpend":-1,"_startDate":-1.0,
           "_item":[{"_packOriginalID":"ID_PACK_HC_2","_discount":50,"_packNewID":"ID_PACK_HC_2_DISCOUNT","_maxPurchasable":1}],"_remindersDisplay":[0,3600]},
          {"_discountUniqueID":""}
        ]}
        """;

    /// <summary>
    /// The second event has a campaign id only. Entries are identified by the configuration id, so
    /// it is dropped.
    /// </summary>
    private const string Events = """
        {"List":[
          {"_eventCampaignConfigID":"ID_EVENT_A","_enabled":true,"_firstAvailableYear":-1,"_campaignID":"ID_EVENT_A_2","_startDate":46188.25,
           "_segmentationList":["",""],"_eventLootPieces":["ID_LOOT"],"_useStaffBonusesForTLSetup":true},
          {"_campaignID":"NO_CONFIG"}
        ]}
        """;

    [Fact]
    public void BankProductsKeepOnlyEntriesWithAnIdAndKnownEffects()
    {
        using var log = new LogCapture();
        // The second argument names the list in the log lines, and the last one tells the parser
        // which member is the id that must not be empty.
        var products = ServerRecordList.Parse<BankPurchasesDefinition>(BankPurchases, "bank_purchases_complete", p => p.productId);

        Assert.Equal(["ID_PACK_HC_1", "ID_TRADE_HC_FOR_SC_9"], products.Select(p => p.productId));
        Assert.Equal((EffectTypes.SC, -1, 30), (products[1].effectType, products[1].productType, products[1].productPrice));
        Assert.Equal(0.99f, products[0].productStorePrice);
        // One line for each of the two dropped entries; the unknown key in the kept entry is not
        // reported.
        Assert.Equal(2, log.Lines.Count);
        AssertSavedAsParsed(products);
    }

    [Fact]
    public void ChestClassesKeepTheirNestedRecords()
    {
        var chests = ServerRecordList.Parse<ChestClass>(Chests, "chests_complete", c => c.chestClassId);

        var chest = Assert.Single(chests);
        Assert.Equal(2.5f, Assert.Single(chest.tactics).weight);
        Assert.Equal(9, Assert.Single(chest.ecEarnings).ecMax);
        Assert.Equal("ID_LOOT", Assert.Single(chest.lootItems).lootPieceID);
        AssertSavedAsParsed(chests);
    }

    [Fact]
    public void CommunityGiftsRefuseTheMissingKindZero()
    {
        var gifts = ServerRecordList.Parse<CommunityGift>(CommunityGifts, "community_gifts_discounts_complete", g => g.communityGiftId);

        Assert.Equal(["ID_GIFT_A", "ID_GIFT_C"], gifts.Select(g => g.communityGiftId));
        Assert.Equal(CommunityGift.CommunityGiftType.MatchScBonus, gifts[0].communityGiftType);
        // a missing key keeps the construction value
        Assert.Equal(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, gifts[1].communityGiftType);
        Assert.Equal(46203.5, gifts[0].startDate);
        AssertSavedAsParsed(gifts);
    }

    [Fact]
    public void SpecialOffersDropAnOfferWithAnUnknownItemKind()
    {
        var offers = ServerRecordList.Parse<SpecialOffer>(SpecialOffers, "special_offers_complete", o => o.offerUniqueID);

        var offer = Assert.Single(offers);
        Assert.Equal((-1, -1f, 4), (offer.firstAvailableRank, offer.maxAmountSpend, offer.displayPriority));
        Assert.Equal([EffectTypes.HC, EffectTypes.UNLIMITED_ENERGY], offer.item.Select(i => i.typeItem));
        // an offer whose ceiling is not in the list keeps 0 and is offered to nobody
        Assert.Equal(0f, ServerRecordList.Parse<SpecialOffer>("""{"List":[{"_offerUniqueID":"A"}]}""", "special_offers_complete", o => o.offerUniqueID)[0].maxAmountSpend);
        AssertSavedAsParsed(offers);
    }

    [Fact]
    public void LayoutPositionsReadFromNumbersAndNames()
    {
        var layouts = ServerRecordList.Parse<SpecialOfferLayoutConfig>(Layouts, "special_offer_layouts_complete", l => l.specialOfferID);

        var layout = Assert.Single(layouts);
        Assert.Equal((SpecialOfferPosition.MIDDLE, SpecialOfferPosition.LEFT), (layout.middleItemsPosition, layout.bottomTextPosition));
        AssertSavedAsParsed(layouts);
    }

    [Fact]
    public void DiscountsKeepTheirPacks()
    {
        var discounts = ServerRecordList.Parse<DiscountHC>(Discounts, "hc_packs_discounts_complete", d => d.discountUniqueID);

        var discount = Assert.Single(discounts);
        // -1 is kept as sent and not turned into 0.
        Assert.Equal(-1.0, discount.startDate);
        Assert.Equal("ID_PACK_HC_2_DISCOUNT", Assert.Single(discount.item).packNewID);
        Assert.Equal([0, 3600], discount.remindersDisplay);
        AssertSavedAsParsed(discounts);
    }

    [Fact]
    public void LiveEventsNeedTheirConfigurationId()
    {
        var events = ServerRecordList.Parse<InGameEventConfiguration>(Events, "main_in_game_events_complete", e => e.eventCampaignConfigID);

        var campaign = Assert.Single(events);
        Assert.True(campaign.enabled && campaign.useStaffBonusesForTLSetup);
        // Empty strings inside a list stay, so the number of elements and their positions are
        // preserved.
        Assert.Equal(["", ""], campaign.segmentationList);
        AssertSavedAsParsed(events);
    }

    /// <summary>
    /// The cases are a bare array, an object without "List", a "List" that is not an array, and
    /// text that is not JSON. Unlike one bad entry, these leave nothing to keep, so the parse
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"Items":[]}""")]
    [InlineData("""{"List":{}}""")]
    [InlineData("not json")]
    public void ATextThatIsNoListFails(string json)
    {
        // ThrowsAny also accepts the subclasses of JsonException, which the JSON reader uses for
        // malformed text.
        Assert.ThrowsAny<JsonException>(() => ServerRecordList.Parse<ChestClass>(json, "chests_complete", c => c.chestClassId));
    }

    // the list, and an entry that would profit a player; it sits between two good entries
    [Theory]
    [InlineData("bank_purchases_complete", """{"_productId":"P","_productPrice":-500,"_productType":-1}""")]
    [InlineData("hc_packs_discounts_complete", """{"_discountUniqueID":"HUGE","_startDate":1e400}""")]
    [InlineData("hc_packs_discounts_complete", """{"_discountUniqueID":"HUGE","_startDate":-1e400}""")]
    public void AnEntryAPlayerCouldProfitFromIsDroppedAndTheOthersKept(string parameter, string entry)
    {
        using var log = new LogCapture();
        // The record type has to be fixed at compile time, so the list name selects the call. In
        // the $$ strings only double braces insert a value, which leaves the single JSON braces as
        // plain text. The number 1e400 is valid JSON but too large for a double, so it would
        // otherwise arrive as infinity.
        List<string> ids = parameter switch
        {
            "bank_purchases_complete" => ServerRecordList.Parse<BankPurchasesDefinition>(
                $$"""{"List":[{"_productId":"A","_productPrice":30,"_productType":-1},{{entry}},{"_productId":"B","_productPrice":0,"_productType":-2}]}""",
                parameter, p => p.productId).ConvertAll(p => p.productId),
            "hc_packs_discounts_complete" => ServerRecordList.Parse<DiscountHC>(
                $$"""{"List":[{"_discountUniqueID":"A","_startDate":46203.5},{{entry}},{"_discountUniqueID":"B","_startDate":-1}]}""",
                parameter, d => d.discountUniqueID).ConvertAll(d => d.discountUniqueID),
            _ => throw new ArgumentOutOfRangeException(nameof(parameter)),
        };

        Assert.Equal(["A", "B"], ids);
        // The index counts from 0, so the middle entry is 1. Only the start is compared because
        // the reason for the drop follows it.
        Assert.StartsWith("ServerRecordList> Dropped entry 1 of " + parameter + ": ", Assert.Single(log.Lines));
    }

    [Fact]
    public void SavedRecordsReplaceTheConfiguredOnesByIdAndAppendTheRest()
    {
        var configured = new List<BankPurchasesDefinition>
        {
            new() { productId = "A", productPrice = 1 },
            new() { productId = "B", productPrice = 2 },
        };
        var saved = new List<BankPurchasesDefinition>
        {
            new() { productId = "B", productPrice = 20 },
            new() { productId = "C", productPrice = 30 },
            new() { productId = "B", productPrice = 200 },
        };

        // The configured list is changed in place. B goes from 2 to 20 and then to 200, since the
        // last saved record with an id wins, and it keeps its position. C has no configured
        // counterpart and is added at the end.
        ServerRecordList.ReplaceById(configured, saved, p => p.productId);

        Assert.Equal([("A", 1), ("B", 200), ("C", 30)], configured.Select(p => (p.productId, p.productPrice)));
    }

    // the save keeps each record as one nested message: what comes back must be what was parsed
    private static void AssertSavedAsParsed<T>(List<T> records)
        where T : class
    {
        // An empty list would pass without checking anything, so the callers first assert which
        // records were parsed.
        foreach (var record in records)
        {
            var bytes = Write(record);
            Assert.Equal(bytes, Write(Read<T>(bytes)));
            // Equal bytes alone are not enough: a member that the writer skips is missing from
            // both encodings. Comparing the JSON of the parsed and the reread record reveals such
            // a loss.
            Assert.Equal(JsonSerializer.Serialize(record), JsonSerializer.Serialize(Read<T>(bytes)));
        }
    }
}
