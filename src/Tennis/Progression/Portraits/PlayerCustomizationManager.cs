using DataModel;
using Platform;

namespace Tennis;

/// <summary>One slot of a resolved look: the sprite to draw and its fallback.</summary>
public sealed class BodyPartSlotAndSprite
{
    public string spriteName = "";
    public string spriteNameIfNotAvailable = "";
    public SlotPortrait thisSlot;
}

/// <summary>
/// Resolution of a look (a list of part ids) into one part per slot and one sprite per slot: defaults for
/// empty slots, colours that follow the face or the front hair, sprites changed by other parts, and the
/// Zevirizod variants. Every portrait drawing and the customisation screen go through here; an instance is the look
/// being edited on the customisation screen.
/// </summary>
public sealed partial class PlayerCustomizationManager
{
    /// <summary>Real slots: every per-slot list has one entry per slot, entry i for slot i + 1.</summary>
    public static readonly int SlotCount = PlayerPortraitObject.SlotValueCount - 1;

    /// <summary>One part per slot for a look (null counts as empty): the look's own, a later id of a slot replacing an earlier one, then defaults.</summary>
    public static List<PlayerBodyPart?> GetBodyPartsFromIDSortedBySlot(IEnumerable<string>? ids)
    {
        var parts = new List<PlayerBodyPart?>(new PlayerBodyPart?[SlotCount]);
        PlayerPortraitObject? catalogue = GameConfiguration.playerPortraitObject;
        if (catalogue is not null && ids is not null)
            foreach (string id in ids)
                if (catalogue.GetBodyPartFromIDDico(id) is { } part && IndexOf(part.playerPortraitSlot) is int index)
                    parts[index] = part;
        return SetDefaultSpriteifNull(parts);
    }

    /// <summary>Fills the empty entries with the slot's default part, or its shape in the colour of the slot that decides it.</summary>
    public static List<PlayerBodyPart?> SetDefaultSpriteifNull(List<PlayerBodyPart?> parts)
    {
        PlayerBodyPart[] catalogue = GameConfiguration.playerPortraitObject?.definitions ?? [];
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not null)
                continue;
            var slot = (SlotPortrait)(i + 1);
            PlayerBodyPart? defaultPart = catalogue.FirstOrDefault(part => part?.playerPortraitSlot == slot && part.isDefault == DefaultEntryPortrait.ISDEFAULT);
            if (defaultPart is null)
                continue;
            SlotPortrait decidingSlot = GetSlotThatDecideTheColorForThisSlot(slot);
            PlayerBodyPart? decider = decidingSlot == SlotPortrait.NOSLOT ? null : parts.FirstOrDefault(part => part?.playerPortraitSlot == decidingSlot);
            if (decider is null || decider.playerPortraitColor == ColorPortrait.NOCOLOR)
            {
                parts[i] = defaultPart;
                continue;
            }
            parts[i] = catalogue.FirstOrDefault(part => part?.playerPortraitColor == decider.playerPortraitColor && part.playerPortraitSlot == slot
                && part.playerPortraitShape == defaultPart.playerPortraitShape);
        }
        return parts;
    }

    /// <summary><c>FACE</c> for a slot coloured like the skin, <c>HAIR_FRONT</c> for one coloured like the hair, otherwise <c>NOSLOT</c>.</summary>
    public static SlotPortrait GetSlotThatDecideTheColorForThisSlot(SlotPortrait slot)
    {
        SlotPortrait answer = SlotPortrait.NOSLOT;
        foreach (PlayerPortraitSlotInfos? info in GameConfiguration.playerPortraitSlotInformationsObject?.definitions ?? [])
        {
            if (info is null || info.playerPortraitSlot != slot || info.dependanceColor <= 0)
                continue;
            answer = info.dependanceColor switch
            {
                1 => SlotPortrait.FACE,
                2 => SlotPortrait.HAIR_FRONT,
                _ => answer,
            };
        }
        return answer;
    }

    /// <summary>The sprites of a list of part ids (unknown ids are left out); empty, logged, without a catalogue.</summary>
    public static List<BodyPartSlotAndSprite> GetBodyPartsAfterDependances(IEnumerable<string> ids, bool preventRoziroduzuSprites)
    {
        if (GameConfiguration.playerPortraitObject is not { } catalogue)
        {
            PlatformLog.Warning("No config");
            return [];
        }
        return GetBodyPartsAfterDependances([.. ids.Select(catalogue.GetBodyPartFromIDDico)], preventRoziroduzuSprites);
    }

    /// <summary>
    /// The sprite of each part: its dependency sprite when another part of the look raises an index it listens to,
    /// and its Zevirizod sprite during an official Zevirizod match unless the caller prevents it.
    /// </summary>
    public static List<BodyPartSlotAndSprite> GetBodyPartsAfterDependances(List<PlayerBodyPart?> parts, bool preventRoziroduzuSprites)
    {
        var raised = new HashSet<int>();
        foreach (PlayerBodyPart? part in parts)
        {
            if (part is null)
            {
                PlatformLog.Warning("Part null ! please check config PlayerPortrait");
                continue;
            }
            foreach (int index in part.indexDependanceTrigger)
                if (index != -1)
                    raised.Add(index);
        }
        bool zevirizod = !preventRoziroduzuSprites && PersistentData.Instance.ZevirizodOfficialMatchStarted;
        var sprites = new List<BodyPartSlotAndSprite>(parts.Count);
        foreach (PlayerBodyPart? part in parts)
        {
            if (part is null)
                continue;
            bool listened = part.indexDependanceListen.Any(index => index != -1 && raised.Contains(index));
            string sprite = listened ? part.playerPortraitSpriteNameDependance : part.playerPortraitSpriteName;
            if (zevirizod && !string.IsNullOrEmpty(part.playerPortraitSpriteNameIfZevirizod))
                sprite = part.playerPortraitSpriteNameIfZevirizod;
            sprites.Add(new BodyPartSlotAndSprite { spriteName = sprite ?? "", spriteNameIfNotAvailable = part.playerPortraitSpriteNameIfNotAvailable ?? "", thisSlot = part.playerPortraitSlot });
        }
        return sprites;
    }

    /// <summary>Unlocks a part won in a live event (saved with the game); <paramref name="setAsUnseen"/> also badges it until the player looks at it.</summary>
    public static void UnlockPlayerBodyPart(string partId, bool setAsUnseen)
    {
        if (Game.currentGameState is null)
            return;
        List<string> unlocked = GetListUnlockedItemsFromSave();
        if (unlocked.Contains(partId))
        {
            PlatformLog.Warning("Already unlocked");
            return;
        }
        unlocked.Add(partId);
        if (setAsUnseen)
            GetListUnlockedItemsFromSaveUnseen().Add(partId);
    }

    /// <summary>The ids of the parts unlocked by live events; a new empty list without a game state.</summary>
    public static List<string> GetListUnlockedItemsFromSave() => UnlockedRecord()?.listCustomizationUnlocked ?? [];

    /// <summary>The unlocked parts the player has not looked at yet; a new empty list without a game state.</summary>
    public static List<string> GetListUnlockedItemsFromSaveUnseen() => UnlockedRecord()?.listCustomizationUnlockedAndUnseen ?? [];

    public static bool IsItemUnlocked(string partId) => Game.currentGameState is not null && GetListUnlockedItemsFromSave().Contains(partId);

    // made empty on first use when the save has none
    private static EventItemsUnlocked? UnlockedRecord()
        => Game.currentGameState is { } state ? state.itemsUnlockedWithEvent ??= new EventItemsUnlocked() : null;

    private static int? IndexOf(SlotPortrait slot) => slot is > SlotPortrait.NOSLOT && (int)slot <= SlotCount ? (int)slot - 1 : null;
}
