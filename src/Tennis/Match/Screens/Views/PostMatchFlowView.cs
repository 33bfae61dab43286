using System.Globalization;
using System.Numerics;
using _Tournaments;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The post-match screen: won or lost, the score by set, the match's earnings, a level-up, and the way on.</summary>
public sealed class PostMatchFlowView : Component
{
    private Text? m_Result, m_Score, m_Tournament, m_Earnings, m_Experience, m_Next;
    private Image? m_Trophy;
    // a live event's own picture of the result, in the trophy's place
    private Image? m_EventResult;
    /// <summary>A live event's two pictures behind the reward's line, one at each end.</summary>
    private readonly Image[] m_EventAboveReward = new Image[2];
    private KitProgressBar? m_ExperienceBar;
    private RectTransform? m_Card;
    private LevelUpPopupView? m_LevelUp;
    private MatchPlayerEarningView? m_EarningView;
    private MatchFactsPopupView? m_Facts;
    // the player's line on the left, his opponent's on the right, at either side of the trophy
    private readonly UI.PlayerLineView[] m_Lines = new UI.PlayerLineView[2];
    private const float LineWidth = 260f;
    private const float NameHeight = Theme.RowSmall * 0.6f;
    // the two players, large: the result is their moment
    private const float PortraitSize = Theme.RowLarge * 1.5f;
    /// <summary>The result's line starts under the players' names, which stand under their portraits.</summary>
    private const float ResultTop = Theme.Margin + PortraitSize + NameHeight;

    /// <summary>Builds the screen, hidden; <paramref name="onLevelUpClosed"/> hears when a level-up popup has been closed, <paramref name="onFacts"/> asks for the match facts.</summary>
    public static PostMatchFlowView Build(GameObject parent, Action onNext, Action onLevelUpClosed, Action onFacts)
    {
        RectTransform screen = UIBuilder.Rect(parent, "PostMatchScreen").Stretch();
        // the whole screen is the post-match's: a tap beside its buttons reaches nothing left under it (the hub's
        // navigation bar, still up after the tutorial's match)
        Kit.Background(screen.gameObject).raycastTarget = true;
        PostMatchFlowView view = screen.gameObject.AddComponent<PostMatchFlowView>();
        float height = ResultTop + Theme.RowLarge + 6.6f * Theme.RowSmall + 2f * Theme.Margin + Theme.MinTouch;
        RectTransform card = ShellLayout.Band(screen.gameObject, "Card", 0.5f, height);
        view.m_Card = card;
        Kit.Panel(card.gameObject, "Panel", raised: true);
        float y = Theme.Margin;
        // the cup as high as a portrait with its name, between the two
        RectTransform trophy = UIBuilder.Rect(card.gameObject, "Trophy").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, ResultTop - Theme.Margin),
            new Vector2(0f, -y), new Vector2(0.5f, 1f));
        view.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null), "Trophy");
        view.m_Trophy.preserveAspect = true;
        view.m_EventResult = EventTournamentLook.Picture(trophy.gameObject, "EventResult");
        view.m_EventResult.rectTransform.Stretch();
        view.m_EventResult.preserveAspect = true;
        for (int side = 0; side < 2; side++)
            view.m_Lines[side] = PlayerLine(card.gameObject, side, y);
        y = ResultTop;
        view.m_Result = Line(card.gameObject, "Result", ref y, Theme.RowLarge, TextRole.Score);
        view.m_Score = Line(card.gameObject, "Score", ref y, Theme.RowSmall, TextRole.Title);
        view.m_Tournament = Line(card.gameObject, "Tournament", ref y, Theme.RowSmall, TextRole.Secondary);
        HeaderTournamentEvent.AddTo(screen.gameObject, view.m_Tournament, null, null);
        view.m_Earnings = Line(card.gameObject, "Earnings", ref y, Theme.RowSmall, TextRole.Header);
        view.m_Earnings.color = Theme.SoftCurrency;
        for (int end = 0; end < 2; end++)
        {
            Image picture = EventTournamentLook.Picture(view.m_Earnings.gameObject.parent!, end == 0 ? "EventAboveRewardLeft" : "EventAboveRewardRight");
            picture.rectTransform.Stretch();
            picture.rectTransform.anchorMin = new Vector2(end * 0.5f, 0f);
            picture.rectTransform.anchorMax = new Vector2(end * 0.5f + 0.5f, 1f);
            picture.preserveAspect = true;
            picture.gameObject.SetAsFirstSibling();
            view.m_EventAboveReward[end] = picture;
        }
        view.m_EarningView = card.gameObject.AddComponent<MatchPlayerEarningView>();
        view.m_EarningView.m_ScReward = view.m_Earnings;
        RectTransform coin = UIBuilder.Rect(view.m_Earnings.gameObject.parent!, "CoinIcon").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.6f,
            Theme.RowSmall * 0.6f), Vector2.Zero, new Vector2(1f, 0.5f));
        view.m_EarningView.m_CoinIcon = Kit.Icon(coin.gameObject, "coin", Color32.white, "Coin");
        RectTransform gift = UIBuilder.Rect(view.m_Earnings.gameObject.parent!, "GiftIcon").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f,
            Theme.RowSmall * 0.6f), new Vector2(Theme.Margin * 2f, 0f), new Vector2(0f, 0.5f));
        view.m_EarningView.m_GiftIcon = Kit.Art(gift.gameObject, "", "Gift");
        gift.gameObject.SetActive(false);
        view.m_EarningView.m_Detail = Line(card.gameObject, "EarningsDetail", ref y, Theme.RowSmall * 0.6f, TextRole.Secondary);
        view.m_Experience = Line(card.gameObject, "Experience", ref y, Theme.RowSmall, TextRole.Header);
        view.m_Experience.color = Theme.Experience;
        RectTransform bar = UIBuilder.Rect(card.gameObject, "ExperienceBar").TopBar(Theme.RowSmall / 2f, y + Theme.Grid);
        bar.offsetMin = new Vector2(Theme.Margin * 2f, bar.offsetMin.Y);
        bar.offsetMax = new Vector2(-Theme.Margin * 2f, bar.offsetMax.Y);
        view.m_ExperienceBar = Kit.ExperienceBar(bar.gameObject, 1, 0, 1);
        y += Theme.Grid + Theme.RowSmall / 2f;
        // what an event match pays in the event's currency, under the experience
        RectTransform eventRow = UIBuilder.Rect(card.gameObject, "EventReward").TopBar(Theme.RowSmall, y);
        view.m_EarningView.m_EventRow = eventRow.gameObject;
        view.m_EarningView.m_EventReward = Kit.Label(eventRow.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        view.m_EarningView.m_EventReward.color = Theme.EventCurrency;
        // the token stands just before the words, which the row centres
        RectTransform token = UIBuilder.Rect(eventRow.gameObject, "Icon").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f),
            Vector2.Zero, new Vector2(1f, 0.5f));
        view.m_EarningView.m_EventIcon = Kit.Icon(token.gameObject, "event-token", Theme.EventCurrency, "Token");
        eventRow.gameObject.SetActive(false);
        RectTransform next = UIBuilder.Rect(card.gameObject, "Next").BottomBar(Theme.MinTouch, Theme.Margin);
        next.offsetMin = new Vector2(Theme.Margin * 2f, next.offsetMin.Y);
        next.offsetMax = new Vector2(-Theme.Margin * 2f, next.offsetMax.Y);
        RectTransform facts = UIBuilder.Rect(next.gameObject, "Facts");
        facts.anchorMin = Vector2.Zero;
        facts.anchorMax = new Vector2(0.4f, 1f);
        facts.offsetMin = Vector2.Zero;
        facts.offsetMax = new Vector2(-Theme.Gutter / 2f, 0f);
        Kit.SecondaryButton(facts.gameObject, ShellText.Get("ID_POSTMATCH_FACTS"), onFacts);
        RectTransform go = UIBuilder.Rect(next.gameObject, "Continue");
        go.anchorMin = new Vector2(0.4f, 0f);
        go.anchorMax = Vector2.One;
        go.offsetMin = new Vector2(Theme.Gutter / 2f, 0f);
        go.offsetMax = Vector2.Zero;
        view.m_Next = Kit.PrimaryButton(go.gameObject, ShellText.Get("ID_POSTMATCH_CONTINUE"), onNext).label;
        view.m_Facts = MatchFactsPopupView.Build(UIBuilder.Rect(screen.gameObject, "Facts").Stretch().gameObject);
        view.m_LevelUp = LevelUpPopupView.Build(screen.gameObject, onLevelUpClosed);
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>A player's portrait with his name under it, in the card's top corner of <paramref name="side"/> (0 the left).</summary>
    private static UI.PlayerLineView PlayerLine(GameObject card, int side, float top)
    {
        RectTransform area = UIBuilder.Rect(card, side == 0 ? "Player" : "Opponent").Place(new Vector2(side, 1f), new Vector2(LineWidth, PortraitSize + NameHeight),
            new Vector2(side == 0 ? Theme.Margin : -Theme.Margin, -top), new Vector2(side, 1f));
        UI.PlayerLineView line = area.gameObject.AddComponent<UI.PlayerLineView>();
        line.AddPortrait(UIBuilder.Rect(area.gameObject, "PortraitFrame").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize),
            Vector2.Zero, new Vector2(0.5f, 1f)).gameObject);
        line.m_DisplayName = Kit.Label(UIBuilder.Rect(area.gameObject, "Name").BottomBar(NameHeight).gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        return line;
    }

    private static Text Line(GameObject card, string name, ref float y, float height, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(card, name).TopBar(height, y);
        y += height;
        return Kit.Label(line.gameObject, "", role, TextAnchor.MiddleCenter);
    }

    /// <summary>Shows the screen; its next button names the way it leads: back to the bracket, or on.</summary>
    public void Show(bool toTheBracket)
    {
        gameObject.SetActive(true);
        if (m_Next is not null)
            m_Next.text = NextLabel(toTheBracket);
    }

    /// <summary>"Back to the bracket", or the running event's own words for it in an event tournament; "Continue" where no bracket follows.</summary>
    public static string NextLabel(bool toTheBracket)
    {
        if (!toTheBracket)
            return ShellText.Get("ID_POSTMATCH_CONTINUE");
        string? eventText = InGameEventsManager.IsThisTournamentFromEvent(Tournaments.GetActiveTournament()?.definition)
            ? InGameEventsManager.Instance?.GetFirstEventTextConfig()?.nextMatchButton : null;
        return ShellText.Get(string.IsNullOrEmpty(eventText) ? "ID_POSTMATCH_GO_TO_BRACKET" : eventText);
    }

    /// <summary>The screen goes, and with it a live event's particles the pre-match screen brought.</summary>
    public void Dismiss()
    {
        gameObject.SetActive(false);
        if (Tournaments.IsEventTournament())
            ParticleSystemManager.Instance?.HideParticles(PreMatchFlowView.ParticlesName);
    }

    /// <summary>The result from the player's side: won or lost, the games of each set, the earnings shown before they are credited.</summary>
    public void DisplayResult(TournamentMatch match, int playerIndex, PlayerProfile.PlayerEarning? earning, Tournament? tournament)
    {
        MatchLog? log = match.matchLog;
        bool won = log is not null && playerIndex >= 0 && log.winningPlayerIndex == playerIndex;
        int myTeam = playerIndex >= 0 ? match.participants[playerIndex].teamId : 0;
        m_Result!.text = ShellText.Get(won ? "ID_POSTMATCH_WON" : "ID_POSTMATCH_LOST");
        m_Result.color = won ? Theme.Success : Theme.Danger;
        ShowTrophy(won, tournament?.definition);
        m_Score!.text = log is null ? "" : string.Join("  ", log.setLogs.Select(set => set.teamSetScores is { } s
            ? s[myTeam].ToString(CultureInfo.InvariantCulture) + "-" + s[(myTeam + 1) % 2].ToString(CultureInfo.InvariantCulture) : ""));
        m_Tournament!.text = tournament?.definition is { } definition ? ShellText.Get(definition.nameId) : "";
        EventTournamentLook.ShowHeader(this, tournament?.definition);
        ShowEventResult(won, tournament?.definition);
        m_EarningView!.value = earning;
        m_Facts?.Initialize(match);
        m_Experience!.text = earning is null ? "" : ShellText.Get("ID_POSTMATCH_EXPERIENCE", earning.GetExperience());
        Fit();
        GetComponentInChildren<RewardedVideoPostMatchView>(true)?.OnResult(won, tournament, match, earning);
    }

    /// <summary>The tournament's own cup (the futures cup for a practice match): in its colours for a victory, faded for a defeat.</summary>
    private void ShowTrophy(bool won, TournamentDefinition? definition)
    {
        if (m_Trophy!.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Trophy(PersistentData.Instance.GrindingMatchStarted ? null : definition?.categoryId);
        m_Trophy.color = won ? Color32.white : Theme.WithAlpha(Color32.white, LostTrophyAlpha);
    }

    /// <summary>How much of the cup a defeat leaves showing.</summary>
    public const float LostTrophyAlpha = 0.5f;

    /// <summary>
    /// The card as high as what it says: under the trophy and the result, the lines with words (a practice match has no
    /// tournament, a match without earnings no coins), the experience bar and the event's reward when paid, one under
    /// the other, then the buttons at its foot.
    /// </summary>
    private void Fit()
    {
        float y = ResultTop + Theme.RowLarge;
        foreach (Text? line in new[] { m_Score, m_Tournament, m_Earnings, m_EarningView?.m_Detail, m_Experience })
        {
            if (line?.gameObject.parent is not { } row)
                continue;
            row.SetActive(!string.IsNullOrWhiteSpace(line.text));
            y = Stack(row, y);
        }
        if (m_ExperienceBar?.gameObject.parent is { } bar)
        {
            // the bar a grid step under the words above it
            Place(bar, y + Theme.Grid);
            y += Theme.Grid + Theme.RowSmall / 2f;
        }
        if (m_EarningView?.m_EventRow is { } eventRow)
            y = Stack(eventRow, y);
        if (m_Card is not null)
            // the level's badge stands out of the bar: half a gutter more keeps it clear of the buttons
            m_Card.sizeDelta = new Vector2(m_Card.sizeDelta.X, y + 1.5f * Theme.Gutter + Theme.MinTouch + Theme.Margin);
    }

    // a shown row at y, under it the next one's place
    private static float Stack(GameObject row, float y)
    {
        if (!row.activeSelf)
            return y;
        Place(row, y);
        return y + row.GetComponent<RectTransform>()!.sizeDelta.Y;
    }

    private static void Place(GameObject row, float y)
    {
        RectTransform rect = row.GetComponent<RectTransform>()!;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -y);
    }

    /// <summary>
    /// In a live event's tournament the event's picture of a victory or of a defeat takes the trophy's place and its
    /// pictures stand behind the reward, once on the device; the trophy stays, and the reward has none, in a practice
    /// match, in any other tournament and for an empty picture.
    /// </summary>
    public void ShowEventResult(bool won, TournamentDefinition? definition)
    {
        InGameEventLayoutConfiguration? layout = !PersistentData.Instance.GrindingMatchStarted && InGameEventsManager.IsThisTournamentFromEvent(definition)
            ? InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition!.tournamentDefinitionId)
            : null;
        InGameEventsManager.ActivateImageForTournamentEvent(m_Trophy, m_EventResult,
            won ? layout?.postMatchAssetAbovePlayerVictory : layout?.postMatchAssetAbovePlayerDefeat, findChild: false);
        foreach (Image picture in m_EventAboveReward)
            InGameEventsManager.ActivateImageForTournamentEvent(null, picture, layout?.horizontalMediumAsset1, findChild: false);
    }

    /// <summary>
    /// A player of the match in his line: the managed player's on the left, his opponent's on the right
    /// (<paramref name="firstPlayer"/>, the line of the side that is not the managed player's).
    /// </summary>
    public void DisplayPlayer(PlayerProfile? profile, bool firstPlayer) => m_Lines[firstPlayer ? 1 : 0].value = profile;

    /// <summary>The match facts popup of the match shown.</summary>
    public void ShowMatchFacts() => m_Facts?.Show();

    /// <summary>The player's experience level and how far he is within it.</summary>
    public void DisplayExperience(PlayerProfile player) => ExperienceProgress.Show(m_ExperienceBar, player);

    /// <summary>The level-up popup for the level just reached, refilling the player's energy by <paramref name="energyRefill"/>.</summary>
    public void DisplayLevelUp(PlayerProfile player, PlayerProfile.PlayerEarning reward, float energyRefill)
    {
        DisplayExperience(player);
        m_LevelUp!.Show(player, player.currency.experienceLevel, reward, energyRefill);
    }
}
