using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Whether the world map offers this week's interview: decided once a week, the first time the map shows after the
/// feature is unlocked, and withdrawn once the player has answered. The week advance clears the three flags.
/// </summary>
public static class InterviewButton
{
    public const string SectionId = "ID_INTERVIEW_BUTTON";

    public static bool ShouldShow()
    {
        if (GameConfiguration.shareImageObject is not { } rules || Game.currentGameState is not { } state
            || GameConfiguration.sectionUnlockPlaythrough?.IsUnlocked(SectionId) != true)
            return false;
        if (state.gaveInterviewThisWeek)
            return false;
        if (!state.stateButtonInterviewInitForThisWeek)
        {
            state.stateButtonInterview = rules.ShouldDisplayInterview();
            state.stateButtonInterviewInitForThisWeek = true;
        }
        LogManager.DebugLog("Interview button set to = " + (state.stateButtonInterview ? "True" : "False"), ShareImageInterviewPlayerManager.Tag);
        return state.stateButtonInterview;
    }
}
