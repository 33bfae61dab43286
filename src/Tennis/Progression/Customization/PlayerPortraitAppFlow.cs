/*
 * Opens the portrait editor when a request is dispatched, or forwards to the home route when that
 * request carries the back hash. Dismissal plays its own sound before the base class closes the
 * screen.
 */
using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>The portrait customisation section of the hub: shows the screen on the saved look; "#back" goes home.</summary>
public sealed class PlayerPortraitAppFlow : SimplePrefabAppFlow<bool, PlayerPortraitAppFlowView>
{
    public const string BackHash = "#back";
    public const string HomeRoute = "/home";

    public override void Dispatch(Request request)
    {
        // Returns before the base dispatch, so going back neither clears the notification nor
        // reinitializes the view.
        if (request.hash == BackHash)
        {
            Router.ForwardTo(new Request(HomeRoute));
            return;
        }
        base.Dispatch(request);
        NotificationPlayerCustomization.NotifHasBeenSeen();
        if (instance is { } view)
        {
            view.owner = this;
            // Creates a new editor on every dispatch, so edits left unsaved in the previous one
            // are dropped.
            view.Initialize();
        }
        if (Game.currentGameState is not null)
        {
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.PlayerCustomization);
            AppAnalytics.PlayerPortraitScreenDisplayed("PlayerProfile");
        }
        Audio.Play("ID_AUDIO_SFX_PLAYER_CUSTO_APPEARS");
    }

    public override void Dismiss()
    {
        Audio.Play("ID_AUDIO_SFX_PLAYER_CUSTO_DISAPPEARS");
        base.Dismiss();
    }
}
