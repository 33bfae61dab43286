using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// A staff member's face, drawn as a generated player's is (an ethnic group of his country, then one part per slot),
/// from a generator seeded by his class id: the same member keeps the same face on every screen and in every
/// session, and nothing of it is saved.
/// </summary>
public static class StaffLook
{
    /// <summary>The portrait parts of a staff member, of the country he is shown from, in the kit that reads on his tile.</summary>
    public static List<string> Of(StaffClass staffClass)
    {
        List<string> parts = Of(staffClass.staffClassId, UI.StaffNameView.CountryOf(staffClass), staffClass.gender);
        Dress(parts, StaffHireCard.TileColour(staffClass.uniqueBonusType));
        return parts;
    }

    /// <summary>
    /// The portrait parts of the member of <paramref name="staffClassId"/> from <paramref name="countryCode"/>; a woman
    /// wears no beard and long hair. None without a portrait catalogue.
    /// </summary>
    public static List<string> Of(string? staffClassId, string? countryCode, Gender gender = Gender.MALE)
    {
        if (GameConfiguration.playerPortraitObject is not { } catalogue || string.IsNullOrEmpty(staffClassId))
            return [];
        var draw = new ClockSeededDraw(Seed(staffClassId));
        ProfileEthnicGroupsPerCountry[] groups = GameConfiguration.npcConfiguration?.profileEthnicGroupsPerCountryObject?.m_Definitions ?? [];
        int group = NpcTraitTables.DrawEthnicGroup(groups, countryCode ?? "", draw);
        // a country without its groups draws among all five
        if (group is < 1 or > 5)
            group = draw.Range(1, 6);
        List<PlayerBodyPart?> parts = catalogue.GetRandomBodyParts(group, draw);
        if (gender == Gender.FEMALE)
            Feminine(catalogue, parts, draw);
        return [.. parts.OfType<PlayerBodyPart>().Select(part => part.playerPortraitId)];
    }

    /// <summary>The hair shapes whose back falls to the shoulders.</summary>
    public static readonly int[] LongHairShapes = [2, 3, 5];

    // a woman wears no beard, and long hair where the draw gave a short cut: the front and back of the hair keep one
    // shape and the drawn colour, as the catalogue ties them
    private static void Feminine(PlayerPortraitObject catalogue, List<PlayerBodyPart?> parts, ClockSeededDraw draw)
    {
        PlayerBodyPart? back = parts.Find(part => part?.playerPortraitSlot == SlotPortrait.HAIR_BACK);
        int shape = back is null || Array.IndexOf(LongHairShapes, back.playerPortraitShape) >= 0 ? -1 : LongHairShapes[draw.Range(0, LongHairShapes.Length)];
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not { } part)
                continue;
            if (part.playerPortraitSlot == SlotPortrait.FACIAL_HAIR)
                parts[i] = Array.Find(catalogue.definitions, p => p?.playerPortraitSlot == SlotPortrait.FACIAL_HAIR && p.isDefault == DefaultEntryPortrait.ISDEFAULT);
            else if (shape >= 0 && part.playerPortraitSlot is SlotPortrait.HAIR_BACK or SlotPortrait.HAIR_FRONT)
                parts[i] = Array.Find(catalogue.definitions, p => p?.playerPortraitSlot == part.playerPortraitSlot && p.playerPortraitColor == part.playerPortraitColor
                    && p.playerPortraitShape == shape) ?? part;
        }
    }

    /// <summary>
    /// Staff wear the team's kit, white on a dark tile and dark on a light one: a drawn jersey could be the very colour of
    /// the member's tile (the accent one on an every-court member's accent tile, the blue one on a hard-court member's)
    /// and leave his face over nothing.
    /// </summary>
    private static void Dress(List<string> parts, Color32 tile)
    {
        if (GameConfiguration.playerPortraitObject is not { } catalogue)
            return;
        string kit = Theme.TextOn(tile) == Theme.Text ? WhiteJersey : DarkJersey;
        for (int i = 0; i < parts.Count; i++)
            if (catalogue.GetBodyPartFromIDDico(parts[i])?.playerPortraitSlot == SlotPortrait.JERSEY)
                parts[i] = kit;
    }

    private const string WhiteJersey = "ID_PORTRAIT_JERSEY_00";
    private const string DarkJersey = "ID_PORTRAIT_JERSEY_04";

    /// <summary>A seed of an id that is the same in every run (FNV-1a over its characters), unlike a string's hash code.</summary>
    public static int Seed(string id)
    {
        uint hash = 2166136261u;
        foreach (char c in id)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
