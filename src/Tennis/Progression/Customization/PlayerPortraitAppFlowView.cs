using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The portrait customisation screen: the preview, the slot with arrows to step through the slots, its shape
/// with arrows to step through the shapes, its colour, and random, revert and save. It covers the whole screen:
/// the way out is its quit button (or the back key), which asks before dropping an unsaved look.
/// </summary>
public sealed class PlayerPortraitAppFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    /// <summary>Seconds the "saved" mark stays over the portrait after a save.</summary>
    public const float SavedSeconds = 1.2f;

    /// <summary>The preview is sized so the rows under it reach down to the random, undo and save buttons.</summary>
    private const float PortraitSize = 6.5f * Theme.RowMedium;
    /// <summary>The space between the preview, the slot strip, the slot's title and the colour row.</summary>
    private const float SectionGap = Theme.Margin;
    private const float StepperHeight = Theme.RowMedium;
    /// <summary>A shape's preview, and the least room between two; more shapes than fit make them smaller.</summary>
    private const float PreviewSize = StepperHeight - Theme.Gutter, PreviewSpacing = Theme.Grid;
    private const float RingWidth = 4f;
    private const float PreviewsWidth = 1080f - 2f * Theme.Margin - 2f * (Theme.MinTouch + Theme.Gutter);
    /// <summary>How far in from an end of the slot strip its fade reaches.</summary>
    private const float FadeWidth = Theme.RowSmall;
    private const float SlotRowHeight = Theme.MinTouch + Theme.Grid * 2f;
    /// <summary>Slot buttons in view at once: three whole and half of the next one at the strip's edge, so the strip shows it scrolls on.</summary>
    private const int WholeSlotButtons = 3;
    private const float SlotButtonWidth = (1080f - 2f * Theme.Margin - WholeSlotButtons * Theme.Gutter) / (WholeSlotButtons + 0.5f);
    private const float SwatchSize = Theme.MinTouch;
    private readonly List<PlayerSlotCustomizationButton> m_SlotButtons = new();
    private readonly List<PlayerCustomizationColorButton> m_ColorButtons = new();

    public PortraitCreation? m_PortraitCreator;
    public Text? m_TitleCurrentSlot;
    /// <summary>The page bullets of the selected slot's shapes, one per real shape.</summary>
    public UI.PaginationView? m_Bullets;
    /// <summary>The fades over the slot strip's ends, each shown while slot buttons lie beyond its end.</summary>
    public GameObject? m_FadeLeft, m_FadeRight;
    /// <summary>The row of slot buttons, each with the count of its slot's parts just won and not looked at yet.</summary>
    public RectTransform? m_ParentSlotButton;
    /// <summary>The scrolling row the slot buttons lie in.</summary>
    public SnapScrollView? m_SlotSnapScrollView;
    /// <summary>The row of colour buttons of the selected slot.</summary>
    public RectTransform? m_ParentColorButtons;
    public KitButton? m_ButtonSave;
    public KitButton? m_ButtonQuit;
    public WarningQuitCustomization? m_QuitMenu;
    private PlayerCustomizationManager? m_Editor;
    private GameObject? m_Saved;
    private float m_SavedTime = SavedSeconds;

    /// <summary>Whether the "saved" mark shows over the portrait.</summary>
    public bool savedShown => m_Saved is { activeSelf: true };

    public PlayerCustomizationManager? editor => m_Editor;

    public static PlayerPortraitAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        // the screen takes every touch: the world map under it must not answer one
        Kit.Background(screen.gameObject).raycastTarget = true;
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
        RectTransform saved = UIBuilder.Rect(portrait.gameObject, "Saved").BottomBar(Theme.RowSmall * 0.8f, Theme.Gutter).Inset(Theme.RowMedium);
        Kit.Panel(saved.gameObject, "Pill").color = Theme.Success;
        Text savedText = Kit.Label(saved.gameObject, ShellText.Get("ID_PLAYER_CUSTO_SAVED"), TextRole.Header, TextAnchor.MiddleCenter);
        savedText.color = Theme.TextOn(Theme.Success);
        view.m_Saved = saved.gameObject;
        view.m_Saved.SetActive(false);

        float top = Theme.Gutter + Theme.RowMedium + PortraitSize + Theme.Gutter + SectionGap;
        (view.m_SlotSnapScrollView, view.m_ParentSlotButton) = SlotRow(screen.gameObject, top);
        Color32 behind = ColorMath.Lerp(Theme.BackgroundTop, Theme.BackgroundBottom, (top + SlotRowHeight / 2f) / 1920f);
        view.m_FadeLeft = Fade(view.m_SlotSnapScrollView.gameObject, 0f, behind);
        view.m_FadeRight = Fade(view.m_SlotSnapScrollView.gameObject, 1f, behind);
        top += SlotRowHeight + SectionGap;
        RectTransform heading = UIBuilder.Rect(screen.gameObject, "SlotTitle").TopBar(Theme.RowSmall, top);
        view.m_TitleCurrentSlot = Kit.Label(heading.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        top += Theme.RowSmall + Theme.Gutter;
        view.m_Bullets = view.Stepper(screen.gameObject, "Shape", top, () => view.Edit(e => e.OnClicLeft()), () => view.Edit(e => e.OnClicRight()));
        top += StepperHeight + SectionGap;
        view.m_ParentColorButtons = HorizontalRow(screen.gameObject, "Colors", top, SwatchSize);

        RectTransform actions = UIBuilder.Rect(screen.gameObject, "Actions").BottomBar(Theme.MinTouch, Theme.Margin);
        actions.offsetMin = new Vector2(Theme.Margin, actions.offsetMin.Y);
        actions.offsetMax = new Vector2(-Theme.Margin, actions.offsetMax.Y);
        HorizontalLayoutGroup row = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        Kit.SecondaryButton(UIBuilder.Rect(actions.gameObject, "Random").gameObject, ShellText.Get("ID_PLAYER_CUSTO_RANDOM"), () => view.Edit(e => e.OnClickRandom()));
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
        m_Editor = new PlayerCustomizationManager();
        BuildSlotButtons(m_Editor.slots);
        Refresh();
    }

    public void SavePortrait()
    {
        m_Editor?.SavePortrait();
        Refresh();
        ShowSaved();
    }

    /// <summary>The "saved" mark over the portrait, for a moment.</summary>
    public void ShowSaved()
    {
        m_SavedTime = 0f;
        m_Saved?.SetActive(true);
    }

    public void Update()
    {
        ShowFades();
        if (m_SavedTime >= SavedSeconds)
            return;
        m_SavedTime += Time.unscaledDeltaTime;
        if (m_SavedTime >= SavedSeconds)
            m_Saved?.SetActive(false);
    }

    /// <summary>Back to the saved look; the save button stays as it was.</summary>
    public void Revert()
    {
        m_Editor?.OnClickPrevious();
        Refresh(keepSaveButton: true);
    }

    private void Edit(Action<PlayerCustomizationManager> change)
    {
        if (m_Editor is null)
            return;
        change(m_Editor);
        Refresh();
    }

    public void OnColorClicked(ColorPortrait color) => Edit(e => e.OnColorClicked(color));

    public void OnSlotClicked(SlotPortrait slot) => Edit(e => e.OnSlotClicked(slot));

    private void Refresh(bool keepSaveButton = false)
    {
        if (m_Editor is null)
            return;
        m_Editor.MarkSelectedPartSeen();
        foreach (PlayerSlotCustomizationButton button in m_SlotButtons)
        {
            button.SetSelected(button.label == m_Editor.selectedSlot);
            button.UpdateNotification(m_Editor.UnseenCount(button.label));
        }
        m_PortraitCreator?.SetNewBodyParts([.. m_Editor.look], false);
        if (m_TitleCurrentSlot is not null)
            m_TitleCurrentSlot.text = ShellText.Get("ID_PLAYER_CUSTO_SLOT_" + m_Editor.selectedSlot);
        ShowBullets(m_Editor.ShapePage());
        RefreshColorButtons(m_Editor.ColorsOfSelectedSlot(), m_Editor.PartOf(m_Editor.selectedSlot)?.playerPortraitColor ?? ColorPortrait.NOCOLOR);
        if (m_ButtonSave is not null && !keepSaveButton)
            m_ButtonSave.interactable = !m_Editor.IsSavedProfile();
    }

    /// <summary>One button per slot the player can change, in button order.</summary>
    private void BuildSlotButtons(IReadOnlyList<SlotPortrait> slots)
    {
        if (m_ParentSlotButton is null)
            return;
        foreach (PlayerSlotCustomizationButton old in m_SlotButtons)
        {
            // out of the row's count at once, gone at the end of the frame
            old.gameObject.SetActive(false);
            Destroy(old.gameObject);
        }
        m_SlotButtons.Clear();
        m_ParentSlotButton.sizeDelta = new Vector2(Math.Max(0f, slots.Count * (SlotButtonWidth + Theme.Gutter) - Theme.Gutter), m_ParentSlotButton.sizeDelta.Y);
        foreach (SlotPortrait slot in slots)
        {
            RectTransform holder = UIBuilder.Rect(m_ParentSlotButton.gameObject, "Slot_" + slot).Preferred(SlotButtonWidth, Theme.MinTouch);
            PlayerSlotCustomizationButton button = holder.gameObject.AddComponent<PlayerSlotCustomizationButton>();
            (button.label, button.target) = (slot, this);
            // the row glides to a slot tapped or dragged to its start, besides selecting it
            button.m_Button = Kit.SecondaryButton(holder.gameObject, ShellText.Get("ID_PLAYER_CUSTO_SLOT_" + slot), null);
            button.m_Button.onClick.AddPersistentListener(button.OnClick);
            RectTransform badge = UIBuilder.Rect(holder.gameObject, "New")
                .Place(new Vector2(1f, 1f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(1f, 1f));
            button.m_Notification = Kit.Badge(badge.gameObject, 0);
            m_SlotButtons.Add(button);
        }
        if (m_SlotSnapScrollView is { } row && row.GetComponent<SnapScrollViewSettings>() is { } settings)
        {
            settings.firstItemTarget = m_SlotButtons.Count > 0 ? m_SlotButtons[0].GetComponent<RectTransform>() : null;
            row.UpdateContent();
            row.SetContentPosition();
        }
    }

    /// <summary>
    /// The colour buttons of the colours the selected slot offers, in the configured order, the current one ringed;
    /// none when fewer than two colours have a button.
    /// </summary>
    private void RefreshColorButtons(List<ColorPortrait> offered, ColorPortrait current)
    {
        if (m_ParentColorButtons is null)
            return;
        List<ColorPortrait> colors = PortraitSwatches.InButtonOrder(offered);
        if (!colors.SequenceEqual(m_ColorButtons.Select(button => button.label)))
        {
            foreach (PlayerCustomizationColorButton old in m_ColorButtons)
                Destroy(old.gameObject);
            m_ColorButtons.Clear();
            List<ColorPortrait> shown = colors.Count > 1 ? colors : [];
            for (int i = 0; i < shown.Count; i++)
                m_ColorButtons.Add(ColorButton(m_ParentColorButtons.gameObject, shown[i], (i - (shown.Count - 1) / 2f) * (SwatchSize + Theme.Gutter)));
        }
        m_ParentColorButtons.gameObject.SetActive(m_ColorButtons.Count > 0);
        foreach (PlayerCustomizationColorButton button in m_ColorButtons)
            button.SetSelected(button.label == current);
    }

    private PlayerCustomizationColorButton ColorButton(GameObject row, ColorPortrait color, float x)
    {
        RectTransform holder = UIBuilder.Rect(row, "Color_" + color).Place(new Vector2(0.5f, 0.5f), new Vector2(SwatchSize, SwatchSize), new Vector2(x, 0f));
        Image ring = Kit.Sliced(holder.gameObject, "Ring", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        ring.raycastTarget = false;
        Image shade = Kit.Sliced(holder.gameObject, "Shade", KitArt.Pill, KitArt.PillBorder, PortraitSwatches.ShadeOf(color), round: true);
        shade.rectTransform.Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        PlayerCustomizationColorButton colorButton = holder.gameObject.AddComponent<PlayerCustomizationColorButton>();
        (colorButton.label, colorButton.target, colorButton.m_Ring) = (color, this, ring.gameObject);
        Button button = Kit.Tappable<Button>(holder.gameObject);
        button.targetGraphic = shade;
        button.onClick.AddListener(colorButton.OnClick);
        return colorButton;
    }

    /// <summary>A row for buttons at <paramref name="top"/>, within the margins.</summary>
    private static RectTransform HorizontalRow(GameObject screen, string name, float top, float height)
    {
        RectTransform area = UIBuilder.Rect(screen, name).TopBar(height, top);
        area.offsetMin = new Vector2(Theme.Margin, area.offsetMin.Y);
        area.offsetMax = new Vector2(-Theme.Margin, area.offsetMax.Y);
        return area;
    }

    /// <summary>
    /// The slot buttons' row: it slides sideways and, let go, snaps the nearest slot button to its start, the one
    /// after the three whole ones peeking at its end. Gives the row and its content, which lays the buttons out.
    /// </summary>
    private static (SnapScrollView, RectTransform) SlotRow(GameObject screen, float top)
    {
        RectTransform area = HorizontalRow(screen, "Slots", top, SlotRowHeight);
        area.gameObject.AddComponent<RectMask2D>();
        area.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform content = UIBuilder.Rect(area.gameObject, "Content");
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        HorizontalLayoutGroup layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // the point a button's centre snaps to: the first whole button's place
        RectTransform snap = UIBuilder.Rect(area.gameObject, "SnapPoint").Place(new Vector2(0f, 0.5f), new Vector2(SlotButtonWidth, Theme.MinTouch),
            new Vector2(SlotButtonWidth / 2f, 0f));
        SnapScrollViewSettings settings = area.gameObject.AddComponent<SnapScrollViewSettings>();
        settings.snapPosition = snap;
        SnapScrollView row = area.gameObject.AddComponent<SnapScrollView>();
        row.content = content;
        row.viewport = area;
        row.horizontal = true;
        row.vertical = false;
        return (row, content);
    }

    /// <summary>A fade over one end of the slot strip (0 its left, 1 its right) into the colour behind the strip, hidden until slot buttons lie beyond that end.</summary>
    private static GameObject Fade(GameObject strip, float end, Color32 behind)
    {
        RectTransform fade = UIBuilder.Rect(strip, end < 0.5f ? "FadeLeft" : "FadeRight");
        fade.anchorMin = new Vector2(end, 0f);
        fade.anchorMax = new Vector2(end, 1f);
        fade.pivot = new Vector2(1f, 0.5f);
        fade.sizeDelta = new Vector2(FadeWidth, 0f);
        fade.anchoredPosition = Vector2.Zero;
        // the art fades in towards its right: turned half round, the left fade's solid side lies on the strip's left end
        if (end < 0.5f)
            fade.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Image art = Kit.Art(fade.gameObject, KitArt.Fade);
        art.preserveAspect = false;
        art.color = behind;
        art.rectTransform.Stretch();
        fade.gameObject.SetActive(false);
        return fade.gameObject;
    }

    // each end of the slot strip fades while slot buttons lie beyond it
    private void ShowFades()
    {
        if (m_SlotSnapScrollView is not { content: { } content, viewport: { } viewport })
            return;
        float left = content.anchoredPosition.X, right = left + content.rect.width;
        SetShown(m_FadeLeft, left < -1f);
        SetShown(m_FadeRight, right > viewport.rect.width + 1f);
    }

    private static void SetShown(GameObject? part, bool shown)
    {
        if (part is not null && part.activeSelf != shown)
            part.SetActive(shown);
    }

    /// <summary>
    /// A preview of the look with each of the selected slot's shapes, when there are two or more; the current
    /// shape's is ringed in the accent.
    /// </summary>
    private void ShowBullets((int page, int pages) shapes)
    {
        if (m_Bullets is null || m_Editor is null)
            return;
        m_Bullets.SetAndTrigger(shapes.pages > 1 ? shapes.pages : 0);
        if (shapes.page > 0)
            m_Bullets.ShowPage(shapes.page);
        int current = shapes.page >= 0 ? m_Bullets.GetCurrentPage() : -1;
        List<List<PlayerBodyPart?>> looks = m_Bullets.bullets.Count > 0 ? m_Editor.ShapeLooks() : [];
        int count = m_Bullets.bullets.Count;
        float size = Math.Min(PreviewSize, (PreviewsWidth - (count - 1) * PreviewSpacing) / Math.Max(1, count));
        for (int i = 0; i < count; i++)
        {
            UI.BulletView bullet = m_Bullets.bullets[i];
            bullet.GetComponent<RectTransform>()!.Preferred(size, size);
            bullet.GetComponentInChildren<Image>()!.color = i == current ? Theme.Accent : Theme.PanelBorder;
            if (i < looks.Count)
                bullet.GetComponentInChildren<PortraitCreation>()?.SetNewBodyParts(looks[i], false);
        }
    }

    /// <summary>The shape row: the arrows on both ends and the page bullets between them.</summary>
    private UI.PaginationView Stepper(GameObject screen, string name, float top, Action left, Action right)
    {
        RectTransform row = UIBuilder.Rect(screen, name).TopBar(StepperHeight, top);
        row.offsetMin = new Vector2(Theme.Margin, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Margin, row.offsetMax.Y);
        Kit.Panel(row.gameObject, "Panel");
        RectTransform leftArrow = UIBuilder.Rect(row.gameObject, "Left").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.IconButton(leftArrow.gameObject, "back", left);
        RectTransform rightArrow = UIBuilder.Rect(row.gameObject, "Right").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.IconButton(rightArrow.gameObject, "forward", right);
        RectTransform bullets = UIBuilder.Rect(row.gameObject, "Bullets").Stretch(Theme.MinTouch + Theme.Gutter, Theme.MinTouch + Theme.Gutter, 0f, 0f);
        HorizontalLayoutGroup line = bullets.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.childAlignment = TextAnchor.MiddleCenter;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        line.spacing = PreviewSpacing;
        UI.PaginationView pages = bullets.gameObject.AddComponent<UI.PaginationView>();
        GameObject templates = UIBuilder.Rect(row.gameObject, "Templates").gameObject;
        templates.SetActive(false);
        pages.bulletPrefab = Bullet(templates);
        return pages;
    }

    /// <summary>One shape's bullet: the portrait in that shape on a rounded plate, ringed in the accent while its shape shows.</summary>
    private static UI.BulletView Bullet(GameObject parent)
    {
        RectTransform preview = UIBuilder.Rect(parent, "Bullet").Preferred(PreviewSize, PreviewSize);
        Kit.Sliced(preview.gameObject, "Ring", KitArt.Button, KitArt.ButtonBorder, Theme.PanelBorder).raycastTarget = false;
        Image plate = Kit.Sliced(preview.gameObject, "Plate", KitArt.Button, KitArt.ButtonBorder, Theme.PanelRaised);
        plate.raycastTarget = false;
        plate.rectTransform.Stretch(RingWidth, RingWidth, RingWidth, RingWidth);
        // the portrait drawn larger than its plate, so that its head, from the hair to the chin, fills the plate
        RectTransform window = UIBuilder.Rect(preview.gameObject, "Window").Stretch(RingWidth, RingWidth, RingWidth, RingWidth);
        window.gameObject.AddComponent<RectMask2D>();
        RectTransform face = UIBuilder.Rect(window.gameObject, "Face");
        (face.anchorMin, face.anchorMax) = (new Vector2(-0.15f, -0.2f), new Vector2(1.15f, 1.1f));
        (face.offsetMin, face.offsetMax) = (Vector2.Zero, Vector2.Zero);
        PortraitCreation.Build(face.gameObject);
        return preview.gameObject.AddComponent<UI.BulletView>();
    }
}
