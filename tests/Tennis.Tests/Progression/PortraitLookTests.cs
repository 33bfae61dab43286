/*
 * Checks how portrait parts are chosen and turned into sprites. Most tests use the catalogue and
 * slot rules that the constructor puts into the fixture before each test. Saved ids go through
 * Sprites, which fills in a part for each slot and then applies the links between parts; random
 * looks come from GetRandomBodyParts, driven by the weights of an ethnic group. The broadcaster
 * test goes further and draws a look on real game objects, and the last test swaps in the built-in
 * catalogue to check variety.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>The portrait catalogue: random looks by ethnic group, and a look resolved into one sprite per slot.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class PortraitLookTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public PortraitLookTests()
    {
        m_Fixture.configuration.m_PlayerPortraitObject = Catalogue();
        // Colour group 1 makes the nose follow the face, and group 2 makes the eyebrows follow the
        // front hair. HAIR_BACK and HEADBAND have no entry, so in a resolved look the back hair
        // keeps its default colour whatever the front hair is.
        m_Fixture.configuration.m_PlayerPortraitSlotInfos = new PlayerPortraitSlotInformationsObject
        {
            m_Definitions =
            [
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.FACE, priority = 2 },
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.NOSE, priority = 3, dependanceColor = 1 },
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.EYEBROWS, priority = 4, dependanceColor = 2 },
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.HAIR_FRONT, priority = 5 },
            ],
        };
    }

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The weights hold one number per ethnic group, with group 1 first, and default to an equal
    /// chance in all five. A part that raises an index through trigger makes a part listening to
    /// the same index use its dependance sprite; -1 on both sides links it to nothing.
    /// </summary>
    private static PlayerBodyPart Part(string id, SlotPortrait slot, ColorPortrait color, int shape, bool isDefault = false, int[]? weights = null,
        int listen = -1, int trigger = -1, string dependance = "", string zevirizod = "")
    {
        var part = new PlayerBodyPart
        {
            playerPortraitId = id, playerPortraitSlot = slot, playerPortraitColor = color, playerPortraitShape = shape,
            playerPortraitSpriteName = "SPR_" + id, isDefault = isDefault ? DefaultEntryPortrait.ISDEFAULT : DefaultEntryPortrait.OTHER,
            playerPortraitSpriteNameDependance = dependance, playerPortraitSpriteNameIfNotAvailable = "SPR_FALLBACK", playerPortraitSpriteNameIfZevirizod = zevirizod,
        };
        part.ethniesWeights.AddRange(weights ?? [1, 1, 1, 1, 1]);
        part.indexDependanceListen.Add(listen);
        part.indexDependanceTrigger.Add(trigger);
        return part;
    }

    /// <summary>
    /// The weights are set so that group 5 has a single possible outcome: FACE_BLACK is its only
    /// weighted face and NOSE_BLACK_1 its only weighted black nose, while both front hairs weigh 0.
    /// Changing a weight or the order of the front hairs can change the random look expected below.
    /// </summary>
    private static PlayerPortraitObject Catalogue() => new()
    {
        m_Definitions =
        [
            Part("FACE_WHITE", SlotPortrait.FACE, ColorPortrait.WHITESKIN, 0, isDefault: true, weights: [0, 1, 0, 0, 0]),
            Part("FACE_BLACK", SlotPortrait.FACE, ColorPortrait.BLACKSKIN, 0, weights: [0, 0, 0, 0, 1]),
            Part("NOSE_WHITE_1", SlotPortrait.NOSE, ColorPortrait.WHITESKIN, 1, isDefault: true),
            Part("NOSE_BLACK_1", SlotPortrait.NOSE, ColorPortrait.BLACKSKIN, 1),
            Part("NOSE_BLACK_2", SlotPortrait.NOSE, ColorPortrait.BLACKSKIN, 2, weights: [0, 0, 0, 0, 0]),
            Part("NOSE_BLACK_3", SlotPortrait.NOSE, ColorPortrait.BLACKSKIN, 3, weights: [0, 0, 0, 0, 0]),
            Part("HAIR_FRONT_1_RED", SlotPortrait.HAIR_FRONT, ColorPortrait.REDHAIR, 1, isDefault: true, weights: [1, 1, 1, 1, 0], trigger: 1, zevirizod: "SPR_ZEVIRIZOD_HAIR"),
            Part("HAIR_FRONT_2_BLACK", SlotPortrait.HAIR_FRONT, ColorPortrait.BLACKHAIR, 2, weights: [0, 0, 0, 0, 0]),
            Part("HAIR_BACK_1_RED", SlotPortrait.HAIR_BACK, ColorPortrait.REDHAIR, 1, isDefault: true),
            Part("HAIR_BACK_2_BLACK", SlotPortrait.HAIR_BACK, ColorPortrait.BLACKHAIR, 2),
            Part("EYEBROWS_RED", SlotPortrait.EYEBROWS, ColorPortrait.REDHAIR, 0, isDefault: true),
            Part("EYEBROWS_BLACK", SlotPortrait.EYEBROWS, ColorPortrait.BLACKHAIR, 0),
            Part("HEADBAND_0", SlotPortrait.HEADBAND, ColorPortrait.NOCOLOR, 0, isDefault: true, listen: 1, dependance: "SPR_HEADBAND_LONG"),
        ],
    };

    /// <summary>
    /// Null ids give the default look. ToDictionary throws on a repeated key, so a slot resolved to
    /// two sprites fails the test instead of hiding one of them.
    /// </summary>
    private static Dictionary<SlotPortrait, string> Sprites(IEnumerable<string>? ids, bool prevent = false)
        => PlayerCustomizationManager.GetBodyPartsAfterDependances(PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(ids), prevent)
            .ToDictionary(entry => entry.thisSlot, entry => entry.spriteName);

    /// <summary>
    /// Each row gives the saved ids, the slot to look at and the sprite expected there. The rows
    /// are literals only, so they do not depend on the fixture, which does not exist yet when xUnit
    /// reads this static property.
    /// </summary>
    public static TheoryData<string[], SlotPortrait, string> Looks => new()
    {
        // an empty look is the default part of every slot
        { [], SlotPortrait.FACE, "SPR_FACE_WHITE" },
        { [], SlotPortrait.NOSE, "SPR_NOSE_WHITE_1" },
        // a slot left out follows the colour of the face or of the front hair, in the default's shape
        { ["FACE_BLACK"], SlotPortrait.NOSE, "SPR_NOSE_BLACK_1" },
        { ["HAIR_FRONT_2_BLACK"], SlotPortrait.EYEBROWS, "SPR_EYEBROWS_BLACK" },
        // a slot whose colour is free keeps its default
        { ["FACE_BLACK"], SlotPortrait.HAIR_BACK, "SPR_HAIR_BACK_1_RED" },
        // two ids of one slot: the later is drawn; unknown ids are skipped
        { ["FACE_BLACK", "NOBODY", "FACE_WHITE"], SlotPortrait.FACE, "SPR_FACE_WHITE" },
        // the front hair raises index 1, which the headband listens to
        { ["HAIR_FRONT_1_RED"], SlotPortrait.HEADBAND, "SPR_HEADBAND_LONG" },
        { ["HAIR_FRONT_2_BLACK"], SlotPortrait.HEADBAND, "SPR_HEADBAND_0" },
    };

    [Fact]
    public void A_broadcaster_wears_plain_accessories_and_his_jersey_with_the_broadcast_image_under_his_front_hair()
    {
        // Replaces the constructor's catalogue before the portrait is built. Headband, sunglasses
        // and jersey each get a non-default part, so that a default on screen can only come from
        // the broadcaster rule.
        m_Fixture.configuration.m_PlayerPortraitObject = new PlayerPortraitObject
        {
            m_Definitions =
            [
                Part("FACE_WHITE", SlotPortrait.FACE, ColorPortrait.WHITESKIN, 0, isDefault: true),
                Part("HAIR_FRONT_1_RED", SlotPortrait.HAIR_FRONT, ColorPortrait.REDHAIR, 1, isDefault: true),
                Part("HAIR_FRONT_2_BLACK", SlotPortrait.HAIR_FRONT, ColorPortrait.BLACKHAIR, 2),
                Part("HEADBAND_0", SlotPortrait.HEADBAND, ColorPortrait.NOCOLOR, 0, isDefault: true),
                Part("HEADBAND_1", SlotPortrait.HEADBAND, ColorPortrait.NOCOLOR, 1),
                Part("SUNGLASSES_0", SlotPortrait.SUNGLASSES, ColorPortrait.NOCOLOR, 0, isDefault: true),
                Part("SUNGLASSES_1", SlotPortrait.SUNGLASSES, ColorPortrait.NOCOLOR, 1),
                Part("JERSEY_0", SlotPortrait.JERSEY, ColorPortrait.NOCOLOR, 0, isDefault: true),
                Part("JERSEY_1", SlotPortrait.JERSEY, ColorPortrait.NOCOLOR, 1),
            ],
        };
        var holder = new GameObject("Post");
        PortraitCreation portrait = PortraitCreation.Build(holder);
        var broadcast = new GameObject("Broadcast", holder);
        // Passes true so that slots on inactive objects are found too. Single fails if a slot has
        // no identifier or more than one.
        PlayerSlotIdentifier Slot(SlotPortrait slot) => portrait.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true).Single(s => s.bodyPart == slot);
        List<string> look = ["HAIR_FRONT_2_BLACK", "HEADBAND_1", "SUNGLASSES_1", "JERSEY_1"];
        portrait.Init();
        // Read after Init but before drawing, because the position expected of the broadcast image
        // is measured from it: a front hair at index 5 means an image at index 4.
        int hairFront = Slot(SlotPortrait.HAIR_FRONT).gameObject.GetSiblingIndex();

        portrait.LoadSavedSprites(look, isBroadcaster: true, broadcastImage: broadcast);

        // his own hair stays; his headband and sunglasses give way to the plain defaults
        Assert.Equal(("SPR_HAIR_FRONT_2_BLACK", "SPR_HEADBAND_0", "SPR_SUNGLASSES_0"),
            (Slot(SlotPortrait.HAIR_FRONT).spriteID, Slot(SlotPortrait.HEADBAND).spriteID, Slot(SlotPortrait.SUNGLASSES).spriteID));
        // The broadcaster's jersey is checked by the art that the image shows, since it comes from
        // a constant of PortraitCreation and not from the catalogue.
        Assert.Equal("portraits/" + PortraitCreation.BroadcasterJersey, Slot(SlotPortrait.JERSEY).GetComponent<ArtImage>()!.art);
        Assert.Equal((portrait.gameObject, hairFront - 1), (broadcast.parent, broadcast.GetSiblingIndex()));

        // the same portrait drawn again for a player: his own accessories and jersey
        portrait.LoadSavedSprites(look);
        Assert.Equal(("SPR_HEADBAND_1", "SPR_SUNGLASSES_1", "SPR_JERSEY_1"),
            (Slot(SlotPortrait.HEADBAND).spriteID, Slot(SlotPortrait.SUNGLASSES).spriteID, Slot(SlotPortrait.JERSEY).spriteID));
        Assert.NotEqual("portraits/" + PortraitCreation.BroadcasterJersey, Slot(SlotPortrait.JERSEY).GetComponent<ArtImage>()!.art);
        // Removes the holder at once, together with the objects parented under it.
        EngineObject.DestroyImmediate(holder);
    }

    /// <summary>
    /// The indexer throws when the slot is absent from the result, so a row also fails if its slot
    /// was not resolved at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void A_look_resolves_to_one_sprite_per_slot(string[] look, SlotPortrait slot, string sprite)
        => Assert.Equal(sprite, Sprites(look)[slot]);

    [Fact]
    public void During_an_official_Zevirizod_match_parts_wear_its_sprites_unless_the_caller_prevents_it()
    {
        // HAIR_FRONT_1_RED is the only part with a Zevirizod sprite and also the default front
        // hair, so a null look is enough to reach it.
        PersistentData.Instance.ZevirizodOfficialMatchStarted = true;
        Assert.Equal("SPR_ZEVIRIZOD_HAIR", Sprites(null)[SlotPortrait.HAIR_FRONT]);
        Assert.Equal("SPR_HAIR_FRONT_1_RED", Sprites(null, prevent: true)[SlotPortrait.HAIR_FRONT]);
    }

    [Fact]
    public void A_random_look_follows_the_skin_of_the_group_and_the_colour_of_the_first_hair_drawn()
    {
        // the group has no weight for either front hair: the last one is drawn, and the brows and back hair follow it
        List<PlayerBodyPart?> look = m_Fixture.configuration.m_PlayerPortraitObject!.GetRandomBodyParts(5);

        // No random seed is needed, as each step leaves one choice: black face, the one weighted
        // black nose, the last front hair, then the black back hair and brows that match it, and
        // the only headband. The list is in the order in which the slots first appear in the
        // catalogue.
        Assert.Equal(["FACE_BLACK", "NOSE_BLACK_1", "HAIR_FRONT_2_BLACK", "HAIR_BACK_2_BLACK", "EYEBROWS_BLACK", "HEADBAND_0"],
            look.Select(part => part?.playerPortraitId));
    }

    /// <summary>
    /// These are the values just below and just above the valid range. The first entry of the look
    /// is the face, whose colour shows the skin that was chosen.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_group_outside_one_to_five_gets_the_white_skin(int group)
    {
        List<PlayerBodyPart?> look = m_Fixture.configuration.m_PlayerPortraitObject!.GetRandomBodyParts(group);
        Assert.Equal(ColorPortrait.WHITESKIN, look[0]?.playerPortraitColor);
    }

    [Fact]
    public void Twenty_generated_looks_of_the_built_in_catalogue_are_all_different()
    {
        PlayerPortraitObject catalogue = BuiltInConfiguration.Load<PlayerPortraitObject>("default.PlayerPortrait.asset")!;
        // A fixed seed makes the twenty draws repeatable, so the test cannot fail now and then
        // through an unlucky repeat.
        GlobalRandom.InitState(20);
        var looks = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            // Cycles through groups 1 to 5, so i = 4 gives group 5 and i = 5 returns to group 1.
            // Each group is drawn four times.
            List<PlayerBodyPart?> look = catalogue.GetRandomBodyParts(i % 5 + 1);
            Assert.All(look, Assert.NotNull);
            // The joined ids identify a look, and the set drops repeats, so its count reaches 20
            // only if no two looks are equal.
            looks.Add(string.Join(",", look.Select(part => part!.playerPortraitId)));
        }
        Assert.Equal(20, looks.Count);
    }
}
