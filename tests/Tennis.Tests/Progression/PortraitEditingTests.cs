/*
 * Exercises the portrait editor against a small hand-built catalogue of faces, noses and caps.
 * xUnit creates a new instance of the class for each test, so the constructor refills the
 * fixture's configuration every time and Dispose releases the fixture afterwards. Each test then
 * creates a PlayerCustomizationManager, which takes no arguments, so the catalogue, slot rules and
 * any unlocks must be in place first. The tests drive it through the same calls as the screen's
 * clicks and read the result back through PartOf, look and the player's saved data.
 */
using DataModel;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>The customisation screen's editing of a look: shape steps over gaps, colours shared by tied slots, the save.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class PortraitEditingTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public PortraitEditingTests()
    {
        // The gaps matter to the tests: no cap has shape 1, cap 4 is locked, and nose shape 1
        // exists in black only. Adding a part to fill one of them changes what the arrows and
        // previews should return.
        m_Fixture.configuration.m_PlayerPortraitObject = new PlayerPortraitObject
        {
            m_Definitions =
            [
                Part("FACE_0_WHITE", SlotPortrait.FACE, ColorPortrait.WHITESKIN, 0, isDefault: true),
                Part("FACE_0_BLACK", SlotPortrait.FACE, ColorPortrait.BLACKSKIN, 0),
                Part("FACE_1_WHITE", SlotPortrait.FACE, ColorPortrait.WHITESKIN, 1),
                Part("FACE_1_BLACK", SlotPortrait.FACE, ColorPortrait.BLACKSKIN, 1),
                Part("NOSE_0_WHITE", SlotPortrait.NOSE, ColorPortrait.WHITESKIN, 0, isDefault: true),
                Part("NOSE_0_BLACK", SlotPortrait.NOSE, ColorPortrait.BLACKSKIN, 0),
                Part("NOSE_1_BLACK", SlotPortrait.NOSE, ColorPortrait.BLACKSKIN, 1),
                Part("CAP_0", SlotPortrait.TENNIS_CAP, ColorPortrait.NOCOLOR, 0, isDefault: true),
                Part("CAP_2", SlotPortrait.TENNIS_CAP, ColorPortrait.NOCOLOR, 2),
                Part("CAP_3", SlotPortrait.TENNIS_CAP, ColorPortrait.NOCOLOR, 3),
                Part("CAP_4_LOCKED", SlotPortrait.TENNIS_CAP, ColorPortrait.NOCOLOR, 4, state: BodyItemState.IS_LOCK),
            ],
        };
        // Face and nose share dependanceColor 1, which ties the nose's colour to the face's. The
        // cap sets no group, so a skin colour leaves it alone.
        m_Fixture.configuration.m_PlayerPortraitSlotInfos = new PlayerPortraitSlotInformationsObject
        {
            m_Definitions =
            [
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.FACE, priority = 1, dependanceColor = 1, buttonOrder = 1 },
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.NOSE, priority = 2, dependanceColor = 1, buttonOrder = 2 },
                new PlayerPortraitSlotInfos { playerPortraitSlot = SlotPortrait.TENNIS_CAP, priority = 3, buttonOrder = 3 },
            ],
        };
    }

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Derives the sprite name from the id, and makes a part unlocked and non-default unless told
    /// otherwise. It sets no ethnic weights, so these parts suit the editor tests rather than
    /// random looks.
    /// </summary>
    private static PlayerBodyPart Part(string id, SlotPortrait slot, ColorPortrait color, int shape, bool isDefault = false, BodyItemState state = BodyItemState.IS_UNLOCK) => new()
    {
        playerPortraitId = id, playerPortraitSlot = slot, playerPortraitColor = color, playerPortraitShape = shape, itemState = state,
        isDefault = isDefault ? DefaultEntryPortrait.ISDEFAULT : DefaultEntryPortrait.OTHER, playerPortraitSpriteName = "SPR_" + id,
    };

    [Fact]
    public void Shape_arrows_skip_missing_shapes_and_locked_parts_and_wrap()
    {
        // The editor starts on CAP_0, the default. Right passes the missing shape 1 to CAP_2, then
        // goes to CAP_3, then passes the locked CAP_4 and wraps to CAP_0. Left from there wraps
        // back to CAP_3.
        var editor = new PlayerCustomizationManager();
        editor.OnSlotClicked(SlotPortrait.TENNIS_CAP);

        editor.OnClicRight();
        Assert.Equal("CAP_2", editor.PartOf(SlotPortrait.TENNIS_CAP)!.playerPortraitId);
        editor.OnClicRight();
        editor.OnClicRight();
        Assert.Equal("CAP_0", editor.PartOf(SlotPortrait.TENNIS_CAP)!.playerPortraitId);
        editor.OnClicLeft();
        Assert.Equal("CAP_3", editor.PartOf(SlotPortrait.TENNIS_CAP)!.playerPortraitId);
    }

    /// <summary>
    /// Turns a look into an array of ids at once, so it still holds the old state if the editor's
    /// look changes later. An empty slot stays as null, which keeps positions comparable between
    /// two looks.
    /// </summary>
    private static string?[] Ids(IEnumerable<PlayerBodyPart?> look) => [.. look.Select(part => part?.playerPortraitId)];

    [Fact]
    public void The_shape_previews_are_the_looks_the_arrows_step_through_and_leave_the_look_as_it_is()
    {
        var editor = new PlayerCustomizationManager();
        editor.OnSlotClicked(SlotPortrait.TENNIS_CAP);
        string?[] before = Ids(editor.look);

        List<List<PlayerBodyPart?>> looks = editor.ShapeLooks();

        // one per real shape: the missing shape and the locked cap have none
        Assert.Equal(["CAP_0", "CAP_2", "CAP_3"], looks.Select(look => look.Single(p => p?.playerPortraitSlot == SlotPortrait.TENNIS_CAP)!.playerPortraitId));
        Assert.Equal(before, Ids(editor.look));
        // The first preview is the current look with CAP_0, so it is skipped and each remaining
        // one is matched by one press of the right arrow. Whole looks are compared, so a preview
        // that altered another slot would fail too.
        foreach (List<PlayerBodyPart?> look in looks.Skip(1))
        {
            editor.OnClicRight();
            Assert.Equal(Ids(look), Ids(editor.look));
        }
    }

    [Fact]
    public void A_shape_preview_shows_the_slots_tied_to_the_shape_in_their_shape_too()
    {
        // Ties face and nose by shape as well as by colour. The edit is made in place before the
        // editor is created, and does not reach other tests because the constructor builds new
        // slot infos for each.
        foreach (PlayerPortraitSlotInfos info in m_Fixture.configuration.m_PlayerPortraitSlotInfos!.m_Definitions!)
            info.dependanceShape = info.playerPortraitSlot is SlotPortrait.FACE or SlotPortrait.NOSE ? 1 : 0;
        var editor = new PlayerCustomizationManager();
        // Black is chosen first because only black has a nose in both shapes. With white, face
        // shape 1 would have no nose of the same shape to pair with.
        editor.OnColorClicked(ColorPortrait.BLACKSKIN);

        List<List<PlayerBodyPart?>> looks = editor.ShapeLooks();

        Assert.Equal([("FACE_0_BLACK", "NOSE_0_BLACK"), ("FACE_1_BLACK", "NOSE_1_BLACK")],
            looks.Select(look => (look.Single(p => p?.playerPortraitSlot == SlotPortrait.FACE)!.playerPortraitId, look.Single(p => p?.playerPortraitSlot == SlotPortrait.NOSE)!.playerPortraitId)));
        // The editor itself must still show shape 0 after the previews were made.
        Assert.Equal(("FACE_0_BLACK", "NOSE_0_BLACK"), (editor.PartOf(SlotPortrait.FACE)!.playerPortraitId, editor.PartOf(SlotPortrait.NOSE)!.playerPortraitId));
    }

    [Fact]
    public void The_face_colour_carries_over_to_the_slots_of_its_colour_group()
    {
        var editor = new PlayerCustomizationManager();
        // No slot has been clicked, so this also shows that the editor opens on the face. Its four
        // parts give two colours, since each colour is listed once however many shapes it has.
        Assert.Equal([ColorPortrait.WHITESKIN, ColorPortrait.BLACKSKIN], editor.ColorsOfSelectedSlot());

        editor.OnColorClicked(ColorPortrait.BLACKSKIN);

        Assert.Equal(("FACE_0_BLACK", "NOSE_0_BLACK"), (editor.PartOf(SlotPortrait.FACE)!.playerPortraitId, editor.PartOf(SlotPortrait.NOSE)!.playerPortraitId));
        // the nose takes its colour from the face: it offers none of its own
        editor.OnSlotClicked(SlotPortrait.NOSE);
        Assert.Empty(editor.ColorsOfSelectedSlot());
    }

    [Fact]
    public void Saving_stores_the_look_which_then_counts_as_saved_until_changed_and_undo_goes_back_to_it()
    {
        var editor = new PlayerCustomizationManager();
        // Untouched defaults do not count as saved while nothing has been stored.
        Assert.False(editor.IsSavedProfile());

        editor.OnColorClicked(ColorPortrait.BLACKSKIN);
        editor.SavePortrait();

        Assert.Contains("FACE_0_BLACK", m_Fixture.player.personal.bodyPartsIds);
        Assert.Equal(1, m_Fixture.player.personal.stateNotification!.portraitHasBeenSaved);
        Assert.True(editor.IsSavedProfile());
        // White is the catalogue default, so going back to black below proves that undo restores
        // the stored look and not the default one.
        editor.OnColorClicked(ColorPortrait.WHITESKIN);
        Assert.False(editor.IsSavedProfile());
        editor.OnClickPrevious();
        Assert.Equal("FACE_0_BLACK", editor.PartOf(SlotPortrait.FACE)!.playerPortraitId);
    }

    [Fact]
    public void A_part_just_won_opens_its_slot_and_stops_counting_as_new_once_shown()
    {
        // The unlock is static and must come before the editor is created, because the editor
        // picks its opening slot from the unseen part.
        PlayerCustomizationManager.UnlockPlayerBodyPart("CAP_4_LOCKED", setAsUnseen: true);
        var editor = new PlayerCustomizationManager();
        Assert.Equal(SlotPortrait.TENNIS_CAP, editor.selectedSlot);
        Assert.Equal(1, editor.UnseenCount(SlotPortrait.TENNIS_CAP));

        // Only the part currently worn is marked. That is still CAP_0 here, so the count stays at
        // 1 until the left arrow wraps round to CAP_4_LOCKED, which the unlock has made reachable.
        editor.MarkSelectedPartSeen();
        Assert.Equal(1, editor.UnseenCount(SlotPortrait.TENNIS_CAP));
        editor.OnClicLeft();
        editor.MarkSelectedPartSeen();

        Assert.Equal("CAP_4_LOCKED", editor.PartOf(SlotPortrait.TENNIS_CAP)!.playerPortraitId);
        Assert.Equal(0, editor.UnseenCount(SlotPortrait.TENNIS_CAP));
        // Being seen clears the new mark only; the part stays in the saved list of unlocked items.
        Assert.Equal(["CAP_4_LOCKED"], PlayerCustomizationManager.GetListUnlockedItemsFromSave());
    }
}
