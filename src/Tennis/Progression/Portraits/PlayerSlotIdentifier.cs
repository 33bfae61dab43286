using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One slot image of a portrait: shows the art of a sprite id, or its fallback when the sprite is not there yet,
/// and reloads at the next drawing once a bundle of sprites has arrived.
/// </summary>
public sealed class PlayerSlotIdentifier : Component
{
    public SlotPortrait bodyPart;
    public int priority;
    public string spriteID = "";
    public string spriteIfNotAvailabale = "";
    private bool m_Subscribed;
    private bool m_HasAnUnavailableSprite;
    private bool m_ForceUpdate;

    private Image? image => gameObject.GetComponent<Image>();
    private ArtImage? art => gameObject.GetComponent<ArtImage>();

    protected override void Awake()
    {
        priority = gameObject.GetSiblingIndex();
        gameObject.name = bodyPart.ToString();
        if (string.IsNullOrEmpty(spriteID) && string.IsNullOrEmpty(spriteIfNotAvailabale) && image is { } shown)
            shown.enabled = false;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_BUNDLE_PERSISTANT_DOWNLOADED, HasDownloadedABundle);
        m_Subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_BUNDLE_PERSISTANT_DOWNLOADED, HasDownloadedABundle);
        m_Subscribed = false;
    }

    /// <summary>Moves the image to its drawing position among the portrait's images.</summary>
    public void SetPriorityAndIndex(int index)
    {
        if (index == priority)
            return;
        priority = index;
        gameObject.SetSiblingIndex(index);
    }

    public void HasDownloadedABundle(bool downloaded)
    {
        if (m_HasAnUnavailableSprite)
            m_ForceUpdate = true;
    }

    /// <summary>Shows the sprite, or the fallback when the sprite is unknown; hides the image when neither is.</summary>
    public void SetSpriteID(string? id, string? fallback)
    {
        id ??= "";
        fallback ??= "";
        if (id == spriteID && !m_ForceUpdate)
            return;
        spriteID = id;
        spriteIfNotAvailabale = fallback;
        string shown = "";
        if (SpriteArt.HasSprite(id))
        {
            shown = id;
            m_HasAnUnavailableSprite = false;
        }
        else
        {
            m_HasAnUnavailableSprite = true;
            if (fallback.Length > 0 && SpriteArt.HasSprite(fallback))
                shown = fallback;
        }
        Show(SpriteArt.ArtName(shown));
        m_ForceUpdate = false;
    }

    /// <summary>
    /// Shows a piece of art directly (a portrait sprite id or an art name); none hides the image. The slot no longer
    /// shows its look's sprite, so the next look draws again even with the same id.
    /// </summary>
    public void SetSprite(string? sprite)
    {
        spriteID = "";
        Show(SpriteArt.ArtName(sprite) ?? sprite);
    }

    private void Show(string? artName)
    {
        if (image is not { } shown || art is not { } picture)
            return;
        picture.art = artName ?? "";
        shown.enabled = !string.IsNullOrEmpty(artName);
    }
}
