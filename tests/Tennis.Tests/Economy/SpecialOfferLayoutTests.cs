/*
 * Checks special offers on two levels. SpecialOfferLayoutTriggers.For is called directly with
 * small hand-made offers and layouts, and its ordered list of triggers is compared. The other
 * tests load the shipped layouts into the configuration and go through ShowOffer, which builds a
 * popup on its own canvas, forces the offer by its id and hands the popup to the check. The
 * configuration, texts and names a test needs must be set before ShowOffer, because Initialize
 * fills the popup from them.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>How an offer's layout places its panel, and the sponsor's post, old price and one-line title of the popup.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class SpecialOfferLayoutTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    /// <summary>
    /// ShowOffer leaves its offer id in a static field and several tests register texts. Both would
    /// carry over into later tests if they weren't cleared here.
    /// </summary>
    public void Dispose()
    {
        IsDebugBuild.m_IDSpecialOfferToDisplay = "";
        QuenaroEngine.I18N.Unregister(null);
        m_Bank.Dispose();
    }

    /// <summary>
    /// Builds an offer of as many equal coin items as asked for. The triggers are checked against
    /// the number of items, so what they hold doesn't matter.
    /// </summary>
    private static SpecialOffer Offer(int items)
    {
        var offer = new SpecialOffer { offerUniqueID = "ID_OFFER_T" };
        for (int i = 0; i < items; i++)
            offer.item.Add(new SpecialOffer.SpecialOfferItem { typeItem = EffectTypes.SC, amount = 100 });
        return offer;
    }

    /// <summary>
    /// The defaults describe a plain layout with a centred header and no logo, second line, old
    /// price or picture, so each row of the table names only what it changes. The picture's
    /// position is fixed to the left and shows in the triggers only when a picture is named.
    /// </summary>
    private static SpecialOfferLayoutConfig Layout(SpecialOfferPosition items, SpecialOfferPosition price = SpecialOfferPosition.MIDDLE, string oldPrice = "",
        int oldLeft = 0, string thematic = "", int centred = 1, string logo = "", string secondLine = "")
        => new()
        {
            specialOfferID = "ID_OFFER_T", middleItemsPosition = items, bottomTextPosition = price, truePackIDPrice = oldPrice, truePackLeft = oldLeft,
            thematicImageID = thematic, thematicImagePosition = SpecialOfferPosition.LEFT, useTemplateCenter = centred, topLeftLogoID = logo,
            topRightLogoTextBotID = secondLine,
        };

    /// <summary>
    /// The order is part of the result: item count, header, logo, text lines, side of the old price
    /// or position of the items, old price on or off, place of the price, then the picture. Two
    /// items in the middle-left or three on the left get no position trigger, and the side of the
    /// old price is given in its stead. A header that isn't centred has no logo trigger, and an
    /// unknown position falls back to the middle.
    /// </summary>
    public static TheoryData<string, int, SpecialOfferLayoutConfig, string[]> Layouts => new()
    {
        { "two items in the middle-left: no room, no position", 2, Layout(SpecialOfferPosition.MIDDLE_LEFT),
            ["2Items", "HeaderCentered", "TopLeftLogoOff", "1LineTopRightText", "FakePriceRight", "FakePriceOff", "MiddlePrice", "ThematicImageOff"] },
        { "one item in the middle-left", 1, Layout(SpecialOfferPosition.MIDDLE_LEFT, SpecialOfferPosition.RIGHT, "ID_PACK_HC_2", thematic: "ID_T", logo: "L", secondLine: "B"),
            ["1Item", "HeaderCentered", "TopLeftLogoOn", "2LinesTopRightText", "MiddleLeftItems", "FakePriceOn", "RightPrice", "ThematicImageOn", "LeftImage"] },
        { "three items leave no room in any position", 3, Layout(SpecialOfferPosition.LEFT, oldLeft: 1, centred: 0),
            ["3Items", "HeaderLeft", "1LineTopRightText", "FakePriceLeft", "FakePriceOff", "MiddlePrice", "ThematicImageOff"] },
        { "an unknown position is drawn in the middle", 1, Layout(SpecialOfferPosition.NO_POSITION, SpecialOfferPosition.NO_POSITION),
            ["1Item", "HeaderCentered", "TopLeftLogoOff", "1LineTopRightText", "MiddleItems", "FakePriceOff", "MiddlePrice", "ThematicImageOff"] },
    };

    /// <summary>
    /// The first value only names the row in the test's output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_layout_gives_its_triggers_in_order(string _, int items, SpecialOfferLayoutConfig layout, string[] expected)
        => Assert.Equal(expected, SpecialOfferLayoutTriggers.For(Offer(items), layout));

    [Fact]
    public void Without_a_layout_or_an_offer_no_trigger_is_set()
    {
        // A missing layout or offer gives an empty list, so a caller can go through the result
        // without a null check.
        Assert.Empty(SpecialOfferLayoutTriggers.For(Offer(2), null));
        Assert.Empty(SpecialOfferLayoutTriggers.For(null, Layout(SpecialOfferPosition.MIDDLE)));
    }

    /// <summary>
    /// Both rows expect the old price to be switched on, since the layout names a pack in each.
    /// Only a pack the bank can find gives it a text.
    /// </summary>
    [DebugBuildTheory]
    [InlineData("ID_PACK_HC_2", true)]
    // a pack the bank does not sell: the old price is switched on but stays empty
    [InlineData("ID_NOT_A_PACK", false)]
    public void The_popup_shows_the_sponsors_post_and_the_old_price_of_the_pack_the_layout_names(string oldPack, bool oldShown)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TWEET_SPONSOR_OFFER"] = "Hi {0}, a pack for you!" });
        m_Bank.player.configuration.m_ZazededObject = BuiltInConfiguration.Load<ZazededObject>("ZazededObject.asset");
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        (m_Bank.player.player.personal.firstName, m_Bank.player.player.personal.lastName) = ("Rafa", "Volley");
        SpecialOfferLayoutConfig layout = GameConfiguration.specialOfferLayoutObject!.GetLayout("ID_OFFER_STARTER_PACK")!;
        // The layout held by the configuration is changed in place, so this has to come before the
        // popup is built and reads it.
        layout.truePackIDPrice = oldPack;
        ShowOffer("ID_OFFER_STARTER_PACK", popup =>
        {
            Assert.Contains(SpecialOfferLayoutTriggers.FakePriceOn, popup.layoutTriggers);
            string expected = oldShown ? BankItemViews.PriceText(m_Bank.bank.GetBankPurchaseDefinition(oldPack)!) : "";
            Assert.Equal(expected, popup.oldPrice);
            SpecialOffer offer = SpecialOfferManager.GetSpecialOffer("ID_OFFER_STARTER_PACK")!;
            Assert.Equal(ZazededManager.SponsorAuthor, popup.post!.authorId);
            Assert.Equal("Hi @RafaVolley, a pack for you!", popup.post.textValue);
            // The offer's upper bound is exclusive while InRange includes both ends, hence the
            // minus one.
            Assert.InRange(popup.post.numLikes, offer.tweetLikesMin, offer.tweetLikesMax - 1);
            Assert.False(popup.post.displayHCEarned);
            // the card shows a sponsor of its own name and handle, not the bare words of its role
            TweetInstanceview card = popup.gameObject.GetComponentInChildren<TweetInstanceview>(true)!;
            Assert.DoesNotContain(card.m_NameAuthor!.text, new[] { "", "Sponsor" });
            Assert.StartsWith("@", card.m_Nickname!.text);
            Assert.NotEqual("@sponsor", card.m_Nickname.text);
        });
    }

    // the clay season's pack reads as the clay season's: its court lies across the whole band of its items, drawn
    // strongly, and the tiles over it hide it, so that no line of it crosses an amount or a picture
    [DebugBuildFact]
    public void The_clay_packs_court_lies_across_its_items_band_under_opaque_tiles()
    {
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        ShowOffer("ID_OFFER_CLAY_SEASON", popup =>
        {
            // Parts are looked up by object name across the whole popup. Single fails if the name
            // is missing or used twice, so renaming a part in the popup means changing it here.
            RectTransform middle = popup.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Middle");
            Image court = middle.gameObject.GetComponentsInChildren<Image>().Single(i => i.gameObject.name == "ThematicArt");
            Assert.Equal(KitArt.WideCourt(Surface.Clay), court.GetComponent<ArtImage>()!.art);
            Assert.True(court.color.a >= 200, $"the court drawn at {court.color.a}");
            Rect band = middle.GetWorldRect(), drawn = court.rectTransform.GetWorldRect();
            // The court must reach or pass all four edges of the band, with one unit of slack for
            // rounding.
            Assert.True(drawn.xMin <= band.xMin + 1f && drawn.xMax >= band.xMax - 1f && drawn.yMin <= band.yMin + 1f && drawn.yMax >= band.yMax - 1f, $"the court {drawn} in the band {band}");
            List<RectTransform> tiles = middle.gameObject.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.name == "Item").ToList();
            Assert.NotEmpty(tiles);
            // A tile's fill needs the full alpha of 255, because anything less would let the court
            // show through behind its amount.
            Assert.All(tiles, tile => Assert.Equal(255, (int)tile.gameObject.Find("Panel/Fill")!.GetComponent<Image>()!.color.a));
            // the tiles share one opaque plate over the court, so that none of the court, its net above all, shows between two
            RectTransform tray = middle.gameObject.Find("Tray")!.GetComponent<RectTransform>()!;
            Assert.True(tray.gameObject.activeInHierarchy);
            // The highest alpha among the tray's images is taken, so one fully opaque image is
            // enough and others, such as an edge, may be fainter.
            Assert.Equal(255, (int)tray.gameObject.GetComponentsInChildren<Image>().Max(i => i.color.a));
            List<GameObject> order = [.. middle.gameObject.children];
            // Later children are drawn over earlier ones, so the picture has to come first, then
            // the tray, then the items.
            Assert.True(order.IndexOf(middle.gameObject.Find("Thematic")!) < order.IndexOf(tray.gameObject) && order.IndexOf(tray.gameObject) < order.IndexOf(middle.gameObject.Find("Items")!));
            // The tiles get their places from the layout of their row, which is run here so that
            // the rectangles read below are the final ones.
            LayoutRebuilder.ForceRebuildLayoutImmediate(middle.gameObject.Find("Items")!.GetComponent<RectTransform>()!);
            Rect plate = tray.GetWorldRect();
            List<Rect> placed = [.. tiles.Select(t => t.GetWorldRect()).OrderBy(r => r.xMin)];
            Assert.True(placed.Count > 1, "the clay pack holds two items");
            Assert.All(placed, tile => Assert.True(tile.xMin >= plate.xMin - 1f && tile.xMax <= plate.xMax + 1f && tile.yMin >= plate.yMin - 1f && tile.yMax <= plate.yMax + 1f,
                $"the tile {tile} on the plate {plate}"));
            // the court frames the plate
            Assert.True(drawn.yMin < plate.yMin && drawn.yMax > plate.yMax && drawn.xMin < plate.xMin && drawn.xMax > plate.xMax, $"the court {drawn} around the plate {plate}");
            // each tile keeps room for its item's name
            Assert.All(tiles, tile => Assert.True(tile.gameObject.Find("Name")!.GetComponent<RectTransform>()!.rect.height >= Theme.CaptionSize, "the name's line"));
        });
    }

    // the clay pack's long name beside its logo and its "Limited time" badge
    [DebugBuildFact]
    public void The_packs_title_and_name_keep_a_gutter_from_the_badge()
    {
        // The shipped English texts are used here, as only the real names have the length that
        // could run into the badge.
        TestTexts.Register("en", TestTexts.Shipped("en"));
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        ShowOffer("ID_OFFER_CLAY_SEASON", popup =>
        {
            GameObject header = popup.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Header").gameObject;
            Rect badge = header.Find("Badge")!.GetComponent<RectTransform>()!.GetWorldRect();
            // An empty badge would make the distance checked below meaningless.
            Assert.False(string.IsNullOrEmpty(header.Find("Badge/Text")!.GetComponent<Text>()!.text));
            foreach (string name in new[] { "Title", "PackName" })
            {
                Text text = header.Find(name)!.GetComponent<Text>()!;
                Assert.NotEmpty(text.text);
                Rect box = text.rectTransform.GetWorldRect();
                // World units per layout unit, needed because the gutter is a layout size while
                // the boxes are compared in world space.
                float scale = box.width / text.rectTransform.rect.width;
                Assert.True(box.xMax + Theme.Gutter * scale <= badge.xMin + 1f, $"\"{text.text}\" ends at {box.xMax}, the badge starts at {badge.xMin}");
                Assert.Equal(1, text.lineCount);
                // The preferred width belongs to the nominal font size, while best fit may draw
                // the text smaller, so it is scaled by the ratio of the two. A text 400 wide at
                // size 40 that is drawn at 30 takes 300.
                float width = text.preferredWidth * text.fontSizeUsedForBestFit / text.fontSize;
                Assert.True(width <= text.rectTransform.rect.width + 1f, $"\"{text.text}\" is {width} wide in a box of {text.rectTransform.rect.width}");
            }
        });
    }

    [DebugBuildTheory]
    [InlineData("ID_OFFER_CLAY_SEASON")]
    [InlineData("ID_OFFER_STARTER_PACK")]
    public void The_price_is_at_least_as_wide_as_maybe_later(string offerId)
    {
        // The shipped layouts place the price, so both offers are measured with their real ones.
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        ShowOffer(offerId, popup =>
        {
            GameObject content = popup.gameObject.GetComponentInChildren<KitPopup>()!.content.gameObject;
            // Gives the rectangle of the first button inside the named slot, so that the button
            // itself is measured and not the slot around it.
            Rect Button(string slot) => content.Find(slot)!.GetComponentInChildren<KitButton>()!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect price = Button("Price/Buy"), later = Button("Later");
            Assert.True(price.width >= later.width - 1f, $"the price {price.width} wide, \"Maybe later\" {later.width}");
            Assert.False(price.Overlaps(later), $"the price {price} over \"Maybe later\" {later}");
        });
    }

    // the starter pack's three tiles fill their row: its faded chest has no side left and would only peep out between two tiles
    [DebugBuildFact]
    public void A_full_row_of_tiles_leaves_no_picture_peeping_out_between_them()
    {
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        ShowOffer("ID_OFFER_STARTER_PACK", popup =>
        {
            RectTransform middle = popup.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Middle");
            // The case depends on a row filled by three tiles; if the pack's contents change, this
            // fails first and tells why.
            Assert.Equal(3, middle.gameObject.GetComponentsInChildren<RectTransform>().Count(r => r.gameObject.name == "Item"));
            // The layout still asks for the picture and its trigger is set, so it is the lack of
            // room that hides it, not the layout.
            Assert.Contains(SpecialOfferLayoutTriggers.ThematicImageOn, popup.layoutTriggers);
            Assert.DoesNotContain(middle.gameObject.GetComponentsInChildren<Image>(), i => i.gameObject.name == "ThematicArt" && i.gameObject.activeInHierarchy);
        });
    }

    // the clay season's pack: two items and the season's court as its picture
    [DebugBuildFact]
    public void The_packs_picture_is_a_faded_backdrop_and_no_bare_item_beside_the_named_ones()
    {
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        ShowOffer("ID_OFFER_CLAY_SEASON", popup =>
        {
            Assert.Contains(SpecialOfferLayoutTriggers.ThematicImageOn, popup.layoutTriggers);
            RectTransform middle = popup.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Middle");
            List<RectTransform> tiles = middle.gameObject.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.name == "Item").ToList();
            // One tile for each item of the offer, so a picture can't have been counted as a tile.
            Assert.Equal(SpecialOfferManager.GetSpecialOffer("ID_OFFER_CLAY_SEASON")!.item.Count, tiles.Count);
            // every tile with its amount and its name
            Assert.All(tiles, tile => Assert.Equal(2, tile.gameObject.GetComponentsInChildren<Text>().Count(t => t.text.Length > 0)));
            // a picture standing clear of every tile reads as one more item unless it is faded behind them
            foreach (Image picture in middle.gameObject.GetComponentsInChildren<Image>().Where(i => i.gameObject.GetComponent<ArtImage>() is not null))
            {
                Rect rect = picture.rectTransform.GetWorldRect();
                if (!tiles.Any(tile => tile.GetWorldRect().Overlaps(rect)))
                    Assert.True(picture.color.a < 128, $"{picture.gameObject.name} stands alone beside the items at full strength");
            }
        });
    }

    [DebugBuildFact]
    public void A_long_title_stays_on_one_line_over_the_packs_name()
    {
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        SpecialOfferLayoutConfig layout = GameConfiguration.specialOfferLayoutObject!.GetLayout("ID_OFFER_STARTER_PACK")!;
        const string title = "Welcome to the tour!";
        // Only the title's text is replaced, under the id the shipped layout uses for it, so the
        // rest of that layout stays as it is.
        TestTexts.RegisterEnglish(new() { [layout.topTitleID] = title });
        ShowOffer("ID_OFFER_STARTER_PACK", popup =>
        {
            // Matched by its beginning, so that something added after the title in the same text
            // would still be found and measured as part of it.
            Text shown = popup.gameObject.GetComponentsInChildren<Text>().Single(t => t.text.StartsWith(title, StringComparison.Ordinal));
            Assert.Equal(1, shown.lineCount);
            // The width as drawn: best fit may have shrunk the font, so the width at the nominal
            // size is scaled down by the same ratio.
            float width = shown.preferredWidth * shown.fontSizeUsedForBestFit / shown.fontSize;
            Assert.True(width <= shown.rectTransform.rect.width + 1f, $"\"{shown.text}\" is {width} wide in a box of {shown.rectTransform.rect.width}");
        });
    }

    // every offer of the bank shows a picture of its own in its header, no longer one gift for all of them
    [DebugBuildFact]
    public void Each_offer_shows_its_own_logo()
    {
        m_Bank.player.configuration.m_SpecialOfferLayoutObject = BuiltInConfiguration.Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        // Filled from inside the callbacks and compared after the loop, since each popup is gone
        // by the time the next one is shown.
        var logos = new Dictionary<string, string>();
        foreach (string offerId in new[] { "ID_OFFER_STARTER_PACK", "ID_OFFER_CLAY_SEASON", "ID_OFFER_SMALL_BOOST" })
        {
            ShowOffer(offerId, popup =>
            {
                GameObject header = popup.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Header").gameObject;
                // Inactive children are included, so the art is found even if the logo is switched
                // off in an offer's layout.
                logos[offerId] = header.Find("Logo")!.GetComponentInChildren<ArtImage>(true)!.art;
            });
        }
        // As many different pictures as offers means that no two share one. The two lines below
        // pin the pictures of two offers by name.
        Assert.Equal(logos.Count, logos.Values.Distinct().Count());
        Assert.Equal(KitArt.Icon("surface-clay"), logos["ID_OFFER_CLAY_SEASON"]);
        Assert.Equal(KitArt.Icon("gift"), logos["ID_OFFER_STARTER_PACK"]);
    }

    // the offer's popup built on a canvas of its own and shown for the offer, for the check; the canvas goes after
    private static void ShowOffer(string offerId, Action<SpecialOfferPopup> check)
    {
        var canvas = UIBuilder.Canvas("Popups");
        try
        {
            SpecialOfferPopup popup = BankScreens.Build(canvas.gameObject).specialOffer;
            // The id must be set before Initialize, which picks the offer to show from it. It
            // stays set after this method and is cleared in Dispose.
            IsDebugBuild.m_IDSpecialOfferToDisplay = offerId;
            popup.Initialize();
            check(popup);
        }
        finally
        {
            // In the finally block, so a check that fails doesn't leave its canvas behind, and a
            // test that shows several offers starts each on an empty one.
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }
}
