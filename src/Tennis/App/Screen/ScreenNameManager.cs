using Platform;

namespace Tennis;

/// <summary>Keeps the analytics screen name across an overlay: saved when it opens, written back when it closes.</summary>
public sealed class ScreenNameManager : Component
{
    public AppAnalytics.ScreenName previousScreenName;

    public void SaveScreenName()
    {
        if (Game.gameState is { } state && Enum.TryParse(state.screenName, out AppAnalytics.ScreenName screen))
            previousScreenName = screen;
    }

    public void RestoreScreenName()
    {
        if (Game.gameState is { } state)
            state.screenName = previousScreenName.ToString();
    }
}
