using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The customisation screen's editing of a look, slot by slot: the parts on offer by slot, colour and shape
/// (gaps where a shape has no part in a colour), shape and colour steps that carry over to the slots tied to
/// the selected one, a random look, a revert to the saved look, and the save.
/// </summary>
public sealed partial class PlayerCustomizationManager
{
    /// <summary>Stands for a shape index that has no part in a colour.</summary>
    public static readonly PlayerBodyPart Gap = new() { playerPortraitId = "", playerPortraitSlot = SlotPortrait.NOSLOT };
    private const int MaxRandomDraws = 100000;

    private readonly List<PlayerBodyPart>[][] m_Offer;
    private readonly Dictionary<SlotPortrait, PlayerPortraitSlotInfos> m_Slots = new();
    private List<PlayerBodyPart?> m_ActualParts;

    /// <summary>Starts editing the managed player's saved look.</summary>
    public PlayerCustomizationManager()
    {
        m_Offer = BuildListSprites();
        foreach (PlayerPortraitSlotInfos? info in GameConfiguration.playerPortraitSlotInformationsObject?.definitions ?? [])
            if (info is not null && info.playerPortraitSlot != SlotPortrait.NOSLOT)
                m_Slots[info.playerPortraitSlot] = info;
        m_ActualParts = GetSavedPartIfExistant();
        slots = [.. m_Slots.Values.Where(IsSlotButtonVisible).OrderBy(info => info.buttonOrder).Select(info => info.playerPortraitSlot)];
        selectedSlot = slots.FirstOrDefault();
        // the screen opens on the slot of a part just won, when there is one
        string? unseen = GetListUnlockedItemsFromSaveUnseen().FirstOrDefault(id => PartById(id) is not null);
        if (unseen is not null)
            OnSlotClicked(PartById(unseen)!.playerPortraitSlot);
    }

    /// <summary>The parts of the slot won in live events that the player has not looked at yet.</summary>
    public int UnseenCount(SlotPortrait slot)
        => GetListUnlockedItemsFromSaveUnseen().Count(id => PartById(id)?.playerPortraitSlot == slot);

    /// <summary>The part shown in the selected slot has been seen: it no longer counts as new (kept with the next save).</summary>
    public void MarkSelectedPartSeen()
    {
        if (PartOf(selectedSlot) is { } part)
            GetListUnlockedItemsFromSaveUnseen().Remove(part.playerPortraitId);
    }

    private static PlayerBodyPart? PartById(string id)
        => Array.Find(GameConfiguration.playerPortraitObject?.definitions ?? [], part => part?.playerPortraitId == id);

    /// <summary>The slots the player can change, in button order.</summary>
    public IReadOnlyList<SlotPortrait> slots { get; }
    public SlotPortrait selectedSlot { get; private set; }
    public IReadOnlyList<PlayerBodyPart?> look => m_ActualParts;

    public PlayerBodyPart? PartOf(SlotPortrait slot) => m_ActualParts.FirstOrDefault(part => part?.playerPortraitSlot == slot);

    /// <summary>The colours offered for the selected slot; none when its colour is chosen elsewhere or its current part takes none.</summary>
    public List<ColorPortrait> ColorsOfSelectedSlot()
    {
        PlayerBodyPart? part = PartOf(selectedSlot);
        int group = ColorGroup(selectedSlot);
        bool hidden = part is null || part.shouldHideColor
            || (part.playerPortraitShape == 0 && m_Slots.GetValueOrDefault(selectedSlot)?.needEmpty == 1)
            || (selectedSlot != SlotPortrait.FACE && group != 0 && group == ColorGroup(SlotPortrait.FACE));
        if (hidden)
            return [];
        List<PlayerBodyPart>[] byColor = m_Offer[(int)selectedSlot];
        List<ColorPortrait> colors = [.. Enumerable.Range(0, byColor.Length).Where(c => byColor[c].Count > 0).Select(c => (ColorPortrait)c)];
        return colors.Count > 1 ? colors : [];
    }

    /// <summary>Real shapes of the selected slot in its colour, and the current one's place among them (from 0).</summary>
    public (int page, int pages) ShapePage()
    {
        PlayerBodyPart? part = PartOf(selectedSlot);
        List<PlayerBodyPart> shapes = Offer(selectedSlot, part?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
        int index = part?.playerPortraitShape ?? -1;
        return (shapes.Take(index + 1).Count(shape => shape != Gap) - 1, shapes.Count(shape => shape != Gap));
    }

    public void OnSlotClicked(SlotPortrait slot)
    {
        if (slots.Contains(slot))
            selectedSlot = slot;
    }

    /// <summary>The next slot of the row, wrapping at both ends.</summary>
    public void StepSlot(int step)
    {
        if (slots.Count == 0)
            return;
        int index = (slots.ToList().IndexOf(selectedSlot) + step + slots.Count) % slots.Count;
        selectedSlot = slots[index];
    }

    /// <summary>The shape arrows: the previous or the next shape of the selected slot.</summary>
    public void OnClicLeft() => OnClickShapeChange(left: true);

    public void OnClicRight() => OnClickShapeChange(left: false);

    /// <summary>The next shape of the selected slot in its colour, skipping gaps and wrapping; tied slots take the same shape.</summary>
    private void OnClickShapeChange(bool left)
    {
        PlayerBodyPart? part = PartOf(selectedSlot);
        List<PlayerBodyPart> shapes = Offer(selectedSlot, part?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
        if (shapes.Count == 0)
            return;
        int index = part?.playerPortraitShape ?? -1;
        for (int steps = 0; steps < 10000; steps++)
        {
            index += left ? -1 : 1;
            if (index < 0)
                index = shapes.Count - 1;
            else if (index >= shapes.Count)
                index = 0;
            if (shapes[index] != Gap)
                break;
        }
        TakeShape(shapes, index);
    }

    /// <summary>
    /// The look with each real shape of the selected slot in its colour, in the shapes' order, the slots tied to
    /// its shape taking theirs: what the shape arrows step through. The look itself is left as it is.
    /// </summary>
    public List<List<PlayerBodyPart?>> ShapeLooks()
    {
        List<PlayerBodyPart> shapes = Offer(selectedSlot, PartOf(selectedSlot)?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
        List<PlayerBodyPart?> current = m_ActualParts;
        var looks = new List<List<PlayerBodyPart?>>();
        try
        {
            for (int index = 0; index < shapes.Count; index++)
            {
                if (shapes[index] == Gap)
                    continue;
                m_ActualParts = [.. current];
                TakeShape(shapes, index);
                looks.Add(m_ActualParts);
            }
        }
        finally
        {
            m_ActualParts = current;
        }
        return looks;
    }

    // the selected slot takes the shape at the index of its offer, and the slots tied to its shape take theirs
    private void TakeShape(List<PlayerBodyPart> shapes, int index)
    {
        ChangeSpriteTo(shapes[index]);
        int group = ShapeGroup(selectedSlot);
        if (group == 0)
            return;
        foreach (SlotPortrait other in m_Slots.Keys.Where(slot => slot != selectedSlot && ShapeGroup(slot) == group))
        {
            List<PlayerBodyPart> theirs = Offer(other, PartOf(other)?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
            if (index < theirs.Count)
                ChangeSpriteTo(theirs[index]);
            else
                PlatformLog.Warning("no shape for " + other + " " + (int)(PartOf(other)?.playerPortraitColor ?? ColorPortrait.NOCOLOR));
        }
    }

    /// <summary>The selected slot, and the slots sharing its colour, take the colour at their own shape.</summary>
    public void OnColorClicked(ColorPortrait color)
    {
        int group = ColorGroup(selectedSlot);
        IEnumerable<SlotPortrait> tied = group == 0 ? [] : m_Slots.Keys.Where(slot => slot != selectedSlot && ColorGroup(slot) == group);
        foreach (SlotPortrait slot in tied.Append(selectedSlot))
        {
            int shape = PartOf(slot)?.playerPortraitShape ?? -1;
            List<PlayerBodyPart> offer = Offer(slot, color);
            if (shape >= 0 && shape < offer.Count)
                ChangeSpriteTo(offer[shape]);
            else
                PlatformLog.Warning("[ChangeColor] Inconsistencies for colorDependance=" + slot + ", acutalSelectionColor=" + color + ", actualShapeIndex=" + shape);
        }
    }

    /// <summary>A random look for every slot but the face, keeping the slots tied by colour or shape consistent.</summary>
    public void OnClickRandom()
    {
        foreach (PlayerBodyPart? entry in m_ActualParts.ToList())
        {
            if (entry is null || entry.playerPortraitSlot == SlotPortrait.FACE)
                continue;
            SlotPortrait slot = entry.playerPortraitSlot;
            List<PlayerBodyPart>[] byColor = m_Offer[(int)slot];
            int[] colors = [.. Enumerable.Range(0, byColor.Length).Where(c => byColor[c].Count > 0)];
            if (colors.Length == 0)
                continue;
            PlayerBodyPart? drawn = null;
            for (int draws = 0; draws < MaxRandomDraws && drawn is null; draws++)
            {
                List<PlayerBodyPart> shapes = byColor[colors[GlobalRandom.Range(0, colors.Length)]];
                PlayerBodyPart candidate = shapes[GlobalRandom.Range(0, shapes.Count)];
                if (candidate != Gap && IsAvailable(candidate))
                    drawn = candidate;
            }
            if (drawn is null)
                continue;
            ChangeSpriteTo(drawn);
            Tie(slot, ColorGroup, other => Offer(other, drawn.playerPortraitColor), other => PartOf(other)?.playerPortraitShape ?? -1);
            Tie(slot, ShapeGroup, other => Offer(other, PartOf(other)?.playerPortraitColor ?? ColorPortrait.NOCOLOR), _ => drawn.playerPortraitShape);
        }
    }

    /// <summary>Back to the saved look.</summary>
    public void OnClickPrevious() => m_ActualParts = GetSavedPartIfExistant();

    /// <summary>Whether the look is the saved one; an empty saved look counts as not saved.</summary>
    public bool IsSavedProfile()
    {
        List<string>? saved = Game.currentGameState?.playerProfileDB?.player?.personal?.bodyPartsIds;
        if (saved is not { Count: > 0 })
            return false;
        return saved.All(id => m_ActualParts.Any(part => part?.playerPortraitId == id));
    }

    /// <summary>
    /// The slots whose part differs from the saved look; none when nothing is saved yet (the default look then
    /// counts as unsaved without any change).
    /// </summary>
    public List<SlotPortrait> GetChangedSlotsFromSaved()
    {
        List<string>? saved = Game.currentGameState?.playerProfileDB?.player?.personal?.bodyPartsIds;
        if (saved is null)
            PlatformLog.Warning("No bodyParts in GameState");
        if (saved is not { Count: > 0 })
            return [];
        List<PlayerBodyPart?> savedParts = PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(saved);
        var changed = new List<SlotPortrait>();
        foreach (PlayerBodyPart? part in m_ActualParts)
        {
            if (part is null)
            {
                PlatformLog.Warning("error parts in save");
                continue;
            }
            int index = (int)part.playerPortraitSlot - 1;
            if (index < 0 || index >= savedParts.Count)
            {
                PlatformLog.Warning("Problem GetBodyPartsFromIDSortedBySlot(Game.currentGameState) " + savedParts.Count + " " + index + " " + part.playerPortraitSlot);
                continue;
            }
            if (savedParts[index]?.playerPortraitId != part.playerPortraitId)
                changed.Add(part.playerPortraitSlot);
        }
        return changed;
    }

    /// <summary>Reports the leave confirmation with the number of changed slots and which slots changed.</summary>
    public void SendPlayerPortraitCloseConfirmPopupDisplayed()
    {
        List<SlotPortrait> changed = GetChangedSlotsFromSaved();
        AppAnalytics.PlayerPortraitCloseConfirmPopupDisplayed(changed.Count, changed.Contains(SlotPortrait.FACE), changed.Contains(SlotPortrait.HAIR_FRONT),
            changed.Contains(SlotPortrait.EYEBROWS), changed.Contains(SlotPortrait.EYES), changed.Contains(SlotPortrait.NOSE), changed.Contains(SlotPortrait.MOUTH),
            changed.Contains(SlotPortrait.FACIAL_HAIR), changed.Contains(SlotPortrait.JERSEY), changed.Contains(SlotPortrait.TENNIS_CAP),
            changed.Contains(SlotPortrait.SUNGLASSES), changed.Contains(SlotPortrait.NECKLACE), changed.Contains(SlotPortrait.EARRINGS),
            changed.Contains(SlotPortrait.NECK_TATOO), changed.Contains(SlotPortrait.FACIAL_TATOO), changed.Contains(SlotPortrait.EAR_ACCESSORIES),
            changed.Contains(SlotPortrait.MASK));
    }

    /// <summary>Stores the look in the managed player's record and asks for a save.</summary>
    public void SavePortrait()
    {
        if (Game.currentGameState?.playerProfileDB?.player?.personal is not { } personal)
        {
            PlatformLog.Warning("No bodyParts in GameState");
            return;
        }
        personal.bodyPartsIds.Clear();
        personal.bodyPartsIds.AddRange(m_ActualParts.Where(part => part is not null).Select(part => part!.playerPortraitId));
        (personal.stateNotification ??= new PlayerPortraitNotification()).portraitHasBeenSaved = 1;
        foreach (PlayerBodyPart? part in m_ActualParts)
            if (part is not null)
                LogManager.DebugLog(part.playerPortraitSlot + " " + part.playerPortraitColor + " " + part.playerPortraitShape + " // ", "Default");
        AppAnalytics.PlayerPortraitSaved(++m_SaveCount);
        Game.SaveGameStateNoFeedback();
    }

    /// <summary>Saves made with this editor, the last one included.</summary>
    private int m_SaveCount;

    /// <summary>Every part a player may wear, by slot, colour and shape index.</summary>
    private static List<PlayerBodyPart>[][] BuildListSprites()
    {
        int colors = Enum.GetValues<ColorPortrait>().Length;
        var table = new List<PlayerBodyPart>[PlayerPortraitObject.SlotValueCount][];
        for (int slot = 0; slot < table.Length; slot++)
            table[slot] = [.. Enumerable.Range(0, colors).Select(_ => new List<PlayerBodyPart>())];
        foreach (PlayerBodyPart? part in GameConfiguration.playerPortraitObject?.definitions ?? [])
        {
            if (part is null || !IsAvailable(part) || (int)part.playerPortraitSlot >= table.Length || (int)part.playerPortraitColor >= colors || part.playerPortraitShape < 0)
                continue;
            List<PlayerBodyPart> shapes = table[(int)part.playerPortraitSlot][(int)part.playerPortraitColor];
            while (shapes.Count <= part.playerPortraitShape)
                shapes.Add(Gap);
            shapes[part.playerPortraitShape] = part;
        }
        return table;
    }

    private static bool IsAvailable(PlayerBodyPart part) => part.itemState switch
    {
        BodyItemState.IS_UNLOCK => true,
        BodyItemState.IS_LOCK => PlayerCustomizationManager.IsItemUnlocked(part.playerPortraitId),
        _ => false,
    };

    /// <summary>The saved look, or the default parts when nothing is saved.</summary>
    private static List<PlayerBodyPart?> GetSavedPartIfExistant()
    {
        List<string>? saved = Game.currentGameState?.playerProfileDB?.player?.personal?.bodyPartsIds;
        if (saved is { Count: > 0 })
            return PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(saved);
        return PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(null);
    }

    private bool IsSlotButtonVisible(PlayerPortraitSlotInfos info)
    {
        if (info.buttonOrder <= 0)
            return false;
        List<PlayerBodyPart> available = [.. (GameConfiguration.playerPortraitObject?.GetBodyPartsFromSlot(info.playerPortraitSlot) ?? []).Where(IsAvailable)];
        if (info.needEmpty == 0)
            return available.Count >= 2;
        return info.needEmpty == 1 && available.GroupBy(part => part.playerPortraitColor).Any(colour => colour.Count() > 1);
    }

    private List<PlayerBodyPart> Offer(SlotPortrait slot, ColorPortrait color)
        => (int)slot < m_Offer.Length && (int)color < m_Offer[(int)slot].Length ? m_Offer[(int)slot][(int)color] : [];

    private int ColorGroup(SlotPortrait slot) => m_Slots.GetValueOrDefault(slot)?.dependanceColor ?? 0;

    private int ShapeGroup(SlotPortrait slot) => m_Slots.GetValueOrDefault(slot)?.dependanceShape ?? 0;

    /// <summary>The other slots of the slot's group take the entry at the given shape of their offer, when it is a real part.</summary>
    private void Tie(SlotPortrait slot, Func<SlotPortrait, int> groupOf, Func<SlotPortrait, List<PlayerBodyPart>> offerOf, Func<SlotPortrait, int> shapeOf)
    {
        int group = groupOf(slot);
        if (group == 0)
            return;
        foreach (SlotPortrait other in m_Slots.Keys.Where(s => s != slot && groupOf(s) == group))
        {
            List<PlayerBodyPart> offer = offerOf(other);
            int shape = shapeOf(other);
            if (shape >= 0 && shape < offer.Count && offer[shape] != Gap)
                ChangeSpriteTo(offer[shape]);
        }
    }

    /// <summary>The part replaces the look's part of its slot; a gap replaces nothing.</summary>
    private void ChangeSpriteTo(PlayerBodyPart part)
    {
        for (int i = 0; i < m_ActualParts.Count; i++)
            if (m_ActualParts[i] is { } current && current.playerPortraitSlot == part.playerPortraitSlot)
                m_ActualParts[i] = part;
    }
}
