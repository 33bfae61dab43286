using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The start popup of a tapped tournament: its definition and, for the finals, a preview of both groups drawn as a
/// start would draw them, without the player when his rank keeps him out. Play starts the tournament through the
/// home view (after the finals' animation).
/// </summary>
public sealed class WorldMapStartTournamentPopupView : BaseAnimatorAppFlowView
{
    public const string DefaultGroupName1 = "TORVE", DefaultGroupName2 = "QUENARO";

    public TournamentDefinitionView? m_TournamentDefinitionView;
    public KitButton? m_PlayButton;
    public Text? m_RefusalText;
    public GameObject? m_GroupView;
    public GroupTableView? m_GroupTable;
    public WorldMapStartVODFinalsAnimationView? m_StartAnimationHolder;
    /// <summary>The content above the group preview, and the height of a player's line in it: the frame fits what it shows.</summary>
    public float m_GroupsTop, m_GroupLineHeight;
    private TournamentDefinition? m_TournamentDefinition;

    /// <summary>The home view that opened it; its play and bracket actions go there.</summary>
    public new WorldMapFlowView? owner { get; set; }

    /// <summary>Leaves with its animation (the popup has no flow of its own to end).</summary>
    public new void Dismiss() => DismissView();

    public TournamentDefinition? tournamentDefinition => m_TournamentDefinition;

    public KitButton? GetPlayButton() => m_PlayButton;

    public void Initialize(TournamentDefinition? definition, PlayerProfile? _)
    {
        m_TournamentDefinition = definition;
        if (m_TournamentDefinitionView is not null)
            m_TournamentDefinitionView.value = definition;
        TournamentEntryRule.Refusal refusal = definition is null ? TournamentEntryRule.Refusal.NoGameState : TournamentEntryRule.Check(definition);
        if (m_PlayButton is not null)
            m_PlayButton.interactable = refusal == TournamentEntryRule.Refusal.None;
        if (m_RefusalText is not null)
            m_RefusalText.text = refusal == TournamentEntryRule.Refusal.None ? "" : ShellText.Get("ID_WORLDMAP_REFUSED_" + refusal.ToString().ToUpperInvariant(), definition?.participationFeeSC ?? 0);
    }

    public override void Show()
    {
        base.Show();
        DisplayGroupTable();
        FitFrame();
    }

    /// <summary>The frame ends under what shows: the definition, the group preview, the refusal and the play button.</summary>
    private void FitFrame()
    {
        float groups = 0f;
        if (m_GroupView is { activeSelf: true } view && m_GroupTable is { } table && view.GetComponent<RectTransform>() is { } rect)
        {
            groups = GroupTableView.Height(Math.Max(table.playersGroup1.Count, table.playersGroup2.Count), m_GroupLineHeight);
            rect.sizeDelta = rect.sizeDelta with { Y = groups };
            groups += Theme.Gutter;
        }
        bool refused = !string.IsNullOrEmpty(m_RefusalText?.text);
        m_Frame?.FitContent(m_GroupsTop + groups + (refused ? RefusalHeight + Theme.Gutter : 0f) + Theme.MinTouch);
    }

    /// <summary>The line that says why the play button is off, a gutter over it.</summary>
    public const float RefusalHeight = Theme.RowSmall * 0.5f;

    /// <summary>The play button: the finals first play their animation, whose end proceeds.</summary>
    public void StartTournament()
    {
        if (m_TournamentDefinition is null)
        {
            PlatformLog.Warning("Invalid tournament definition");
            return;
        }
        if (TournamentHeaderText.IsFinals(Tournaments.GetTournamentType(m_TournamentDefinition.categoryId)) && m_StartAnimationHolder is not null)
        {
            m_StartAnimationHolder.gameObject.SetActive(true);
            if (m_StartAnimationHolder.StartVODFinalsAnimation())
                return;
        }
        StartTournamentProceed();
    }

    public void StartTournamentProceed()
    {
        if (owner is null || m_TournamentDefinition is not { } definition)
        {
            PlatformLog.Warning("Owner is missin or invalid tournament definition");
            return;
        }
        owner.StartTournament(definition);
        if (PlayerHelpers.GetManagedPlayerProfile() is null || Game.gameState is not { } state)
            return;
        WorldMapPlayerFacts f = WorldMapPlayerFacts.Current();
        // the city and the category are named by their own tables' texts, as the screens name them
        string city = GameConfiguration.GetCity(definition.cityId ?? "")?.nameID ?? definition.cityId ?? "";
        string category = Tournaments.GetTournamentCategoryConfiguration(definition)?.nameId ?? definition.categoryId ?? "";
        AppAnalytics.TournamentStarted(state.time.seasonNb, state.time.weekNb, definition.tournamentDefinitionId, Text(definition.nameId), Text(city),
            Text(category), Text(definition.surfaceId), f.xpLevel, f.rank, f.tennisLevel, f.energy, f.softCurrency, f.hardCurrency, f.hoursPlayed, f.daysPlayed);
    }

    private static string Text(string? id) => string.IsNullOrEmpty(id) ? "" : QuenaroEngine.I18N.GetFormat(id) ?? id;

    /// <summary>The category's look, then for a tournament with groups a preview of both groups' players.</summary>
    public void DisplayGroupTable()
    {
        if (m_TournamentDefinition is not { } definition)
        {
            PlatformLog.Error("WorldMapStartTournamentPopup> DisplayGroupTable> Tournament has not been initialized");
            return;
        }
        if (Game.currentGameState is not { ranking: { } ranking, playerProfileDB: { } players } state)
        {
            PlatformLog.Error("WorldMapStartTournamentPopup> DisplayGroupTable> GameState not ready, or corrupted");
            return;
        }
        animator?.SetTrigger(Tournaments.GetTournamentType(definition.categoryId) switch
        {
            Tournament.TournamentType.FinalsNextGen => "IsVODFinalsNextGenCategory",
            Tournament.TournamentType.FinalsNormal => "IsVODFinalsCategory",
            _ => "IsBaseCategory",
        });
        m_GroupView?.SetActive(false);
        if (definition.groupCount < 1)
            return;
        if (m_GroupView is null || m_GroupTable is null)
        {
            PlatformLog.Error("WMStartTournamentPopup> Missing links to GroupTableView UILLND");
            return;
        }
        // a player ranked too low for the finals is in none of their groups: they hold the top of the ranking
        bool enters = TournamentEntryRule.IsRankAboveMinimum(TournamentEntryRule.CurrentPlayerRank(), definition.minimumRankRequired);
        Tournament? preview = Tournaments.CreateTournamentFrom(definition, ranking, players, state.currentSeason, state.currentWeek,
            GameConfiguration.tournamentCategorySpecificRulesObject, TournamentGroupNames.Seed(state), enters);
        if (preview is null)
        {
            PlatformLog.Error("Error when generating the VOD tournament => object is null");
            return;
        }
        (string name1, string name2) = GroupNames(preview);
        m_GroupView.SetActive(true);
        m_GroupTable.DisplayPlayersResults(GroupPlayers(preview, players, 0), name1, GroupPlayers(preview, players, 1), name2);
    }

    /// <summary>The preview's group names when it drew two of them, else "TORVE" and "QUENARO".</summary>
    public static (string, string) GroupNames(Tournament preview)
    {
        if (preview.groupPhaseResults.Count >= 2 && preview.groupPhaseResults[0] is { } first && preview.groupPhaseResults[1] is { } second)
            return (first.groupNameId, second.groupNameId);
        return (DefaultGroupName1, DefaultGroupName2);
    }

    /// <summary>The profiles of the preview's initial participants of one group; unknown ids are skipped.</summary>
    public static List<PlayerProfile> GroupPlayers(Tournament preview, PlayerProfileDB players, int group)
        => (preview.GetAllInitialParticipants(group) ?? []).Select(players.GetPlayerProfile).OfType<PlayerProfile>().ToList();
}
