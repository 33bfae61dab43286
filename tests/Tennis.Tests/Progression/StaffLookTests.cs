/*
 * Checks the faces StaffLook composes for staff members out of the portrait catalogue's parts. The
 * constructor puts the shipped catalogue into the fixture's configuration, where StaffLook finds
 * it, and the tests resolve the part ids it returns against that same object. They cover faces
 * that differ within a category, a draw that does not depend on the global random state, the staff
 * tile that shows the face, and the jersey's contrast with the tile behind it. The last test takes
 * the catalogue away again and expects an empty list of parts.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>Staff members' faces: one of his own for each member, the same in every session.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class StaffLookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test that alters the
    /// configuration does not pass the change on through this field.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();
    private readonly PlayerPortraitObject m_Catalogue = BuiltInConfiguration.Load<PlayerPortraitObject>("default.PlayerPortrait.asset")!;

    /// <summary>
    /// Field initialisers run before this body, so the fixture and the catalogue both exist when
    /// they are joined here.
    /// </summary>
    public StaffLookTests() => m_Fixture.configuration.m_PlayerPortraitObject = m_Catalogue;

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The filter is lazy and the asset is loaded on each call, so a caller that walks the members
    /// more than once should copy them into a list.
    /// </summary>
    private static IEnumerable<DataModel.StaffClass> Shipped(StaffCategory category)
        => BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset")!.m_Definitions.Where(c => c.category == category);

    [Theory]
    [InlineData(StaffCategory.TENNIS_COACH)]
    [InlineData(StaffCategory.FITNESS_TRAINER)]
    [InlineData(StaffCategory.MASSEUR)]
    [InlineData(StaffCategory.DOCTOR)]
    public void Every_member_of_a_category_has_a_face_of_his_own_made_of_catalogue_parts(StaffCategory category)
    {
        List<DataModel.StaffClass> members = [.. Shipped(category)];
        // With a single member the comparison of looks below would pass without proving anything.
        Assert.True(members.Count >= 2, $"{members.Count} members of {category}");

        // A look is the member's part ids joined in order, so one differing part is enough to make
        // two looks distinct.
        List<string> looks = [.. members.Select(m => string.Join(",", StaffLook.Of(m.staffClassId, m.countryCode, m.gender)))];

        Assert.Equal(looks.Count, looks.Distinct().Count());
        foreach (DataModel.StaffClass member in members)
        {
            List<string> parts = StaffLook.Of(member.staffClassId, member.countryCode, member.gender);
            Assert.NotEmpty(parts);
            // An id missing from the catalogue resolves to null and would leave a part that cannot
            // be drawn.
            Assert.All(parts, id => Assert.NotNull(m_Catalogue.GetBodyPartFromIDDico(id)));
            if (member.gender != Gender.FEMALE)
                continue;
            // a woman wears the catalogue's bare chin and long hair, its front and back of one shape and colour, whatever the draw gave
            Assert.Contains(m_Catalogue.definitions.Single(p => p.playerPortraitSlot == SlotPortrait.FACIAL_HAIR && p.isDefault == DefaultEntryPortrait.ISDEFAULT).playerPortraitId, parts);
            // Single also checks the count: a look with no part, or with two parts, in the slot
            // throws here.
            PlayerBodyPart Hair(SlotPortrait slot) => parts.Select(id => m_Catalogue.GetBodyPartFromIDDico(id)!).Single(part => part.playerPortraitSlot == slot);
            PlayerBodyPart back = Hair(SlotPortrait.HAIR_BACK), front = Hair(SlotPortrait.HAIR_FRONT);
            Assert.Contains(back.playerPortraitShape, StaffLook.LongHairShapes);
            Assert.Equal((back.playerPortraitShape, back.playerPortraitColor), (front.playerPortraitShape, front.playerPortraitColor));
        }
    }

    [Fact]
    public void A_members_face_comes_back_the_same_whatever_was_drawn_before_and_in_another_session()
    {
        // The global generator is seeded with 1 for the first draw, then with 99 and moved on by
        // one number for the second. A look that took its parts from the shared generator would
        // not be expected to match.
        GlobalRandom.InitState(1);
        List<string> first = StaffLook.Of("ID_STAFF_COACH_1_1", "FRA");
        GlobalRandom.InitState(99);
        GlobalRandom.Range(0, 1000);

        Assert.Equal(first, StaffLook.Of("ID_STAFF_COACH_1_1", "FRA"));
        // the seed is the id's own, not the run's string hash, so a new session draws the same face
        Assert.Equal(2007203300, StaffLook.Seed("ID_STAFF_COACH_1_1"));
    }

    [Fact]
    public void A_staff_tile_draws_its_members_face_in_place_of_his_categorys_icon()
    {
        // The constructor installs only the catalogue; this test also draws the parts, so it adds
        // the slot information.
        m_Fixture.configuration.m_PlayerPortraitSlotInfos = BuiltInConfiguration.Load<PlayerPortraitSlotInformationsObject>("default.PlayerPortraitSlotInfos.asset");
        DataModel.StaffClass member = Shipped(StaffCategory.TENNIS_COACH).First();
        var holder = new GameObject("Row");
        StaffPortrait tile = StaffPortrait.Build(holder, 96f);

        tile.Show(member);

        PlayerBodyPart face = StaffLook.Of(member).Select(id => m_Catalogue.GetBodyPartFromIDDico(id)!).Single(part => part.playerPortraitSlot == SlotPortrait.FACE);
        // Inactive children are searched too, so the face slot is found whether or not it is on
        // show, and Single fails if there are two.
        PlayerSlotIdentifier drawn = tile.face.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true).Single(slot => slot.bodyPart == SlotPortrait.FACE);
        Assert.Equal(face.playerPortraitSpriteName, drawn.spriteID);
        EngineObject.DestroyImmediate(holder);
    }

    /// <summary>
    /// Every shipped member's jersey, by the body colour its art fills first, stands out from the tile of his bonus: the
    /// generated accent jersey on an every-court member's accent tile left the Legend Coach's face over nothing.
    /// </summary>
    [Fact]
    public void Every_members_jersey_stands_out_from_the_tile_of_his_bonus()
    {
        string portraits = Path.Combine(AppContext.BaseDirectory, "assets", "art", "portraits");
        var members = BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset")!.m_Definitions;
        // Guards the case the test exists for: if no shipped member had an accent tile, the loop
        // would pass without meeting it.
        Assert.Contains(members, m => StaffHireCard.TileColour(m.uniqueBonusType) == Theme.Accent);
        foreach (DataModel.StaffClass member in members)
        {
            PlayerBodyPart jersey = StaffLook.Of(member).Select(id => m_Catalogue.GetBodyPartFromIDDico(id)!).Single(part => part.playerPortraitSlot == SlotPortrait.JERSEY);
            string svg = File.ReadAllText(Path.Combine(portraits, jersey.playerPortraitSpriteName + ".svg"));
            // Match returns the first six-digit fill in the file, and its digits are read as one
            // base 16 number: FF8000 becomes 16744448, with red in the high byte.
            int body = Convert.ToInt32(System.Text.RegularExpressions.Regex.Match(svg, "fill=\"#([0-9A-Fa-f]{6})\"").Groups[1].Value, 16);
            Color32 tile = StaffHireCard.TileColour(member.uniqueBonusType);
            float contrast = Theme.ContrastRatio(Theme.Hex(body), tile);
            Assert.True(contrast >= 2.5f, $"{member.staffClassId}: jersey {jersey.playerPortraitId} at {contrast:F2}:1 on its tile");
        }
    }

    [Fact]
    public void Without_a_catalogue_or_an_id_a_member_has_no_face_to_draw()
    {
        Assert.Empty(StaffLook.Of(null, "FRA"));
        // The id below is a valid one, so the empty result can only come from the missing
        // catalogue.
        m_Fixture.configuration.m_PlayerPortraitObject = null;
        Assert.Empty(StaffLook.Of("ID_STAFF_COACH_1_1", "FRA"));
    }
}
