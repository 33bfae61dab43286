using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The portrait customisation screen: the preview, the slot with arrows to step through the slots, its shape
/// with arrows to step through the shapes, its colour, and random, revert and save. It covers the whole screen:
/// the way out is its quit button (or the back key), which asks before dropping an unsaved look.
/// </summary>
public sealed class PlayerPortraitAppFlowView : BaseAnimatorAppFlowView
{
    private const float PortraitSize = 4f * Theme.RowMedium;
    private const float StepperHeight = Theme.RowMedium;

    public PortraitCreation? m_PortraitCreator;
    public Text? m_TitleCurrentSlot;
    public Text? m_ShapeText;
    public Text? m_ColorText;
    public GameObject? m_ColorRow;
    public KitButton? m_ButtonSave;
    /// <summary>How many parts of the slot shown were just won and not looked at yet.</summary>
    public KitBadge? m_UnseenBadge;
    public KitButton? m_ButtonQuit;
    public WarningQuitCustomization? m_QuitMenu;
    private PortraitEditor? m_Editor;

    public PortraitEditor? editor => m_Editor;

    public static PlayerPortraitAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        PlayerPortraitAppFlowView view = screen.gameObject.AddComponent<PlayerPortraitAppFlowView>();

        RectTransform title = UIBuilder.Rect(screen.gameObject, "Title").TopBar(Theme.RowMedium, Theme.Gutter);
        Kit.Label(title.gameObject, ShellText.Get("ID_PLAYER_CUSTO_TITLE"), TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform quit = UIBuilder.Rect(title.gameObject, "Quit").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f));
        view.m_ButtonQuit = Kit.IconButton(quit.gameObject, "back", () => view.m_QuitMenu?.OnFirstQuitClicked());
        RectTransform portrait = UIBuilder.Rect(screen.gameObject, "Preview").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize),
            new Vector2(0f, -(Theme.Gutter + Theme.RowMedium)), new Vector2(0.5f, 1f));
        Kit.Panel(portrait.gameObject, "Panel", raised: true);
        view.m_PortraitCreator = PortraitCreation.Build(portrait.gameObject);

        float top = Theme.Gutter + Theme.RowMedium + PortraitSize + Theme.Gutter;
        view.m_TitleCurrentSlot = view.Stepper(screen.gameObject, "Slot", top, () => view.Edit(e => e.StepSlot(-1)), () => view.Edit(e => e.StepSlot(1)), TextRole.Header);
        view.m_ShapeText = view.Stepper(screen.gameObject, "Shape", top + StepperHeight + Theme.Gutter,
            () => view.Edit(e => e.StepShape(true)), () => view.Edit(e => e.StepShape(false)), TextRole.Body);
        view.m_ColorText = view.Stepper(screen.gameObject, "Color", top + 2f * (StepperHeight + Theme.Gutter),
            () => view.StepColor(-1), () => view.StepColor(1), TextRole.Body);
        view.m_ColorRow = view.m_ColorText.gameObject.parent?.parent;
        RectTransform badge = UIBuilder.Rect(view.m_TitleCurrentSlot.gameObject.parent!.parent!, "New")
            .Place(new Vector2(1f, 1f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(-Theme.MinTouch, -Theme.Grid), new Vector2(1f, 1f));
        view.m_UnseenBadge = Kit.Badge(badge.gameObject, 0);

        RectTransform actions = UIBuilder.Rect(screen.gameObject, "Actions").BottomBar(Theme.MinTouch, Theme.Margin);
        actions.offsetMin = new Vector2(Theme.Margin, actions.offsetMin.Y);
        actions.offsetMax = new Vector2(-Theme.Margin, actions.offsetMax.Y);
        HorizontalLayoutGroup row = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        Kit.SecondaryButton(UIBuilder.Rect(actions.gameObject, "Random").gameObject, ShellText.Get("ID_PLAYER_CUSTO_RANDOM"), () => view.Edit(e => e.Randomize()));
        Kit.SecondaryButton(UIBuilder.Rect(actions.gameObject, "Revert").gameObject, ShellText.Get("ID_PLAYER_CUSTO_REVERT"), view.Revert);
        view.m_ButtonSave = Kit.PrimaryButton(UIBuilder.Rect(actions.gameObject, "Save").gameObject, ShellText.Get("ID_PLAYER_CUSTO_SAVE"), view.SavePortrait);
        view.m_QuitMenu = WarningQuitCustomization.Build(screen.gameObject, view);
        // the back key asks as the quit button does; the question, opened later, takes the key while it shows
        screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = view.m_ButtonQuit;
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Starts editing the saved look.</summary>
    public void Initialize()
    {
        m_Editor = new PortraitEditor();
        Refresh();
    }

    public void SavePortrait()
    {
        m_Editor?.SavePortrait();
        Refresh();
    }

    /// <summary>Back to the saved look; the save button stays as it was.</summary>
    public void Revert()
    {
        m_Editor?.Revert();
        Refresh(keepSaveButton: true);
    }

    private void Edit(Action<PortraitEditor> change)
    {
        if (m_Editor is null)
            return;
        change(m_Editor);
        Refresh();
    }

    private void StepColor(int step)
    {
        if (m_Editor is null)
            return;
        List<ColorPortrait> colors = m_Editor.ColorsOfSelectedSlot();
        if (colors.Count == 0)
            return;
        int index = colors.IndexOf(m_Editor.PartOf(m_Editor.selectedSlot)?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
        m_Editor.ChangeColor(colors[((index < 0 ? 0 : index + step) + colors.Count) % colors.Count]);
        Refresh();
    }

    private void Refresh(bool keepSaveButton = false)
    {
        if (m_Editor is null)
            return;
        m_Editor.MarkSelectedPartSeen();
        m_UnseenBadge?.SetCount(m_Editor.UnseenCount(m_Editor.selectedSlot));
        m_PortraitCreator?.SetNewBodyParts([.. m_Editor.look], false);
        if (m_TitleCurrentSlot is not null)
            m_TitleCurrentSlot.text = ShellText.Get("ID_PLAYER_CUSTO_SLOT_" + m_Editor.selectedSlot);
        (int page, int pages) = m_Editor.ShapePage();
        if (m_ShapeText is not null)
            m_ShapeText.text = ShellText.Get("ID_PLAYER_CUSTO_SHAPE", Math.Max(page, 0) + 1, Math.Max(pages, 1));
        List<ColorPortrait> colors = m_Editor.ColorsOfSelectedSlot();
        m_ColorRow?.SetActive(colors.Count > 0);
        if (m_ColorText is not null)
            m_ColorText.text = ShellText.Get("ID_PLAYER_CUSTO_COLOR_" + (m_Editor.PartOf(m_Editor.selectedSlot)?.playerPortraitColor ?? ColorPortrait.NOCOLOR));
        if (m_ButtonSave is not null && !keepSaveButton)
            m_ButtonSave.interactable = !m_Editor.IsSavedProfile();
    }

    /// <summary>A row with a left arrow, a text and a right arrow; gives the text.</summary>
    private Text Stepper(GameObject screen, string name, float top, Action left, Action right, TextRole role)
    {
        RectTransform row = UIBuilder.Rect(screen, name).TopBar(StepperHeight, top);
        row.offsetMin = new Vector2(Theme.Margin, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Margin, row.offsetMax.Y);
        Kit.Panel(row.gameObject, "Panel");
        RectTransform leftArrow = UIBuilder.Rect(row.gameObject, "Left").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.IconButton(leftArrow.gameObject, "back", left);
        RectTransform rightArrow = UIBuilder.Rect(row.gameObject, "Right").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.IconButton(rightArrow.gameObject, "forward", right);
        RectTransform label = UIBuilder.Rect(row.gameObject, "Text").Stretch(Theme.MinTouch, Theme.MinTouch);
        return Kit.Label(label.gameObject, "", role, TextAnchor.MiddleCenter);
    }
}
