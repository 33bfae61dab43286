using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Draws a portrait: the root of one image per slot (<see cref="PlayerSlotIdentifier"/>), stacked in the slot
/// table's drawing order. Every screen that shows a player draws it through here: a saved look, the default
/// look or a computer player's look.
/// </summary>
public sealed class PortraitCreation : Component
{
    /// <summary>The jersey of the former player, now a broadcaster.</summary>
    public const string BroadcasterJersey = "ID_PLAYER_BROADCASTER_JERSEY_1_SHAPE_0";
    /// <summary>The slots a broadcaster wears no accessory of his own in: their default parts are drawn instead.</summary>
    public static readonly SlotPortrait[] BroadcasterPlainSlots =
        [SlotPortrait.HEADBAND, SlotPortrait.SUNGLASSES, SlotPortrait.HEADPHONES, SlotPortrait.MASK, SlotPortrait.EAR_ACCESSORIES];

    /// <summary>For live-event players with a picture of their own; optional.</summary>
    public Image? m_AlternativeImage;
    private List<PlayerSlotIdentifier>? m_ListChilds;
    private Dictionary<SlotPortrait, int>? m_DicoSlotPrio;

    /// <summary>Builds a portrait filling <paramref name="parent"/>: one image per slot, each drawn through the art cache.</summary>
    public static PortraitCreation Build(GameObject parent, string name = "Portrait")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        root.gameObject.SetActive(false);
        for (int slot = 1; slot <= PlayerCustomizationManager.SlotCount; slot++)
        {
            Image image = Kit.Art(root.gameObject, "", ((SlotPortrait)slot).ToString());
            image.enabled = false;
            image.gameObject.AddComponent<PlayerSlotIdentifier>().bodyPart = (SlotPortrait)slot;
        }
        PortraitCreation portrait = root.gameObject.AddComponent<PortraitCreation>();
        root.gameObject.SetActive(true);
        return portrait;
    }

    protected override void Awake() => Init();

    /// <summary>Finds the slot images and puts each at its slot's drawing position.</summary>
    public void Init()
    {
        m_ListChilds = [.. gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true)];
        m_DicoSlotPrio = new Dictionary<SlotPortrait, int>();
        foreach (PlayerPortraitSlotInfos? info in GameConfiguration.playerPortraitSlotInformationsObject?.definitions ?? [])
            if (info is not null)
                m_DicoSlotPrio[info.playerPortraitSlot] = info.priority;
        foreach (PlayerSlotIdentifier child in m_ListChilds)
        {
            if (child.gameObject.activeSelf)
                continue;
            PlatformLog.Warning(child.gameObject.parent?.parent?.name + "/" + child.gameObject.parent?.name + "/" + child.name + " inactive !");
            child.gameObject.SetActive(true);
        }
        // stacked lowest priority first; a slot missing from the table stays on top
        int position = 0;
        foreach (PlayerSlotIdentifier child in m_ListChilds.OrderBy(child => m_DicoSlotPrio.GetValueOrDefault(child.bodyPart, int.MaxValue)))
        {
            child.gameObject.SetSiblingIndex(position++);
            if (m_DicoSlotPrio.TryGetValue(child.bodyPart, out int priority))
                child.priority = priority;
        }
        if (m_AlternativeImage is not null)
            m_AlternativeImage.gameObject.SetActive(false);
    }

    /// <summary>Sets one slot's image by sprite id, with its fallback.</summary>
    public void SetNewSprite(string spriteName, string spriteIfNotAvailable, SlotPortrait slot)
        => ForEachImageOf(slot, (spriteName, spriteIfNotAvailable), static (child, sprite) => child.SetSpriteID(sprite.spriteName, sprite.spriteIfNotAvailable));

    /// <summary>Sets one slot's image to a given sprite, whatever the look says.</summary>
    public void ForceSetSprite(string sprite, SlotPortrait slot) => ForEachImageOf(slot, sprite, static (child, shown) => child.SetSprite(shown));

    /// <summary>Draws a list of parts (normally one per slot).</summary>
    public void SetNewBodyParts(List<PlayerBodyPart?> parts, bool preventRoziroduzuSprites)
        => ShowSprites(PlayerCustomizationManager.GetBodyPartsAfterDependances(parts, preventRoziroduzuSprites));

    /// <summary>Draws a look's sprites, slot by slot.</summary>
    public void ShowSprites(List<BodyPartSlotAndSprite> sprites)
    {
        foreach (BodyPartSlotAndSprite entry in sprites)
            SetNewSprite(entry.spriteName, entry.spriteNameIfNotAvailable, entry.thisSlot);
    }

    /// <summary>
    /// Draws a look; an empty look is the default one. A broadcaster's accessories give way to the plain default
    /// parts, he wears the broadcaster's jersey, and <paramref name="broadcastImage"/> goes in under his front hair.
    /// </summary>
    public void LoadSavedSprites(List<string>? ids, bool isBroadcaster = false, bool preventRoziroduzuSprites = false, GameObject? broadcastImage = null)
    {
        if (ids is { Count: > 0 } && GameConfiguration.playerPortraitObject is not null)
        {
            List<PlayerBodyPart?> parts = PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(ids);
            if (isBroadcaster)
            {
                foreach (SlotPortrait slot in BroadcasterPlainSlots)
                    parts[(int)slot - 1] = null;
                parts = PlayerCustomizationManager.SetDefaultSpriteifNull(parts);
            }
            SetNewBodyParts(parts, preventRoziroduzuSprites);
        }
        else
            LoadDefaultSprites();
        if (!isBroadcaster)
            return;
        ForceSetSprite(BroadcasterJersey, SlotPortrait.JERSEY);
        if (broadcastImage is null || Childs().Find(child => child.bodyPart == SlotPortrait.HAIR_FRONT) is not { } hairFront)
            return;
        broadcastImage.SetParent(gameObject);
        broadcastImage.SetSiblingIndex(Math.Max(0, hairFront.gameObject.GetSiblingIndex() - 1));
    }

    /// <summary>Draws the managed player's saved look; nothing while there is no player.</summary>
    public void LoadSavedSprites()
    {
        if (LookOfPlayer() is { } look)
            ShowSprites(look);
    }

    /// <summary>
    /// The sprites of the managed player's saved look, the default one while he has chosen none; null while there is no
    /// player or no catalogue of parts.
    /// </summary>
    public static List<BodyPartSlotAndSprite>? LookOfPlayer()
    {
        if (Game.currentGameState?.playerProfileDB?.player?.personal is not { } personal)
            return null;
        List<PlayerBodyPart?>? parts = personal.bodyPartsIds is { Count: > 0 } ids && GameConfiguration.playerPortraitObject is not null
            ? PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(ids)
            : DefaultParts();
        return parts is null ? null : PlayerCustomizationManager.GetBodyPartsAfterDependances(parts, false);
    }

    /// <summary>Draws the default part of every slot.</summary>
    public void LoadDefaultSprites()
    {
        if (DefaultParts() is { } parts)
            SetNewBodyParts(parts, false);
    }

    private static List<PlayerBodyPart?>? DefaultParts()
    {
        PlayerBodyPart[]? catalogue = GameConfiguration.playerPortraitObject?.definitions;
        if (catalogue is null || catalogue.Length == 0)
        {
            PlatformLog.Warning("Can't load default profile");
            return null;
        }
        return [.. catalogue.Where(part => part?.isDefault == DefaultEntryPortrait.ISDEFAULT)];
    }

    /// <summary>Draws a computer player: a live-event player's own picture when he has one, otherwise his look.</summary>
    public void SetNewSpritesNPC(string npcID)
    {
        if (m_AlternativeImage is not null)
        {
            string? alternative = NPCEventObject.GetNPCParametersFromConfig(npcID)?.alternativePortraitSpriteId;
            bool own = !string.IsNullOrEmpty(alternative) && SpriteArt.HasSprite(alternative);
            foreach (PlayerSlotIdentifier child in Childs())
                child.gameObject.SetActive(!own);
            if (own)
            {
                if (m_AlternativeImage.gameObject.GetComponent<ArtImage>() is { } art)
                    art.art = SpriteArt.ArtName(alternative) ?? "";
                m_AlternativeImage.gameObject.SetActive(true);
                return;
            }
            m_AlternativeImage.gameObject.SetActive(false);
        }
        ShowSprites(LookOfNPC(npcID));
    }

    /// <summary>The sprites of a computer player's look, his own picture aside.</summary>
    public static List<BodyPartSlotAndSprite> LookOfNPC(string npcID)
    {
        List<string>? ids = GetListSpritesNPC(npcID);
        List<PlayerBodyPart?> parts = PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(ids);
        if (parts.Any(part => part is null))
            PlatformLog.Warning("can't find " + npcID + " " + string.Join(",", ids ?? []));
        return PlayerCustomizationManager.GetBodyPartsAfterDependances(parts, false);
    }

    /// <summary>A computer player's look: a starting player's, else that of the save's profile of that id; null, logged, for neither.</summary>
    public static List<string>? GetListSpritesNPC(string npcID)
    {
        if (GameConfiguration.startingPlayers?.FirstOrDefault(npc => npc?.m_ID == npcID) is { } starting)
            return starting._m_PortraitListIDBodyParts;
        if (Game.currentGameState?.playerProfileDB?.GetPlayerProfile(npcID, ProfileType.NONE)?.personal?.bodyPartsIds is { } ids)
            return ids;
        PlatformLog.Warning("NPC isn't player !");
        return null;
    }

    private List<PlayerSlotIdentifier> Childs() => m_ListChilds ??= [.. gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true)];

    private void ForEachImageOf<T>(SlotPortrait slot, T state, Action<PlayerSlotIdentifier, T> set)
    {
        if (m_DicoSlotPrio is null || !m_DicoSlotPrio.ContainsKey(slot))
            Init();
        m_DicoSlotPrio!.TryGetValue(slot, out int priority);
        foreach (PlayerSlotIdentifier child in Childs())
        {
            if (!child.gameObject.activeSelf)
            {
                PlatformLog.Warning(child.name + " inactive !");
                child.gameObject.SetActive(true);
            }
            if (child.bodyPart != slot)
                continue;
            child.SetPriorityAndIndex(priority);
            set(child, state);
        }
    }
}
