using QuenaroEngine;

namespace Tennis;

/// <summary>The sounds of the offer and discount popups as they appear: the popup with its jingle, then its "Maybe later".</summary>
public static class StarterPackAudio
{
    public const string PopupAppears = "ID_STARTER_PACK_POPUP_APPEARS";
    public const string PopupMusic = "ID_STARTER_PACK_POPUP_MUSIC";
    public const string LaterAppears = "ID_STARTER_PACK_BUTTON_LATER_POPUP_APPEARS";

    public static void LaunchAudioPopupAppears()
    {
        Audio.Play(PopupAppears);
        Audio.Play(PopupMusic);
    }

    public static void OnMaybeLaterAppears() => Audio.Play(LaterAppears);
}
