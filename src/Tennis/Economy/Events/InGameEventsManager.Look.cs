using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// the event's colours on the game's widgets
public sealed partial class InGameEventsManager
{
    /// <summary>
    /// The event's colour when it is an event and the text is a colour ("RRGGBB" or "RRGGBBAA", after an optional
    /// "#" or "0x"); the normal colour otherwise. A colour from downloaded configuration that does not parse is
    /// logged and the normal colour kept.
    /// </summary>
    public static Color32 EventColor(bool isEvent, Color32 normalColor, string? eventColorHexa)
    {
        if (!isEvent || string.IsNullOrEmpty(eventColorHexa))
            return normalColor;
        if (TryParseColor(eventColorHexa, out Color32 parsed))
            return parsed;
        PlatformLog.Error("InGameEventsManager> Not a colour: \"" + eventColorHexa + "\"");
        return normalColor;
    }

    public static bool TryParseColor(string text, out Color32 color)
    {
        color = default;
        string hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            hex = hex[2..];
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static void SetTextColor(bool isEvent, Text? text, Color32 normalColorText, string? eventColorHexaText)
    {
        if (text is not null)
            text.color = EventColor(isEvent, normalColorText, eventColorHexaText);
    }

    /// <summary>As the plain overload, then the text's outline (when it has one) takes the event's or its normal colour.</summary>
    public static void SetTextColor(bool isEvent, Text? text, Color32 normalColorText, string? eventColorHexaText, Color32 normalColorOutline, string? eventColorHexaOutline)
    {
        SetTextColor(isEvent, text, normalColorText, eventColorHexaText);
        if (text?.GetComponent<Outline>() is { } outline)
            outline.effectColor = EventColor(isEvent, normalColorOutline, eventColorHexaOutline);
    }

    /// <summary>
    /// Shows the event's picture in place of the normal one when the sprite is on the device; otherwise (no id, a
    /// picture not downloaded yet, or one that the event's downloaded pictures lack, which is logged) the normal
    /// one. With findChild every image under each of the two is switched, not only the image itself.
    /// </summary>
    public static void ActivateImageForTournamentEvent(Image? imageNormal, Image? imageEvent, string? spriteToUse, bool findChild)
    {
        bool useEvent = false;
        if (!string.IsNullOrEmpty(spriteToUse))
        {
            if (Sprites.isAvailable && Sprites.HasSprite(spriteToUse))
                useEvent = true;
            // before the event's pictures are downloaded (or for an edition without any) the normal ones are the rule
            else if (LoadableAssetDictionnaryManager.Instance.HasEventSprites)
                PlatformLog.Error("No sprite for event : need to DL it ? " + spriteToUse);
        }
        if (useEvent && imageEvent is not null)
            imageEvent.sprite = Tennis.SpriteLookup.Optional(spriteToUse!);
        SetImagesOn(imageEvent, useEvent, findChild);
        SetImagesOn(imageNormal, !useEvent, findChild);
    }

    private static void SetImagesOn(Image? image, bool on, bool findChild)
    {
        if (image is null)
            return;
        if (!findChild)
        {
            image.enabled = on;
            return;
        }
        foreach (Image each in image.gameObject.GetComponentsInChildren<Image>(true))
            each.enabled = on;
    }

    /// <summary>The currency icon of an event whose layout names none the device holds.</summary>
    public const string DefaultEventCurrencyIcon = "ID_EVENT_SPRITE_CURRENCY_ICON_EVENT_RECURRING_001";

    /// <summary>The event currency's picture on the device: the layout's, else the default one; none when neither is there.</summary>
    public static string? EventCurrencySprite(InGameEventLayoutConfiguration? layout)
    {
        foreach (string? id in new[] { layout?.eventCurrencyIcon, DefaultEventCurrencyIcon })
        {
            if (!string.IsNullOrEmpty(id) && Sprites.isAvailable && Sprites.HasSprite(id))
                return id;
        }
        return null;
    }

    /// <summary>
    /// The event currency's picture a chest shows: that of the layout of the first running event, else of the first
    /// collectable one, else the default one; none when the device holds neither.
    /// </summary>
    public string? ChestEventCurrencySprite()
    {
        InGameEvent? owner = GetFirstInGameEvent() ?? GetFirstCollectableInGameEvent();
        return EventCurrencySprite(owner?.definition is { } definition ? GetEventLayoutConfig(definition.campaignID) : null);
    }

    /// <summary>The image takes the event colour; transparent for no colour.</summary>
    public static void SetImageColor(Image? image, string? eventColorHexaText)
    {
        if (image is not null)
            image.color = EventColor(true, new Color32(0, 0, 0, 0), eventColorHexaText);
    }
}
