/*
 * Runs the settings route. Dispatch lets the base class provide the view, hands itself over as the
 * view's owner and initialises it; Dismiss saves the game if the view recorded a change. The view
 * calls back into the toggle methods, which pass the mute state on to the audio.
 */
using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/settings": the settings screen with its game-options, game-save and customer-support tabs.</summary>
public sealed class SettingsAppFlow : SimplePrefabAppFlow<bool, SettingsAppFlowView>
{
    public const string SoundAppears = "ID_AUDIO_SFX_SETTINGS_APPEARS";
    public const string SoundDisappears = "ID_AUDIO_SFX_SETTINGS_DISAPPEARS";

    public SettingsAppFlow() => m_MainRoute = SupportScreens.SettingsRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
        {
            Platform.PlatformLog.Error("No instance " + request.url);
            return;
        }
        // Set before Initialize because the view reaches the sound and music toggles through its
        // owner.
        view.owner = this;
        view.Initialize();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Settings);
        Audio.Play(SoundAppears);
    }

    public override void Dismiss()
    {
        Audio.Play(SoundDisappears);
        // Read before the base dismissal, while the instance still holds its changed flag.
        if (instance is { m_SettingsChanged: true })
            Game.SaveGameState();
        base.Dismiss();
    }

    /// <summary>Mutes or unmutes the sound effects.</summary>
    public void ToggleSounds(bool mute) => Audio.MuteSFX(mute);

    /// <summary>Mutes or unmutes the music; the screen stays up.</summary>
    public void ToggleMusic(bool mute)
    {
        Audio.MuteMusic(mute);
        EnsureInstanceIsLive(true);
    }
}
