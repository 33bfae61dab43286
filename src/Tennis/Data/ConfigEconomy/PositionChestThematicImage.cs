namespace DataModel;

/// <summary>Where a bank chest's thematic image is placed: BUTTON members on the bank card, POPUP members on the popup.</summary>
[ProtoEnum]
public enum PositionChestThematicImage
{
    NO_CHEST_POPUP_THEMATIC_POSITION = 0,
    TOP_LEFT_POPUP_CHEST = 1,
    LEFT_BUTTON_CHEST = 2,
    BOT_LEFT_POPUP_CHEST = 3,
    MIDDLE_BUTTON_CHEST = 4,
    BOT_MIDDLE_LEFT_POPUP_CHEST = 5,
    BOT_MIDDLE_MIDDLE_POPUP_CHEST = 6,
    BOT_MIDDLE_RIGHT_POPUP_CHEST = 7,
    TOP_RIGHT_POPUP_CHEST = 8,
    RIGHT_BUTTON_CHEST = 9,
    BOT_RIGHT_POPUP_CHEST = 10,
}
