using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>"/match/gameover#facts" (review only): the post-match screen of the week's match, then its match facts popup.</summary>
public static class ReviewMatchFacts
{
    public const string FactsHash = "#facts";
    /// <summary>The frame the facts open at, once the post-match screen is up.</summary>
    public const int FactsFrame = 100;

    public static Request? RequestFor(Request request)
    {
        if (request.url != MatchScreens.GameOverRoute + FactsHash)
            return null;
        var go = new GameObject(nameof(FactsOpener));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<FactsOpener>();
        return ReviewMatch.RequestFor(MatchScreens.GameOverRoute);
    }

    private sealed class FactsOpener : Component, IUpdatable
    {
        public void Update()
        {
            if (Time.frameCount < FactsFrame || GameObject.FindAnyObjectByType<PostMatchFlowView>() is not { gameObject.activeInHierarchy: true })
                return;
            Router.DispatchTo(new Request(MatchScreens.GameOverRoute + "#postmatch"), true);
            Destroy(gameObject);
        }
    }
}
