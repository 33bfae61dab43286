using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Puts a live event's look on the screens around its tournament's matches: the tournament header of the
/// pre-match and post-match screens, and the end-of-week result entry.
/// </summary>
public static class EventTournamentLook
{
    /// <summary>The category of the live events' tournaments.</summary>
    public const string EventCategoryId = "ID_TOURNAMENT_EVENT";

    /// <summary>A picture of the live event's, switched off until an event's tournament has its art on the device.</summary>
    public static Image Picture(GameObject parent, string name)
    {
        Image art = UIBuilder.Panel(parent, name, Color32.white);
        art.raycastTarget = false;
        art.enabled = false;
        return art;
    }

    /// <summary>
    /// A live event's tournament wears the event's colour, picked from its layout, on a picture its court's colour
    /// painted; any other tournament's picture, and one whose layout leaves the colour empty, keep the court's.
    /// </summary>
    public static void TintForEvent(Image? image, TournamentDefinition definition, Func<InGameEventLayoutConfiguration, string?> colour)
    {
        if (image is null || string.IsNullOrEmpty(definition.tournamentDefinitionId)
            || InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId) is not { } layout)
            return;
        image.color = InGameEventsManager.EventColor(true, image.color, colour(layout));
    }

    /// <summary>Restyles a screen's tournament header for the tournament shown (the normal look for any other).</summary>
    public static void ShowHeader(Component screen, TournamentDefinition? definition)
        => screen.GetComponent<HeaderTournamentEvent>()?.SetTournamentEventParametersInHeader(definition?.tournamentDefinitionId, "");

    /// <summary>The end-of-week result card as a live-event entry: trophy, name and result (the category band keeps its colour).</summary>
    public static CalendarDisplayEvent AddToEndOfWeek(EndOfWeekAppFlowView view, EndOfWeekResultView result)
    {
        CalendarDisplayEvent entry = result.gameObject.AddComponent<CalendarDisplayEvent>();
        entry.m_TournamentTrophy = result.m_Trophy;
        entry.m_Background = view.m_BackgroundBehindTournamentResult;
        entry.m_TextResultHeader = result.m_Name;
        entry.m_HeaderTextResultsNormalColor = Theme.Text;
        entry.m_TextResult = result.m_Result;
        entry.m_FooterTextResultsNormalColor = Theme.Text;
        return entry;
    }

    /// <summary>
    /// The end-of-week screen shows a tournament: an event tournament's entry takes the event's look, and the
    /// category band shows only with a category name (the events' tournaments have none).
    /// </summary>
    public static void ShowOnEndOfWeek(EndOfWeekAppFlowView view, TournamentDefinition definition)
    {
        view.m_BackgroundCategory?.gameObject.parent?.SetActive(!string.IsNullOrEmpty(view.m_TextCategory?.text));
        if (InGameEventsManager.IsThisTournamentFromEvent(definition))
            view.m_CalendarEvent?.HandleEvent();
    }
}
