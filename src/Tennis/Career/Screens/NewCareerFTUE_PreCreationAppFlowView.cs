using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Before the player of a new career is created: the choice of how the ranking starts, then a few message boxes.
/// The old career ends (backed up, then cleared) once in a pass, when the second box is shown or skipped; after
/// the last box the profile-creation screen opens.
/// </summary>
public sealed class NewCareerFTUE_PreCreationAppFlowView : BaseAnimatorAppFlowView
{
    public enum BoxState
    {
        FirstMessage = 0,
        SecondMessage = 1,
        ThirdMessage = 2,
    }

    /// <summary>Past this age the ending player himself is the one the new career remembers.</summary>
    public const int RetiredPlayerAge = 31;
    /// <summary>An earlier career counts as a retired player's when it reached this season.</summary>
    public const int RetiredPlayerLastSeason = 17;

    public int m_CurrentState;
    public List<string> m_ListI18NBody = [];
    public List<string> m_ListI18NTitle = [];
    public Text? m_BoxTitle;
    public Text? m_BoxBody;
    public GameObject? m_RankingChoice;
    public Text? m_RankingExplain;
    public GameObject? m_Box;
    /// <summary>The profile-creation route the last box leads to.</summary>
    public string m_CreateProfileRoute = CreateProfileFlowNEW.EditRoute;

    private bool m_CareerEnded;
    private bool m_PassEnded;

    /// <summary>Opens on the ranking choice and box 0, and saves that the guide began. Opened again during a pass, it keeps where it was.</summary>
    public void Initialize()
    {
        if (m_CareerEnded && !m_PassEnded)
            return;
        m_CareerEnded = m_PassEnded = false;
        m_CurrentState = 0;
        m_RankingChoice?.SetActive(true);
        m_Box?.SetActive(false);
        if (m_RankingChoice is not null && m_RankingExplain is not null)
            NewCareerBox.FitToBody(m_RankingChoice, m_RankingExplain, 2);
        SetBoxText(0);
        if (Game.currentGameState is { } state)
            state.currentNTUEStep = GameState.NTUECheckPoint.NTUEBegan;
        Game.SaveGameState();
    }

    public void OnClickOriginalRanking() => ChooseRanking(Ranking.NewCareerRankingMode.OriginalRanking, "Original");

    public void OnClickCurrentRanking() => ChooseRanking(Ranking.NewCareerRankingMode.CurrentRanking, "Current");

    private void ChooseRanking(Ranking.NewCareerRankingMode mode, string name)
    {
        animator?.SetTrigger("ShowNTUE");
        m_RankingChoice?.SetActive(false);
        m_Box?.SetActive(true);
        // the screen's title moves over the box now shown
        if (m_Box is not null && m_BoxBody)
            NewCareerBox.FitToBody(m_Box, m_BoxBody!, 1);
        PersistentData.Instance.m_NewCareerRankingMode = mode;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.rankingModeSelectionScreen);
        AppAnalytics.RankingModeChosen(name);
    }

    public void NextState()
    {
        if (m_PassEnded)
            return;
        int old = m_CurrentState++;
        if (old == 0 && !HasARetiredPlayer())
        {
            EndOldCareer();
            m_CurrentState++;
        }
        if (m_CurrentState < Enum.GetValues<BoxState>().Length)
        {
            SetBoxText(m_CurrentState);
            return;
        }
        m_PassEnded = true;
        PersistentData.Instance.EditPlayerFromPlayerProfile = false;
        PersistentData.Instance.FTUENewCareerInProgress = true;
        Router.DispatchTo(new _Router.Request(m_CreateProfileRoute), true);
    }

    public void SetBoxText(int state)
    {
        if (state >= m_ListI18NBody.Count || state >= m_ListI18NTitle.Count)
            return;
        animator?.SetTrigger("ChangeText");
        switch ((BoxState)state)
        {
            case BoxState.FirstMessage:
            case BoxState.ThirdMessage:
                SetBox(ShellText.Get(m_ListI18NTitle[state]), ShellText.Get(m_ListI18NBody[state]));
                break;
            case BoxState.SecondMessage:
                if (HasARetiredPlayer())
                {
                    PlayerProfile? remembered = ManagedPlayerAge() > RetiredPlayerAge ? PlayerHelpers.GetManagedPlayerProfileDB() : GetLastPlayerRetired();
                    SetBox(ShellText.Get(m_ListI18NTitle[state]), ShellText.Get(m_ListI18NBody[state], remembered?.personal.firstName, remembered?.personal.lastName));
                }
                EndOldCareer();
                break;
        }
    }

    /// <summary>The ending player is older than 31, or an earlier career had a retired player.</summary>
    public static bool HasARetiredPlayer() => ManagedPlayerAge() > RetiredPlayerAge || GetLastPlayerRetired() is not null;

    /// <summary>The player of the newest career that reached season 17, or null.</summary>
    public static PlayerProfile? GetLastPlayerRetired()
    {
        List<GameState.CareerHistory>? history = Game.isAvailable ? Game.currentGameState?.careerHistory : null;
        for (int i = (history?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (history![i]?.lastSeason >= RetiredPlayerLastSeason)
                return history[i].oldPlayer;
        }
        return null;
    }

    private static int ManagedPlayerAge() => PlayerHelpers.GetManagedPlayerProfileDB()?.personal.age ?? 0;

    // the ending career is still current until here; its names and ages have been read
    private void EndOldCareer()
    {
        if (m_CareerEnded)
            return;
        m_CareerEnded = true;
        Game.CreateNewCareer();
    }

    private void SetBox(string title, string body)
    {
        if (m_BoxTitle)
            m_BoxTitle!.text = title;
        if (m_BoxBody)
            m_BoxBody!.text = body;
        if (m_Box is not null && m_BoxBody)
            NewCareerBox.FitToBody(m_Box, m_BoxBody!, 1);
    }

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static NewCareerFTUE_PreCreationAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        NewCareerFTUE_PreCreationAppFlowView view = screen.gameObject.AddComponent<NewCareerFTUE_PreCreationAppFlowView>();
        view.m_ListI18NTitle = ["ID_NEWCAREERFTUE_PRE_TITLE_1", "ID_NEWCAREERFTUE_PRE_TITLE_2", "ID_NEWCAREERFTUE_PRE_TITLE_3"];
        view.m_ListI18NBody = ["ID_NEWCAREERFTUE_PRE_DESC_1", "ID_NEWCAREERFTUE_PRE_DESC_2", "ID_NEWCAREERFTUE_PRE_DESC_3"];
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = CareerAnimators.Screen("ShowNTUE", "ChangeText");

        NewCareerBox.Title(screen.gameObject, ShellText.Get("ID_NEWCAREERFTUE_TITLE"));

        GameObject choice = NewCareerBox.Build(screen.gameObject, "RankingChoice", "nav-ranking", out Text question, out Text explain);
        question.text = ShellText.Get("ID_NEWCAREERFTUE_RANKING_TITLE");
        explain.text = ShellText.Get("ID_NEWCAREERFTUE_RANKING_DESC");
        Kit.PrimaryButton(NewCareerBox.ButtonSlot(choice, "Current", 1), ShellText.Get("ID_NEWCAREERFTUE_RANKING_CURRENT"), view.OnClickCurrentRanking);
        Kit.SecondaryButton(NewCareerBox.ButtonSlot(choice, "Original", 0), ShellText.Get("ID_NEWCAREERFTUE_RANKING_ORIGINAL"), view.OnClickOriginalRanking);
        view.m_RankingChoice = choice;
        view.m_RankingExplain = explain;

        view.m_Box = NewCareerBox.Build(screen.gameObject, "Box", "racket", out view.m_BoxTitle, out view.m_BoxBody);
        Kit.PrimaryButton(NewCareerBox.ButtonSlot(view.m_Box, "Next", 0), ShellText.Get("ID_NEWCAREERFTUE_NEXT"), view.NextState);
        view.m_Box.SetActive(false);
        screen.gameObject.SetActive(false);
        return view;
    }
}

/// <summary>
/// The message box of the new-career pages: a raised panel with a title, a body and buttons at its foot. The page's
/// title stands a margin over the box shown, and the two are centred on the screen together.
/// </summary>
public static class NewCareerBox
{
    /// <summary>The name of the page's title, over its box.</summary>
    public const string TitleName = "Title";
    public const float TitleHeight = Theme.RowMedium;

    public const float Height = 1100f;
    /// <summary>Where the box's title ends and its body starts, and the body's height; what a step adds goes under it.</summary>
    public const float BodyTop = Theme.Margin + Theme.RowLarge + Theme.Gutter + Theme.RowMedium, BodyHeight = 2f * Theme.RowSmall;

    public static GameObject Build(GameObject screen, string name, string icon, out Text title, out Text body)
    {
        RectTransform box = ShellLayout.Band(screen, name, 0.5f, Height);
        Kit.Panel(box.gameObject, "Panel", raised: true);
        RectTransform picture = UIBuilder.Rect(box.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        Kit.Icon(picture.gameObject, icon, Theme.Accent);
        title = Text(box.gameObject, "BoxTitle", BodyTop - Theme.RowMedium, Theme.RowMedium, TextRole.Title);
        body = Text(box.gameObject, "BoxBody", BodyTop, BodyHeight, TextRole.Body);
        return box.gameObject;
    }

    public static Text Text(GameObject parent, string name, float top, float height, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(parent, name).TopBar(height, top);
        line.offsetMin = new Vector2(Theme.Margin, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.Margin, line.offsetMax.Y);
        return Kit.Label(line.gameObject, "", role, TextAnchor.MiddleCenter, name);
    }

    /// <summary>
    /// Sizes the box, centred as built, to its parts down to <paramref name="contentBottom"/> (from its top) over
    /// <paramref name="buttons"/> buttons, never taller than built.
    /// </summary>
    public static void Fit(GameObject box, float contentBottom, int buttons)
    {
        if (box.GetComponent<RectTransform>() is not { } rect)
            return;
        float height = Math.Min(Height, contentBottom + buttons * (Theme.MinTouch + Theme.Gutter) + Theme.Margin);
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, height);
        // the title and the box, one over the other, centred: no band between the title and the box it speaks of
        const float titleRoom = TitleHeight + Theme.Margin;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -titleRoom / 2f);
        if (box.activeSelf && box.parent?.Find(TitleName)?.GetComponent<RectTransform>() is { } title)
        {
            title.anchorMin = new Vector2(0f, 0.5f);
            title.anchorMax = new Vector2(1f, 0.5f);
            title.pivot = new Vector2(0.5f, 0f);
            title.sizeDelta = new Vector2(0f, TitleHeight);
            title.anchoredPosition = new Vector2(0f, rect.anchoredPosition.Y + height / 2f + Theme.Margin);
        }
    }

    /// <summary>Sizes <paramref name="body"/>'s line to its lines (a grid step up to the built room) and returns its height.</summary>
    public static float FitBody(Text body)
    {
        float lines = KitPopup.LinesHeight(body, Theme.Grid, BodyHeight);
        if (body.gameObject.parent?.GetComponent<RectTransform>() is { } line)
            line.sizeDelta = new Vector2(line.sizeDelta.X, lines);
        return lines;
    }

    /// <summary>Sizes <paramref name="body"/> to its lines and the box to end under it over <paramref name="buttons"/> buttons.</summary>
    public static void FitToBody(GameObject box, Text body, int buttons) => Fit(box, BodyTop + FitBody(body), buttons);

    /// <summary>The page's title, placed over its box by <see cref="Fit"/>.</summary>
    public static void Title(GameObject screen, string text)
        => Kit.Label(UIBuilder.Rect(screen, TitleName).TopBar(TitleHeight, Theme.Margin * 2f).gameObject, text, TextRole.Title, TextAnchor.MiddleCenter);

    /// <summary>The place of the box's button <paramref name="index"/>, counted from its foot, inside its margins.</summary>
    public static GameObject ButtonSlot(GameObject box, string name, int index)
    {
        RectTransform slot = UIBuilder.Rect(box, name).BottomBar(Theme.MinTouch, Theme.Margin + index * (Theme.MinTouch + Theme.Gutter));
        slot.offsetMin = new Vector2(Theme.Margin, slot.offsetMin.Y);
        slot.offsetMax = new Vector2(-Theme.Margin, slot.offsetMax.Y);
        return slot.gameObject;
    }
}
