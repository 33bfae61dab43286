/*
 * Leads the player through the last steps of a new career as a small state machine over one
 * message box. Build wires the widgets, text ids and animator triggers, and Initialize returns
 * everything to step 0. The Next button and both cloud buttons then end in NextState, which
 * advances m_CurrentState, fires the step's trigger, writes its text and shows its parts. The text
 * and trigger lists are indexed by the BoxState values, so enum and lists must change together.
 * Going beyond the last step saves the game and routes home, once per Initialize.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// After the player of a new career is created: a welcome, the legacy of the last retired player (what carried
/// over and the new career's bonus), the cloud-save step and a last word; then the guide ends and the world map opens.
/// A start over skips the legacy and the cloud steps.
/// </summary>
public sealed class NewCareerFTUE_PostCreationAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>
    /// The number of values also marks the end in NextState. A fifth value would add a step;
    /// without matching list entries it would keep the previous text and fire no trigger.
    /// </summary>
    public enum BoxState
    {
        FirstMessage = 0,
        SecondMessage = 1,
        ThirdMessage = 2,
        FourthMessage = 3,
    }

    public const string HomeRoute = "/home";

    /// <summary>
    /// Runs from 0 to 3 while a step is shown and reaches 4 when the screen ends.
    /// </summary>
    public int m_CurrentState;
    public List<string> m_ListI18NBody = [];
    public List<string> m_ListI18NTitle = [];
    public List<string> m_ListAnimationTriggers = [];
    public Text? m_BoxTitle, m_BoxBody;
    public Text? m_LegacyTitle, m_LegacySC, m_LegacyHC, m_Bonus;
    public string m_TriggerToSetWithPlatform = "CloudPlatformDependant";
    public string m_TriggerIOS = "CloudIOS";
    public string m_TriggerAndroid = "CloudAndroid";
    /// <summary>The parts of the box shown at a step: the legacy at step 1, the cloud save at step 2.</summary>
    public GameObject? m_Legacy, m_Cloud, m_NextButton;

    /// <summary>
    /// Stops further presses after the last step from running the ending, with its save and its
    /// routing, a second time.
    /// </summary>
    private bool m_Ended;
    private GameObject? m_Box;
    private Text? m_CloudText;

    public void Initialize()
    {
        // Swaps the placeholder for a trigger the animator was built with. On a later visit the
        // list already holds the real name, IndexOf gives -1 and nothing changes.
        int placeholder = m_ListAnimationTriggers.IndexOf(m_TriggerToSetWithPlatform);
        if (placeholder >= 0)
            m_ListAnimationTriggers[placeholder] = m_TriggerAndroid;
        PersistentData.Instance.FTUENewCareerInProgress = false;
        m_Ended = false;
        m_CurrentState = 0;
        SetBoxText(0);
        InitLegacyText();
        Fire(0);
        // Comes last because it sizes the box from the body and bonus texts written above.
        ShowStepParts();
    }

    /// <summary>
    /// Without a retired player the name and the two amounts are left alone, and ShowStepParts
    /// keeps the whole block hidden. When no configuration is loaded, the amounts are worked out
    /// from a default parameters object, while the bonus falls back to -1.
    /// </summary>
    public void InitLegacyText()
    {
        EndOfCareerParametersObject parameters = GameConfiguration.endOfCareerParameters ?? new EndOfCareerParametersObject();
        if (NewCareerFTUE_PreCreationAppFlowView.GetLastPlayerRetired() is { } retired)
        {
            SetText(m_LegacyTitle, ShellText.Get("ID_NEWCAREERFTUE_LEGACY_TITLE", retired.personal.firstName.ToUpperInvariant(), retired.personal.lastName.ToUpperInvariant()));
            SetText(m_LegacySC, Numbers.Count(parameters.CarriedOver(EndOfCareerParametersObject.SoftCurrencyTransferPercent, retired.currency.softCurrency)));
            SetText(m_LegacyHC, Numbers.Count(parameters.CarriedOver(EndOfCareerParametersObject.HardCurrencyTransferPercent, retired.currency.hardCurrency)));
        }
        SetText(m_Bonus, ShellText.Get("ID_NEWCAREERFTUE_BONUS_VALUE", GameConfiguration.endOfCareerParameters?.GetScBonusForCareer(Game.currentGameState?.currentCareer ?? 0) ?? -1));
    }

    /// <summary>
    /// Writes the box's title and body for a step; a step without an entry in both lists leaves the
    /// box as it is.
    /// </summary>
    public void SetBoxText(int state)
    {
        if (state >= m_ListI18NBody.Count || state >= m_ListI18NTitle.Count)
            return;
        bool startOver = Game.currentGameState?.CareerStartOver ?? false;
        switch ((BoxState)state)
        {
            case BoxState.FirstMessage:
                SetBox(ShellText.Get(m_ListI18NTitle[0]), ShellText.Get(m_ListI18NBody[0]));
                // A start over replaces the usual welcome just written; the last message does the
                // same with its own pair of texts.
                if (startOver)
                    SetBox(ShellText.Get("ID_NEWCAREERFTUE_START_OVER_TITLE_1"), ShellText.Get("ID_NEWCAREERFTUE_START_OVER_DESC_1"));
                break;
            case BoxState.SecondMessage:
                SetText(m_BoxTitle, ShellText.Get(m_ListI18NTitle[1]));
                // The body names the retired player, so without one only the title changes.
                if (NewCareerFTUE_PreCreationAppFlowView.GetLastPlayerRetired() is { } retired)
                    SetText(m_BoxBody, ShellText.Get(m_ListI18NBody[1], retired.personal.firstName, retired.personal.lastName,
                        GameConfiguration.endOfCareerParameters?.GetScBonusForCareer(Game.currentGameState?.currentCareer ?? 0) ?? -1));
                break;
            // Nothing is written here: the cloud part got its text in Build, and ShowStepParts
            // hides the body at this step.
            case BoxState.ThirdMessage:
                break;
            case BoxState.FourthMessage:
                PlayerProfile.PersonalInformation? personal = PlayerHelpers.GetManagedPlayerProfileDB()?.personal;
                SetBox(ShellText.Get(m_ListI18NTitle[3]), ShellText.Get(m_ListI18NBody[3], personal?.firstName, personal?.lastName));
                if (startOver)
                    SetBox(ShellText.Get("ID_NEWCAREERFTUE_START_OVER_TITLE_2"), ShellText.Get("ID_NEWCAREERFTUE_START_OVER_DESC_2"));
                break;
        }
    }

    public void NextState()
    {
        if (m_Ended)
            return;
        GameState? state = Game.currentGameState;
        // Keeps the step being left while moving on. A normal career goes through 0, 1, 2, 3 and
        // ends at 4; a start over goes 0, 3 and ends at 4, because the jump applies only when
        // leaving step 0.
        int old = m_CurrentState++;
        if (old == 0 && (state?.CareerStartOver ?? false))
            m_CurrentState = (int)BoxState.FourthMessage;
        // Also runs for the closing value 4, where Fire finds no trigger and does nothing.
        Fire(m_CurrentState);
        if (m_CurrentState < Enum.GetValues<BoxState>().Length)
        {
            SetBoxText(m_CurrentState);
            ShowStepParts();
            return;
        }
        m_Ended = true;
        if (state?.CareerStartOver ?? false)
            AppAnalytics.CareerStartedOver();
        // True from the second career on: career 1 gives false, career 2 true, and a missing state
        // counts as 0.
        PersistentData.Instance.TweetOldPlayerWelcomeToDisplay = (state?.currentCareer ?? 0) > 1;
        LeaderBoardManager.Instance.UpdateCachedVelmorapoints();
        // Set before the save below, so that the saved game no longer holds a guide step.
        if (state is not null)
            state.currentNTUEStep = GameState.NTUECheckPoint.NoNTUE;
        Game.SaveGameState();
        Router.DispatchTo(new _Router.Request(HomeRoute), true);
    }

    /// <summary>Uploads the save to the platform's saved games, then goes on.</summary>
    public void OnClickSaveCloud()
    {
        // The step moves on straight after the request without looking at its outcome, and also
        // when there is no manager to ask.
        GoogleCloudManager.Instance?.RequestManualSaveToCloud();
        NextState();
    }

    public void OnClickLaterCloud() => NextState();

    private void Fire(int step)
    {
        if (step < m_ListAnimationTriggers.Count)
            animator?.SetTrigger(m_ListAnimationTriggers[step]);
    }

    /// <summary>
    /// Shows the parts of the current step and then fits the box around them. It measures the
    /// texts, so it has to run after they are written.
    /// </summary>
    private void ShowStepParts()
    {
        // The legacy needs both its step and a retired player; without one, step 1 shows the body
        // alone.
        bool legacy = m_CurrentState == (int)BoxState.SecondMessage && NewCareerFTUE_PreCreationAppFlowView.GetLastPlayerRetired() is not null;
        bool cloud = m_CurrentState == (int)BoxState.ThirdMessage;
        m_Legacy?.SetActive(legacy);
        m_Cloud?.SetActive(cloud);
        // The cloud step has two buttons of its own, which also lead to NextState, so Next makes
        // way for them.
        m_NextButton?.SetActive(!cloud);
        m_BoxBody?.gameObject.SetActive(!cloud);
        // the box as high as the step's parts: the cloud's icon and text over its two buttons, else the body's lines and
        // the legacy under them
        float body = cloud ? (m_CloudText ? NewCareerBox.FitBody(m_CloudText!) : NewCareerBox.BodyHeight)
            : m_BoxBody ? NewCareerBox.FitBody(m_BoxBody!) : NewCareerBox.BodyHeight;
        // the legacy's title and currencies a row each, its bonus as high as its lines
        float legacyHeight = 2f * Theme.RowSmall + (m_Bonus ? KitPopup.LinesHeight(m_Bonus!, Theme.Grid, Theme.RowSmall) : Theme.RowSmall);
        if (m_Legacy?.GetComponent<RectTransform>() is { } block)
        {
            // The block follows the body: a taller body pushes it down by the same amount. Its
            // height is two fixed rows plus the bonus, so a bonus one row high gives the three
            // rows used in Build.
            block.sizeDelta = new Vector2(block.sizeDelta.X, legacyHeight);
            block.anchoredPosition = new Vector2(block.anchoredPosition.X, -(NewCareerBox.BodyTop + body + Theme.Gutter));
            // The bonus gets what is left under the title row and the row of amounts.
            if (m_Bonus?.gameObject.parent?.GetComponent<RectTransform>() is { } bonusLine)
                bonusLine.sizeDelta = new Vector2(bonusLine.sizeDelta.X, legacyHeight - 2f * Theme.RowSmall);
        }
        // The lowest edge of what is shown, measured from the box's top: the body, plus the icon's
        // row at the cloud step, or a gap and the block at the legacy step. The 2 passed to Fit
        // matches the cloud step's two button slots, one above the other.
        float bottom = NewCareerBox.BodyTop + body + (cloud ? Theme.RowMedium : legacy ? Theme.Gutter + legacyHeight : 0f);
        if (m_Box is not null)
            NewCareerBox.Fit(m_Box, bottom, cloud ? 2 : 1);
    }

    private void SetBox(string title, string body)
    {
        SetText(m_BoxTitle, title);
        SetText(m_BoxBody, body);
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
            text!.text = value;
    }

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static NewCareerFTUE_PostCreationAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        NewCareerFTUE_PostCreationAppFlowView view = screen.gameObject.AddComponent<NewCareerFTUE_PostCreationAppFlowView>();
        view.m_ListI18NTitle = ["ID_NEWCAREERFTUE_POST_TITLE_1", "ID_NEWCAREERFTUE_POST_TITLE_2", "ID_NEWCAREERFTUE_POST_TITLE_3", "ID_NEWCAREERFTUE_POST_TITLE_4"];
        view.m_ListI18NBody = ["ID_NEWCAREERFTUE_POST_DESC_1", "ID_NEWCAREERFTUE_POST_DESC_2", "ID_NEWCAREERFTUE_POST_DESC_3", "ID_NEWCAREERFTUE_POST_DESC_4"];
        // The third entry is a placeholder until Initialize replaces it. The controller below
        // knows the two real cloud triggers but not the placeholder, so the swap has to happen
        // before step 2 fires.
        view.m_ListAnimationTriggers = ["Welcome", "Legacy", view.m_TriggerToSetWithPlatform, "LastWord"];
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = CareerAnimators.Screen("Welcome", "Legacy", view.m_TriggerAndroid, view.m_TriggerIOS, "LastWord");

        NewCareerBox.Title(screen.gameObject, ShellText.Get("ID_NEWCAREERFTUE_TITLE"));
        GameObject box = NewCareerBox.Build(screen.gameObject, "Box", "star-filled", out view.m_BoxTitle, out view.m_BoxBody);
        view.m_Box = box;
        view.m_NextButton = NewCareerBox.ButtonSlot(box, "Next", 0);
        Kit.PrimaryButton(view.m_NextButton, ShellText.Get("ID_NEWCAREERFTUE_NEXT"), view.NextState);

        // the legacy: under the title, the carried currencies and the bonus, over the body
        RectTransform legacy = UIBuilder.Rect(box, "Legacy").TopBar(3f * Theme.RowSmall, NewCareerBox.BodyTop + NewCareerBox.BodyHeight + Theme.Gutter);
        view.m_Legacy = legacy.gameObject;
        view.m_LegacyTitle = NewCareerBox.Text(legacy.gameObject, "LegacyTitle", 0f, Theme.RowSmall, TextRole.Header);
        view.m_LegacyTitle.color = Theme.Accent;
        // The two amounts share the block's second row, the soft currency in the left half and the
        // hard one in the right.
        view.m_LegacySC = Amount(legacy.gameObject, "SoftCurrency", "coin", Theme.SoftCurrency, 0f);
        view.m_LegacyHC = Amount(legacy.gameObject, "HardCurrency", "gem", Theme.HardCurrency, 0.5f);
        view.m_Bonus = NewCareerBox.Text(legacy.gameObject, "Bonus", 2f * Theme.RowSmall, Theme.RowSmall, TextRole.Body);

        // the cloud step: a copy of the save in the platform's saved games, now or later
        RectTransform cloud = UIBuilder.Rect(box, "Cloud").Stretch(0f, 0f, NewCareerBox.BodyTop, 0f);
        view.m_Cloud = cloud.gameObject;
        RectTransform cloudIcon = UIBuilder.Rect(cloud.gameObject, "CloudIcon").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowMedium, Theme.RowMedium), Vector2.Zero, new Vector2(0.5f, 1f));
        Kit.Icon(cloudIcon.gameObject, "share", Theme.Info);
        // Starts one RowMedium down to clear the icon; ShowStepParts adds the same height when it
        // fits the box, so change both together.
        view.m_CloudText = NewCareerBox.Text(cloud.gameObject, "CloudText", Theme.RowMedium, NewCareerBox.BodyHeight, TextRole.Body);
        view.m_CloudText.text = ShellText.Get("ID_NEWCAREERFTUE_POST_DESC_3");
        Kit.PrimaryButton(NewCareerBox.ButtonSlot(cloud.gameObject, "Save", 1), ShellText.Get("ID_NEWCAREERFTUE_CLOUD_SAVE"), view.OnClickSaveCloud);
        Kit.SecondaryButton(NewCareerBox.ButtonSlot(cloud.gameObject, "Later", 0), ShellText.Get("ID_NEWCAREERFTUE_CLOUD_LATER"), view.OnClickLaterCloud);
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes an icon with a number in a cell half as wide as the parent, starting at the given
    /// width fraction. Using RowSmall as both height and offset puts it one row down, under the
    /// legacy's title.
    /// </summary>
    private static Text Amount(GameObject parent, string name, string icon, Color32 color, float from)
    {
        RectTransform cell = UIBuilder.Rect(parent, name).TopBar(Theme.RowSmall, Theme.RowSmall);
        cell.anchorMin = new Vector2(from, 1f);
        cell.anchorMax = new Vector2(from + 0.5f, 1f);
        cell.offsetMin = new Vector2(Theme.Margin, cell.offsetMin.Y);
        cell.offsetMax = new Vector2(-Theme.Gutter, cell.offsetMax.Y);
        RectTransform picture = UIBuilder.Rect(cell.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Icon(picture.gameObject, icon, color);
        // The left inset of 80 leaves room for the 64 wide icon and a gap of 16.
        RectTransform value = UIBuilder.Rect(cell.gameObject, "Value").Stretch(80f, 0f, 0f, 0f);
        Text text = Kit.Label(value.gameObject, "", TextRole.Title, TextAnchor.MiddleLeft);
        text.color = color;
        return text;
    }
}
