using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The end-of-week entry of a live-event tournament: its trophy and logo, the player's result (the winner's text
/// or the round he reached) and, while the event runs, the event's colours on the result bands and texts. Without
/// an event tournament under way it leaves the entry as it is.
/// </summary>
public sealed class CalendarDisplayEvent : Component
{
    public const string WinnerId = "ID_CALENDAR_DETAILS_RESULT_WINNER";

    public Image? m_TournamentLogo;
    public Image? m_TournamentTrophy;
    public Image? m_Background;
    public Image? m_HeaderResultTop;
    public Color32 m_HeaderResultsImageTopNormalColor = Color32.white;
    public Image? m_HeaderResultBot;
    public Color32 m_HeaderResultsBotImageNormalColor = Color32.white;
    public Text? m_TextResultHeader;
    public Color32 m_HeaderTextResultsNormalColor = Color32.white;
    public Text? m_TextResult;
    public Color32 m_FooterTextResultsNormalColor = Color32.white;

    /// <summary>Whether the last restyle wore the event's colours.</summary>
    public bool isEventLook { get; private set; }

    public void HandleEvent()
    {
        DataModelView.TournamentInstance? instance = Tournaments.GetActiveTournamentInstance(Tournament.TournamentType.EventTournament);
        if (instance?._source is not { definition: { } definition } tournament)
            return;
        InGameEventLayoutConfiguration? layout = InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId);
        isEventLook = InGameEventsManager.IsThisTournamentFromEvent(definition) && layout is not null;

        // trophies are the game's own art, one per category
        if (m_TournamentTrophy?.GetComponent<ArtImage>() is { } trophy)
            trophy.art = KitArt.Trophy(definition.categoryId);
        ShowSprite(m_TournamentLogo, definition.iconId);
        if (isEventLook && m_Background is not null && HasSprite(layout!.eOTResultBackground))
            m_Background.sprite = Tennis.SpriteLookup.Optional(layout.eOTResultBackground);
        if (m_HeaderResultTop is not null)
            m_HeaderResultTop.color = InGameEventsManager.EventColor(isEventLook, m_HeaderResultsImageTopNormalColor, layout?.eOTResultSubPart1Background);
        if (m_HeaderResultBot is not null)
            m_HeaderResultBot.color = InGameEventsManager.EventColor(isEventLook, m_HeaderResultsBotImageNormalColor, layout?.eOTResultSubPart2Background);
        InGameEventsManager.SetTextColor(isEventLook, m_TextResultHeader, m_HeaderTextResultsNormalColor, layout?.eOTResultSubPart1TextColor);
        InGameEventsManager.SetTextColor(isEventLook, m_TextResult, m_FooterTextResultsNormalColor, layout?.eOTResultSubPart2TextColor);
        if (m_TextResult is not null)
        {
            PlayerProfileId? player = Game.gameState?.players?.firstPlayer?.id._source;
            m_TextResult.text = player is not null && tournament.isOver && tournament.GetWinner() == player
                ? ShellText.Get(WinnerId)
                : PlayerHelpers.GetCurrentRoundName(instance);
        }
    }

    private static bool HasSprite(string? id) => !string.IsNullOrEmpty(id) && Sprites.isAvailable && Sprites.HasSprite(id);

    // the picture when its sprite is on the device; hidden otherwise
    private static void ShowSprite(Image? image, string? id)
    {
        if (image is null)
            return;
        bool known = HasSprite(id);
        if (known)
            image.sprite = Tennis.SpriteLookup.Optional(id!);
        image.enabled = known;
    }
}
