using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Puts the rewards on screen: the completion banner of achievements, the sponsors popup ("/home/sponsors"), the
/// redeem-code popups ("/home/codeContentPopup"), the hall of fame ("/home/halloffame") and the home screen's
/// daily challenges.
/// </summary>
public static class RewardScreens
{
    private const float DailyWidth = 560f;

    /// <summary>Height of the column of today's challenges (three rows), which other parts of the home screen keep clear of.</summary>
    public const float DailyChallengesHeight = 3f * Theme.RowMedium + 2f * Theme.Grid;

    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        AchievementsManager.Instance.m_AchievementNotification = AchievementNotification.Build(popups);
        SponsorsAppFlowView.Build(popups, "Sponsors");
        hub.m_SponsorsAppFlow = Flow<SponsorsAppFlow, SponsorsAppFlowView>(shell, popups, "Sponsors");
        CodeContentPopupFlowView.Build(popups, "CodeContentPopup");
        hub.m_CodeContentPopupFlow = Flow<CodeContentPopupFlow, CodeContentPopupFlowView>(shell, popups, "CodeContentPopup");
        HallOfFameAppFlowView.Build(sections, "HallOfFame");
        hub.m_HallOfFameAppFlow = Flow<HallOfFameAppFlow, HallOfFameAppFlowView>(shell, sections, "HallOfFame");
    }

    /// <summary>The column of today's challenges at the home screen's top left, under the season line.</summary>
    public static DailyChallengesStrip DailyChallenges(GameObject worldMap)
    {
        DailyChallengesStrip strip = DailyChallengesStrip.Build(worldMap, "DailyChallenges");
        strip.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(DailyWidth, DailyChallengesHeight),
            new Vector2(Theme.Margin, -Theme.RowSmall - Theme.Grid), new Vector2(0f, 1f));
        return strip;
    }

    private static TFlow Flow<TFlow, TView>(GameObject shell, GameObject parent, string name)
        where TFlow : SimplePrefabAppFlow<bool, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject(name, shell).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = parent.name + "/" + name;
        return flow;
    }
}
