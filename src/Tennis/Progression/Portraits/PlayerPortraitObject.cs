using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The catalogue of portrait parts (asset "default.PlayerPortrait.asset"), its lookups and the random look
/// of a generated player. The caches are built on first use and kept for the asset's life.
/// </summary>
public sealed class PlayerPortraitObject
{
    /// <summary>Number of <see cref="SlotPortrait"/> values, <c>NOSLOT</c> included.</summary>
    public static readonly int SlotValueCount = Enum.GetValues<SlotPortrait>().Length;

    public PlayerBodyPart[] m_Definitions { get; set; } = [];

    public PlayerBodyPart[] definitions => m_Definitions;

    private readonly Dictionary<string, PlayerBodyPart> m_DicoIDPlayerPart = new(StringComparer.Ordinal);
    private readonly List<PlayerBodyPart> m_DefaultBodyPartList = new();
    private readonly Dictionary<SlotPortrait, List<PlayerBodyPart>> m_BodyPartListPerSlot = new();
    private bool m_CacheInitialized;

    /// <summary>The part of that id (a later duplicate wins); null, logged, for an unknown id.</summary>
    public PlayerBodyPart? GetBodyPartFromIDDico(string? id)
    {
        if (m_DicoIDPlayerPart.Count == 0)
            foreach (PlayerBodyPart? part in m_Definitions)
                if (part?.playerPortraitId is { } key)
                    m_DicoIDPlayerPart[key] = part;
        if (id is not null && m_DicoIDPlayerPart.TryGetValue(id, out PlayerBodyPart? found))
            return found;
        PlatformLog.Warning("[GetBodyPartFromIDDico] Cant find " + id + " in config ");
        return null;
    }

    /// <summary>The colour of the first part with that id; NOCOLOR when there is none.</summary>
    public ColorPortrait GetColorPortraitForIDElement(string? id)
    {
        foreach (PlayerBodyPart? part in m_Definitions)
        {
            if (part?.playerPortraitId == id)
                return part!.playerPortraitColor;
        }
        return ColorPortrait.NOCOLOR;
    }

    /// <summary>Every part of the slot, in catalogue order.</summary>
    public List<PlayerBodyPart> GetBodyPartsFromSlot(SlotPortrait slot)
        => [.. m_Definitions.Where(part => part is not null && part.playerPortraitSlot == slot)];

    /// <summary>The skin colour of an ethnic group given from 0: index + 1 for 0 to 4, white skin otherwise.</summary>
    public static ColorPortrait GetSkinByEthnicGroup(int index)
        => index is >= 0 and <= 4 ? (ColorPortrait)(index + 1) : ColorPortrait.WHITESKIN;

    /// <summary>One candidate drawn by its weight for the group (one draw of <paramref name="random"/>, the global generator by default); null for no candidate.</summary>
    public static PlayerBodyPart? GetBodyPartByEthnicGroup(int groupIndex, List<PlayerBodyPart>? candidates, IRandomDraw? random = null)
    {
        if (candidates is null || candidates.Count == 0)
            return null;
        int[] weights = [.. candidates.Select(part => groupIndex >= 0 && groupIndex < part.ethniesWeights.Count ? part.ethniesWeights[groupIndex] : 0)];
        int index = Helpers.IntegerRandomIn(weights, random ?? GlobalRandomDraw.Instance);
        return index < 0 ? null : candidates[index];
    }

    /// <summary>The same draw among the candidates of one colour; null when none has it.</summary>
    public static PlayerBodyPart? GetBodyPartColorDepedence(int groupIndex, ColorPortrait color, List<PlayerBodyPart>? candidates, IRandomDraw? random = null)
        => GetBodyPartByEthnicGroup(groupIndex, candidates?.Where(part => part.playerPortraitColor == color).ToList(), random);

    /// <summary>The default parts in catalogue order, and every slot's parts, built once.</summary>
    public void InitializeCacheForRandomBodyParts()
    {
        if (m_CacheInitialized)
            return;
        m_CacheInitialized = true;
        m_DefaultBodyPartList.Clear();
        m_BodyPartListPerSlot.Clear();
        m_DefaultBodyPartList.AddRange(m_Definitions.Where(part => part is not null && part.isDefault == DefaultEntryPortrait.ISDEFAULT));
        if (m_DefaultBodyPartList.Count + 1 != SlotValueCount)
            PlatformLog.Warning("Not enough player parts default ! " + m_DefaultBodyPartList.Count + " " + SlotValueCount);
        foreach (PlayerBodyPart defaultPart in m_DefaultBodyPartList)
            if (!m_BodyPartListPerSlot.ContainsKey(defaultPart.playerPortraitSlot))
                m_BodyPartListPerSlot[defaultPart.playerPortraitSlot] = GetBodyPartsFromSlot(defaultPart.playerPortraitSlot);
    }

    /// <summary>
    /// A look for a generated player of an ethnic group (1 to 5; another number gets the white skin): one part per
    /// default part, in the default list's order. Skin parts follow the group's skin, the hair parts the colour of
    /// the first hair part drawn, and the back hair goes with the front hair.
    /// </summary>
    public List<PlayerBodyPart?> GetRandomBodyParts(int ethnicGroup, IRandomDraw? random = null)
    {
        InitializeCacheForRandomBodyParts();
        ColorPortrait skin = ethnicGroup is >= 1 and <= 5 ? (ColorPortrait)ethnicGroup : ColorPortrait.WHITESKIN;
        int groupIndex = ethnicGroup - 1;
        ColorPortrait hair = ColorPortrait.NOCOLOR;
        string frontHairId = "";
        int backHairPosition = -1;
        var parts = new List<PlayerBodyPart?>(m_DefaultBodyPartList);
        for (int i = 0; i < parts.Count; i++)
        {
            SlotPortrait slot = m_DefaultBodyPartList[i].playerPortraitSlot;
            if (!m_BodyPartListPerSlot.TryGetValue(slot, out List<PlayerBodyPart>? candidates))
            {
                PlatformLog.Warning("Problem, no slot " + slot);
                candidates = [];
            }
            switch (slot)
            {
                case SlotPortrait.FACE or SlotPortrait.NOSE or SlotPortrait.MOUTH or SlotPortrait.MORPHOLOGY or SlotPortrait.EARS
                    or SlotPortrait.JAW or SlotPortrait.EAR_ACCESSORIES:
                    parts[i] = GetBodyPartColorDepedence(groupIndex, skin, candidates, random);
                    break;
                case SlotPortrait.FACIAL_HAIR or SlotPortrait.HAIR_FRONT or SlotPortrait.EYEBROWS:
                    if (hair == ColorPortrait.NOCOLOR)
                    {
                        parts[i] = GetBodyPartByEthnicGroup(groupIndex, candidates, random);
                        hair = parts[i]?.playerPortraitColor ?? ColorPortrait.NOCOLOR;
                    }
                    else
                    {
                        parts[i] = GetBodyPartColorDepedence(groupIndex, hair, candidates, random);
                    }
                    if (slot == SlotPortrait.HAIR_FRONT)
                        frontHairId = parts[i]?.playerPortraitId ?? "";
                    break;
                case SlotPortrait.HAIR_BACK:
                    backHairPosition = i;
                    break;
                default:
                    parts[i] = GetBodyPartByEthnicGroup(groupIndex, candidates, random);
                    break;
            }
        }
        if (backHairPosition >= 0)
        {
            // the back hair is not drawn: it is the one of the front hair; left empty when the catalogue lacks it
            string backHairId = frontHairId.Replace("FRONT", "BACK", StringComparison.Ordinal);
            parts[backHairPosition] = m_Definitions.FirstOrDefault(part => part?.playerPortraitId == backHairId);
        }
        return parts;
    }
}
