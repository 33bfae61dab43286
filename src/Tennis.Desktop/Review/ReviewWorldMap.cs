using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The home screen's review requests: "tournament/show/inProgress#tired" opens the continue popup with the player
/// exhausted and presses Play, which puts the home screen's energy popup in front of the match;
/// "tournament/show/{id}#play" opens that tournament's start popup and presses Play, for the finals' opening.
/// </summary>
public static class ReviewWorldMap
{
    public const string TiredHash = "#tired";
    public const string PlayHash = "#play";
    /// <summary>Frames the popup is given to open before its button is pressed.</summary>
    public const int PressFrames = 30;

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is none of the home screen's.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash == TiredHash && request.baseURL.EndsWith(WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS, StringComparison.Ordinal))
        {
            if (PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is { } gameplay)
                gameplay.energy = ReviewEnergy.TiredEnergy;
            Press(() => GameObject.FindAnyObjectByType<WorldMapContinueTournamentPopupView>()?.PlayNextMatch());
        }
        else if (request.hash == PlayHash && WorldMapFlow.REGEX_URL_SHOWTOURNAMENT.IsMatch(request.baseURL))
            Press(() => GameObject.FindAnyObjectByType<WorldMapStartTournamentPopupView>()?.StartTournament());
        else
            return null;
        return new Request(request.baseURL);
    }

    private static void Press(Action press)
    {
        var go = new GameObject(nameof(Presser));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<Presser>().m_Press = press;
    }

    /// <summary>Presses the popup's button once it has had time to open.</summary>
    private sealed class Presser : Component, IUpdatable
    {
        public Action? m_Press;
        private int m_Frames;

        public void Update()
        {
            if (++m_Frames < PressFrames)
                return;
            m_Press?.Invoke();
            PlatformLog.Info($"ReviewWorldMap> The popup's button is pressed at frame {Time.frameCount}.");
            Destroy(gameObject);
        }
    }
}
