using System.Globalization;
using System.Numerics;
using _Game;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match screen: the tournament header, the scoreboard, the domination bar, the court of the surface seen
/// from above with both players and the ball, the banner of the last event line, both energy bars, the speed
/// and drink buttons. It owns the match's runner and follows its steps.
/// </summary>
public sealed partial class MatchSimulationFlowView : Component, Platform.IUpdatable
{
    public const string BeginsTextAppearsSound = "ID_AUDIO_MATCH_TEXT_BEGIN_APPEARS";
    public const string BeginsTextDisappearsSound = "ID_AUDIO_MATCH_TEXT_BEGIN_DISAPPEARS";
    public const string BottomPlayerLeavesSound = "ID_AUDIO_ENDMATCH_PLAYER_BOT_DISAPEARS";
    public const string TopPlayerLeavesSound = "ID_AUDIO_ENDMATCH_PLAYER_TOP_DISAPEARS";
    /// <summary>A drink that fills the player up, or one that only reloads his bar.</summary>
    public const string DrinkFullSound = "ID_AUDIO_SFX_BANK_ENERGY_DRINK_FULL";
    public const string DrinkNotFullSound = "ID_AUDIO_SFX_BANK_ENERGY_DRINK_NOT_FULL";

    /// <summary>Seconds the game-set-match banner is seen before the match ends.</summary>
    public float m_GameSetMatchSeconds = 2.5f;

    public MatchSimulationFlow? owner { get; set; }
    public SimulationRunner? runner { get; private set; }

    /// <summary>The place between the scoreboard and the court where banners, comments and statistics take turns.</summary>
    public MatchEventSlot eventSlot { get; } = new();

    /// <summary>The player's hand of cards.</summary>
    public MatchHandView? playerHand => m_Hand;

    private MatchTacticCardsGameplayController? m_CardController;
    private MatchCardPlay? m_CardPlay;
    private AIMatchBehaviour? m_AI;
    private MatchTacticCardsHandAI? m_HandAI;
    /// <summary>In a test match between two computer players, the one playing the bottom hand.</summary>
    private AIMatchBehaviour? m_BottomAI;
    private UniqueBonusController? m_UniqueBonus;
    private MatchCommentController? m_Commentator;
    private float m_CommentEnd = -1f;
    private float m_GameSetMatchEnd = -1f;
    private GameSetMatchSounds? m_GameSetMatchSounds;
    private bool m_BeginsTextShown, m_BottomPlayerLeft;
    // the screen starts its owner's match on its first frame
    private bool m_StartPending;
    private readonly EnergyAnnouncement m_EnergyAnnouncement = new();
    private Action<MatchCardPlay.CardInPlay>? m_OnCardLanded;
    private EnergySpeedupEvent? m_EnergySpeedup;
    private int m_PlayerEnergyLevel = -1;

    public void Show()
    {
        gameObject.SetActive(true);
        m_GameSetMatchEnd = -1f;
        m_GameSetMatchSounds = null;
        m_BeginsTextShown = m_BottomPlayerLeft = false;
        m_StartPending = true;
        m_EnergySpeedup ??= new EnergySpeedupEvent(gameObject);
        m_EnergySpeedup.Stop();
        m_PlayerEnergyLevel = -1;
        m_MatchClock?.ResetTo(0f);
        StartOrUpdateCardPreview(null);
        m_Domination?.SetFraction(0.5f, "");
        foreach (Text level in m_TennisLevels)
            level.text = "";
        m_SetCells.ForEach(row => row.ForEach(cell => cell.text = ""));
        foreach (Text head in m_SetHeads)
            head.enabled = false;
        ForgetShown();
        ShowPoints("", "");
        ShowLine(m_Parts?.beginsText ?? "", "");
        // the speed control shows once its section is unlocked; before, the match runs at normal speed
        m_SpeedButton?.gameObject.SetActive(MatchSpeeds.Open(Game.currentGameState?.settings) && MatchSpeeds.Records().Length > 0);
        // the debug tools' delay scale, at its default each match
        m_DelayScaleButton?.gameObject.parent!.SetActive(false);
        m_DelayScaleButton?.gameObject.parent!.SetActive(DebugMode.isAvailable && DebugMode.debugModeActive);
        UpdateEnergyAndSpeed();
    }

    public void Dismiss()
    {
        m_EnergySpeedup?.Stop();
        gameObject.SetActive(false);
    }

    protected override void Start() => GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_PLAYERHAND_FROZEN, OnPlayerHandFrozen);

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_PLAYERHAND_FROZEN, OnPlayerHandFrozen);
        m_StaffBonus?.comment.Dismiss(false);
    }

    public void DisplayTournament(Tournament tournament)
    {
        if (m_TournamentTitle is null || tournament.definition is not { } definition)
            return;
        m_TournamentTitle.text = ShellText.Get(definition.nameId);
        // the round named as the bracket and the calendar name it
        m_RoundTitle!.text = PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, false);
        SetSurface(definition.surfaceId);
    }

    /// <summary>A practice match's header: practice, against a hitting partner, in place of a tournament and its round.</summary>
    public void DisplayPractice()
    {
        if (m_TournamentTitle is null)
            return;
        m_TournamentTitle.text = ShellText.Get("ID_NAV_PRACTICE");
        m_RoundTitle!.text = ShellText.Get("ID_GRINDING_DETAILS_TITLE");
    }

    /// <summary>
    /// A player of the match on the scoreboard and the court: the near side, the first row, is the managed player's
    /// whichever team the draw gave him (<see cref="SimulationRunner.NearTeam"/>).
    /// </summary>
    public void DisplayPlayer(PlayerProfile profile, bool nearSide)
    {
        int row = nearSide ? 0 : 1;
        m_Lines[row].value = profile;
        m_Names[row].text = PlayerHelpers.GetFullShortName(profile.personal, profile.id?.type == ProfileType.NONPLAYABLE);
        string country = profile.personal.countryCode ?? "";
        m_Flags[row].enabled = country.Length > 0;
        if (country.Length > 0 && m_Flags[row].GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(country);
        m_EnergyNames[row].text = m_Names[row].text;
        m_Shirts[row].color = ShirtOf(profile) ?? (row == 0 ? Theme.Accent : Theme.Info);
    }

    public void SetMatchBeginsText(string text)
    {
        if (m_Parts is not null)
            m_Parts.beginsText = text;
        ShowLine(text, "");
        Audio.Play(BeginsTextAppearsSound);
        m_BeginsTextShown = true;
    }

    /// <summary>
    /// The match has started: the views follow its points and both hands are dealt with their first cooldowns (a
    /// resumed match deals the hands it recorded).
    /// </summary>
    /// <summary>
    /// The artwork of the live event whose tournament is played behind the footer; none in a practice match, in a
    /// tournament of no event or before the event's pictures are on the device.
    /// </summary>
    public void DisplayEventSprite()
    {
        // only an event's tournament has a layout: the others ask no events manager
        TournamentDefinition? tournament = PersistentData.Instance.GrindingMatchStarted ? null : runner?.GetTournament()?.definition;
        string sprite = InGameEventsManager.IsThisTournamentFromEvent(tournament)
            ? InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(tournament!.tournamentDefinitionId)?.horizontalMediumAsset1 ?? ""
            : "";
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventImageTopFooter, sprite, findChild: true);
    }

    /// <summary>The live event's artwork behind the footer, when it shows.</summary>
    public Image? eventImageTopFooter => m_EventImageTopFooter;

    public void OnSimulationStarted(float playerCooldown, float opponentCooldown, AnticheatMatchInfos? resumed = null)
    {
        if (runner is null)
            return;
        m_NearTeam = SimulationRunner.NearTeam(runner.participants);
        if (m_CardController)
            Destroy(m_CardController!);
        m_CardController = gameObject.AddComponent<MatchTacticCardsGameplayController>();
        m_CardPlay = new MatchCardPlay(m_CardController, runner, () => Time.time, SpeedMultiplier);
        m_CardPlay.Deal(runner.GetParticipantProfiles(), playerCooldown, opponentCooldown, resumed);
        // the bottom hand is the user's; a test match between two computer players gives it the bottom one's cards
        PlayerProfileId? player = runner.GetPlayerProfile(runner.playerIndex)?.id, opponent = runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.id;
        m_Hand?.Bind(m_CardPlay, player);
        m_OpponentHand?.Bind(m_CardPlay, opponent);
        m_CardsInPlay?.Bind(m_CardPlay, (card, user) => (user ? m_Hand : m_OpponentHand)?.PositionOf(card), player, opponent);
        // a card changes the levels and energies as it lands
        m_OnCardLanded ??= _ =>
        {
            UpdateTennisLevels();
            UpdateEnergyAndSpeed();
        };
        m_CardsInPlay?.onCardLanded.RemoveListener(m_OnCardLanded);
        m_CardsInPlay?.onCardLanded.AddListener(m_OnCardLanded);
        m_CardPlay.onCardPlayed.AddListener(_ => UpdateTennisLevels());
        if (m_Hand is not null)
        {
            m_Hand.onPreview = StartOrUpdateCardPreview;
            m_Hand.onDragging = m_CardPlay.FreezeHands;
        }
        m_StaffBonus?.comment.Dismiss(false);
        m_CardPlay.onComment.AddListener(ShowStaffComment);
        FollowMentalSkills();
        // the opponent's cards are played by one of the two card AIs, as the configuration gives his play style
        m_AI?.Disable();
        m_HandAI?.Disable();
        m_AI = null;
        m_HandAI = null;
        MatchTacticCardsAIRules? rules = GameConfiguration.matchTacticCardsAIRules;
        if (rules is not null && rules.Drives(runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.playStyle))
        {
            m_HandAI = new MatchTacticCardsHandAI(runner, m_CardPlay, rules, () => Time.time);
            m_HandAI.Enable();
        }
        else
        {
            m_AI = new AIMatchBehaviour(runner, m_CardPlay, GetPlayerHandCardLeft);
            m_AI.Enable();
        }
        m_BottomAI?.Disable();
        m_BottomAI = null;
        if (PersistentData.Instance.IsTestMatch)
        {
            MatchCardPlay hands = m_CardPlay;
            PlayerProfileId? top = runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.id;
            m_BottomAI = new AIMatchBehaviour(runner, hands, () => hands.HandOf(top).Count, userSide: true);
            m_BottomAI.Enable();
        }
        m_UniqueBonus?.Disable();
        // the meters' bases, set once a match from its players as they play
        foreach (BaseTennisLevelSetter? setter in m_LevelMeters)
        {
            if (setter is null)
                continue;
            setter.hasUpdated = false;
            setter.SetValue([.. runner.GetParticipantProfiles().Select(p => runner.GetSimulatedProfile(p.id) ?? p)]);
        }
        m_UniqueBonus = new UniqueBonusController(runner, (staff, value) => m_StaffBonus?.ShowMoment(staff, value),
            (staff, value) => m_StaffBonus?.ShowTactic(staff, value))
        {
            tennisLevelBar = m_LevelMeters[0]?.meter,
            tennisLevelAnimation = m_LevelStaffAnimation,
            tacticIconAnimation = m_StaffBonus?.tacticIcon,
        };
        m_CardPlay.uniqueBonus = m_UniqueBonus;
        m_UniqueBonus.Enable();
        m_Commentator?.Disable();
        m_Commentator = new MatchCommentController(runner, ShowComment, () => Time.time);
        m_Commentator.Enable();
        runner.onStepSimulated.RemoveListener(OnStep);
        runner.onStepSimulated.AddListener(OnStep);
        runner.onSimulationEventEnd.RemoveListener(OnEventsShown);
        runner.onSimulationEventEnd.AddListener(OnEventsShown);
        SetSurface(runner.surfaceId);
        DressStadium();
        UpdateEnergyAndSpeed();
    }

    /// <summary>Each point: the score, the server and the domination.</summary>
    private void OnStep(MatchSimulator.StepLog step)
    {
        if (runner is null)
            return;
        m_CardPlay?.OnStepSimulated(step.matchLog.hasAWinner);
        m_EnergySpeedup?.OnStep(step);
        if (m_MatchClock is not null)
            m_MatchClock.value = step.matchLog.matchTotalDuration;
        RefreshPreview();
        UpdateTennisLevels();
        if (step.pointLog is { } point)
        {
            for (int row = 0; row < 2; row++)
                m_ServeBalls[row].enabled = point.servingTeamIndex == TeamOfRow(row) && !step.gameLog.hasAWinner;
        }
        (string near, string far) = step.gameLog.hasAWinner ? ("", "") : GameLogView.GetScoreFromLog(step.gameLog, m_NearTeam);
        ShowPoints(near, far);
        List<SetLog> sets = step.matchLog.setLogs;
        for (int set = 0; set < m_SetCells[0].Count; set++)
        {
            SetLog? log = set < sets.Count ? sets[set] : null;
            for (int row = 0; row < 2; row++)
                ShowSetCell(m_SetCells[row][set], MatchSetScoreCell.For(log, TeamOfRow(row)));
            m_SetHeads[set].enabled = log?.teamSetScores is not null;
        }
        if (step.matchLog.hasAWinner)
        {
            // the crowd falls silent for the banner: the winner's last name in capitals, its sounds word by word
            Audio.StopImmediatlyAllSFXAmbiance();
            string winner = runner.GetPlayerProfile(step.matchLog.winningPlayerIndex)?.personal?.lastName ?? "";
            ShowLine(ShellText.Get("ID_MATCH_GAME_SET_MATCH"), winner.ToUpper(CultureInfo.CurrentCulture));
            m_GameSetMatchSounds = new GameSetMatchSounds(Time.time);
            m_GameSetMatchEnd = float.MaxValue;
        }
        UpdateEnergyAndSpeed();
    }

    /// <summary>The game's points of both rows; between two games, when there are none, no empty pill is left.</summary>
    private void ShowPoints(string near, string far)
    {
        m_Points[0].text = near;
        m_Points[1].text = far;
        for (int row = 0; row < 2; row++)
        {
            bool shown = m_Points[row].text.Length > 0;
            if (m_PointBacks[row].activeSelf != shown)
                m_PointBacks[row].SetActive(shown);
        }
        m_PointsHead?.enabled = near.Length > 0 || far.Length > 0;
    }

    /// <summary>
    /// A set's cell: its games with the tie-break points; a set won stands out, a set lost is dimmed, the game just won
    /// in the running set flashes green, and the side leading the set is in bold.
    /// </summary>
    private void ShowSetCell(Text cell, MatchSetScoreCell shown)
    {
        if (m_SetCellsShown.TryGetValue(cell, out MatchSetScoreCell before) && before == shown)
            return;
        m_SetCellsShown[cell] = shown;
        cell.text = shown.Text(Theme.CaptionSize);
        cell.color = shown.state switch
        {
            MatchSetScoreCell.State.IsLost => Theme.TextSecondary,
            MatchSetScoreCell.State.WonGame => Theme.Success,
            _ => Theme.Text,
        };
        cell.fontStyle = shown.isLeadingScore || shown.state == MatchSetScoreCell.State.IsWon ? FontStyle.Bold : FontStyle.Normal;
    }

    /// <summary>A line of the event list, shown in the banner.</summary>
    public void OnLine(GameEventViewModel line)
    {
        bool mine = runner is not null && line.indicatorColor == runner.m_MyPointColor;
        // a point without comment still says who won it
        if (line.mainCellTitle.Length == 0)
            line = line with { mainCellTitle = PointFor(mine), mainCellSubtitle = "" };
        ShowPointLine(line);
    }

    /// <summary>A point that has no event line: the banner says who won it, so it never shows an older point.</summary>
    public void OnSilentPoint(MatchSimulator.StepLog step)
    {
        if (runner is null || step.pointLog is not { } point)
            return;
        bool mine = point.winningTeamIndex == Math.Max(0, runner.playerTeamIndex);
        ShowPointLine(TextLine(PointFor(mine), "", mine ? runner.m_MyPointColor : runner.m_OtherPointColor));
    }

    /// <summary>"Point for" the player's side or the opponent's: made once a match for each side.</summary>
    private string PointFor(bool mine) => m_PointForTexts[mine ? 0 : 1] ??= ShellText.Get("ID_MATCH_POINT_FOR", SideName(mine));

    private void ShowPointLine(GameEventViewModel line)
    {
        if (m_GameSetMatchEnd >= 0f)
            return;
        // the first line takes the place of "The match begins"
        if (m_BeginsTextShown)
        {
            Audio.Play(BeginsTextDisappearsSound);
            m_BeginsTextShown = false;
        }
        ShowLine(line);
    }

    /// <summary>The last line has been shown: the game-set-match banner holds a moment, then the match ends.</summary>
    private void OnEventsShown() => m_GameSetMatchEnd = Time.time + m_GameSetMatchSeconds;

    /// <summary>Cards in the user's hand, a card flying to the court no longer among them; 0 before the match.</summary>
    public int GetPlayerHandCardLeft() => m_CardPlay?.HeldOf(runner?.GetPlayerProfile(runner.playerIndex)?.id).Count ?? 0;

    public void Update()
    {
        if (m_StartPending)
        {
            m_StartPending = false;
            owner?.StartMatch();
        }
        m_CardPlay?.Update();
        m_HandAI?.Update();
        m_StaffBonus?.comment.Update(Time.time);
        if (m_CommentEnd >= 0f && Time.time >= m_CommentEnd)
        {
            m_CommentEnd = -1f;
            if (m_Commentary is { } commentary)
                eventSlot.Want(commentary.bubble, false);
        }
        if (m_GameSetMatchSounds?.Update(Time.time) == true)
            m_GameSetMatchSounds = null;
        m_EnergyAnnouncement.Tick(Time.time);
        // the players leave the court at the end of the banner's hold: the bottom one, then the top one
        if (!m_BottomPlayerLeft && m_GameSetMatchEnd >= 0f && m_GameSetMatchEnd != float.MaxValue && Time.time >= m_GameSetMatchEnd - GameSetMatchSounds.Step)
        {
            Audio.Play(BottomPlayerLeavesSound);
            m_BottomPlayerLeft = true;
        }
        if (m_GameSetMatchEnd >= 0f && m_GameSetMatchEnd != float.MaxValue && Time.time >= m_GameSetMatchEnd)
        {
            m_GameSetMatchEnd = -1f;
            Audio.Play(TopPlayerLeavesSound);
            Audio.StopImmediatlyAllSFXAmbiance();
            runner?.onSimulationEnd.Invoke();
        }
    }

    /// <summary>
    /// Both displayed tennis levels, the player's share on the bar; while a card of the hand is held, each level
    /// the card changes reads what it would become with it.
    /// </summary>
    private void UpdateTennisLevels()
    {
        if (runner is null || runner.playerIndex < 0 || runner.opponentIndex < 0)
            return;
        float player = runner.GetParticipantTennisLevel(runner.playerIndex);
        float opponent = runner.GetParticipantTennisLevel(runner.opponentIndex);
        bool over = runner.matchLog?.hasAWinner == true;
        m_LevelPreviews[0]?.StartOrUpdatePreview(player, m_Preview?.selfLevel, over);
        m_LevelPreviews[1]?.StartOrUpdatePreview(opponent, m_Preview?.otherLevel, over);
        UpdateReadouts(player, opponent);
        MatchSimulator.StepLog? step = runner.lastStepLog;
        for (int side = 0; side < 2; side++)
        {
            if (m_LevelMeters[side]?.meter is not { } meter)
                continue;
            if (step is { } last)
                meter.value2 = last;
            meter.value = MathF.Round(side == 0 ? player : opponent, 1, MidpointRounding.ToEven);
        }
        float share = Share(player, opponent);
        float shareWith = Share(m_LevelPreviews[0]?.isShown == true ? m_Preview!.selfLevel!.Value : player,
            m_LevelPreviews[1]?.isShown == true ? m_Preview!.otherLevel!.Value : opponent);
        if (m_Domination is null)
            return;
        // the bar previews the player's share with the held card's levels: a gain as a green band ahead of the
        // fill, a loss as the fill drawn back to it and the part lost in red
        m_Domination.previewColor = shareWith >= share ? Theme.Success : Theme.Danger;
        m_Domination.SetFraction(Math.Min(share, shareWith), "");
        m_Domination.SetPreview(shareWith == share ? 0f : Math.Max(share, shareWith));
    }

    /// <summary>The player's share of both levels on the bar; even when both are 0.</summary>
    private static float Share(float player, float opponent) => player + opponent > 0f ? player / (player + opponent) : 0.5f;

    /// <summary>The commentator's line over the event line for its seconds, in the colour of the side it is about.</summary>
    private void ShowComment(bool aboutOpponent, string text, float seconds)
    {
        if (m_Commentary is not { } commentary)
            return;
        commentary.text.text = text;
        commentary.stripe.color = aboutOpponent ? Theme.Info : Theme.Accent;
        eventSlot.Want(commentary.bubble, true);
        m_CommentEnd = Time.time + seconds;
    }

    /// <summary>The opponent has just frozen the player's hand: the held card's preview goes and the hands are free again.</summary>
    private void OnPlayerHandFrozen(bool _)
    {
        StartOrUpdateCardPreview(null);
        m_CardPlay?.FreezeHands(false);
    }

    /// <summary>The short name of the player's side or of the opponent's.</summary>
    private string SideName(bool mine)
    {
        PlayerProfile? profile = runner is null ? null : runner.GetPlayerProfile(mine ? runner.playerIndex : runner.opponentIndex);
        return PlayerHelpers.GetFullShortName(profile?.personal, !mine);
    }

    /// <summary>A line of the screen's own (the match begins, game set and match) in the banner, in the stripe's colour of the moment.</summary>
    private void ShowLine(string title, string subtitle)
        => ShowLine(TextLine(title, subtitle, m_EventLine?.data?.indicatorColor ?? Theme.Accent));

    /// <summary>Each line is a new row of the list: the banner shows the newest, its row colour alternating with the one before.</summary>
    private void ShowLine(GameEventViewModel line)
    {
        if (m_EventLine is null)
            return;
        m_EventLine.isEven = !m_EventLine.isEven;
        m_EventLine.data = line;
    }

    private static GameEventViewModel TextLine(string title, string subtitle, Color32 indicator)
        => new(0f, GameEventViewModel.Format.Normal, "", "", null, indicator, title, subtitle);

    /// <summary>Both energy bars with their state, the drink count and the chosen speed.</summary>
    private void UpdateEnergyAndSpeed()
    {
        for (int row = 0; row < 2; row++)
        {
            PlayerProfile? profile = runner is null ? null : SideProfile(row);
            float energy = profile?.gameplay.energy ?? 0f;
            int change = PreviewedEnergyChange(profile);
            long whole = EnergyBarView.Whole(energy);
            if (m_EnergyShown[row].energy != whole || m_EnergyShown[row].change != change)
                m_EnergyShown[row] = (whole, change, PreviewedEnergy(energy, change));
            // as the tennis-level bar does, the bar previews the held card's change: a gain ahead of the fill, a loss
            // taken off its end
            float now = energy / EnergyBarView.baseEnergy, with = Math.Clamp(energy + change, 0f, EnergyBarView.baseEnergy) / EnergyBarView.baseEnergy;
            m_EnergyBars[row].previewColor = change > 0 ? Theme.Success : Theme.Danger;
            m_EnergyBars[row].SetFraction(Math.Min(now, with), m_EnergyShown[row].text);
            m_EnergyBars[row].SetPreview(change == 0 ? 0f : Math.Max(now, with));
            int level = profile is null || runner is null ? -1 : runner.GetPlayerEnergyLevel(profile.id);
            bool unlimited = profile?.gameplay.unlimitedEnergyMatches >= 1;
            if (m_EnergyStatesShown[row] != (level, unlimited))
            {
                m_EnergyStatesShown[row] = (level, unlimited);
                m_EnergyStates[row].text = unlimited ? ShellText.Get("ID_MATCH_ENERGY_UNLIMITED") : EnergyAnnouncement.Text(level);
            }
            if (profile?.id?.type == ProfileType.PLAYABLE)
            {
                m_EnergyAnnouncement.Update(level, Time.time);
                // the player's energy runs out while the match goes on: the rest of it plays faster
                if (level == 0 && m_PlayerEnergyLevel > 0 && runner?.matchLog?.hasAWinner != true)
                    m_EnergySpeedup?.AccelerateMatch();
                m_PlayerEnergyLevel = level;
            }
        }
        PlayerProfile? player = Game.currentGameState?.playerProfileDB.player;
        int drinkCount = player?.inventory?.energyDrinkCount ?? 0;
        if (m_DrinkButton is not null)
        {
            if (m_DrinksShown != drinkCount)
            {
                m_DrinksShown = drinkCount;
                m_DrinkButton.label!.text = ShellText.Get("ID_MATCH_DRINK", drinkCount);
            }
            // without a drink the button is no longer the main action and looks disabled; a tap still offers the
            // energy popup, where drinks are bought
            ButtonStyle style = drinkCount < 1 ? ButtonStyle.Secondary : ButtonStyle.Primary;
            if (m_DrinkButton.style != style)
                Kit.Restyle(m_DrinkButton, style);
            m_DrinkButton.looksDisabled = drinkCount < 1;
            m_DrinkIconGreyscale?.amount = drinkCount < 1 ? 1f : 0f;
        }
        MatchSimulationSpeedChoice? speedNow = MatchSpeeds.Current(Game.currentGameState?.settings);
        if (m_SpeedButton?.label is { } speed && (!m_SpeedShown || !ReferenceEquals(speedNow, m_SpeedShownChoice)))
        {
            (m_SpeedShown, m_SpeedShownChoice) = (true, speedNow);
            speed.text = speedNow is { } chosen ? MatchSpeeds.Label(chosen) : "";
        }
    }

    // what the board's texts show now: a point's refresh writes (and formats) only those whose value changed
    private readonly Dictionary<Text, MatchSetScoreCell> m_SetCellsShown = new();
    private readonly (long energy, int change, string text)[] m_EnergyShown = [(long.MinValue, 0, ""), (long.MinValue, 0, "")];
    private readonly (int level, bool unlimited)[] m_EnergyStatesShown = [(int.MinValue, false), (int.MinValue, false)];
    private int m_DrinksShown = int.MinValue;
    /// <summary>The team shown first on the board and on the near side of the court.</summary>
    private int m_NearTeam;
    private readonly string?[] m_PointForTexts = new string?[2];
    private bool m_SpeedShown;
    private MatchSimulationSpeedChoice? m_SpeedShownChoice;

    /// <summary>The board's texts are written anew at their next refresh, whatever they show.</summary>
    private void ForgetShown()
    {
        m_SetCellsShown.Clear();
        for (int side = 0; side < 2; side++)
        {
            m_LevelPreviews[side]?.Forget();
            m_EnergyShown[side] = (long.MinValue, 0, "");
            m_EnergyStatesShown[side] = (int.MinValue, false);
        }
        m_DrinksShown = int.MinValue;
        m_SpeedShown = false;
        m_PointForTexts[0] = m_PointForTexts[1] = null;
    }

    /// <summary>The team the scoreboard's row shows: the near team first.</summary>
    private int TeamOfRow(int row) => m_NearTeam == 0 ? row : 1 - row;

    /// <summary>The simulated profile of the scoreboard's row: the near side first.</summary>
    private PlayerProfile? SideProfile(int row)
    {
        for (int i = 0; i < runner!.participants.Count; i++)
        {
            if (runner.participants[i].teamId == TeamOfRow(row))
                return runner.GetSimulatedProfile(runner.participants[i].profileId);
        }
        return null;
    }

    private static float SpeedMultiplier() => Game.currentGameState?.settings?.simulationSpeedMultiplier ?? 1f;

    /// <summary>Cycles the configured speeds; the save keeps the chosen one's factor on delays.</summary>
    private void CycleSpeed()
    {
        MatchSpeeds.ChooseNext(Game.currentGameState?.settings);
        UpdateEnergyAndSpeed();
    }

    /// <summary>The energy popup the drink button opens once no drink is left.</summary>
    public PopupEnergyAppFlowView? m_EnergyAppFlowView;

    private void Drink()
    {
        DataModel.PlayerProfile? player = Game.currentGameState?.playerProfileDB.player;
        if (player?.inventory.energyDrinkCount < 1 && m_EnergyAppFlowView)
            DisplayEnergyPopup(player);
        else
        {
            int drinks = player?.inventory.energyDrinkCount ?? 0;
            owner?.ConsumeEnergyDrink(player);
            // as good as full (the drink's refusal threshold): the full feedback, else the bar reloading
            if (drinks >= 1)
                Audio.Play(player!.gameplay.energy >= MatchSimulationFlow.FullEnergyForDrink ? DrinkFullSound : DrinkNotFullSound);
            // a drink taken sends its bottle to the energy bars
            if (player?.inventory.energyDrinkCount < drinks)
                m_DrinkBottle?.SetTrigger(ReloadTrigger);
        }
        UpdateEnergyAndSpeed();
    }

    public void DisplayEnergyPopup(DataModel.PlayerProfile? player)
    {
        m_EnergyAppFlowView!.Show();
        m_EnergyAppFlowView.SetPlayerProfile(player);
    }
}
