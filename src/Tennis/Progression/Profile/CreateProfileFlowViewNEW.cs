using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The profile-creation screen: the new player's default portrait, first and last name, country, height and
/// weight, main hand and back hand; the create button is live once every detail is valid. A change is
/// checked on the next frame. Changing the existing player's details, it shows them, is live only once the name,
/// country or a hand differs, tells the price, and asks for confirmation before the change is paid for.
/// </summary>
public sealed class CreateProfileFlowViewNEW : BaseAnimatorAppFlowView, IUpdatable
{
    public const string SubmitRoute = "$#submit";
    public const int HeightMin = 160, HeightMax = 210, WeightMin = 55, WeightMax = 110;
    private const float PortraitSize = 3f * Theme.RowMedium;
    private const float FieldHeight = Theme.RowSmall;
    private const float LabelWidth = 3f * Theme.RowMedium;

    /// <summary>The lengths a first or last name may take.</summary>
    public const int NameMinimumLength = 1, NameMaximumLength = 20;

    public InputFieldValidator? m_TextFirstName;
    public InputFieldValidator? m_TextLastName;
    public CountryPicker? m_CountryView;
    public Slider? m_HeightSlider;
    public Slider? m_WeightSlider;
    public Text? m_HeightValue;
    public Text? m_WeightValue;
    public KitTabs? m_MainHand;
    public KitTabs? m_BackHand;
    public KitButton? m_CreateButton;
    public PortraitCreation? m_Portrait;
    public Text? m_Title;
    public Text? m_ButtonCostValue;
    public Text? m_ButtonCostValuePopup;
    public GameObject? m_Close;
    public ProgressionPopup? m_Confirmation;
    public readonly Dictionary<string, Image> m_CheckMarks = new();
    /// <summary>Under the form, one line per name field telling what it takes; shown while the text typed there is refused.</summary>
    public readonly Dictionary<string, Text> m_HelpMessages = new();
    /// <summary>Everything of the screen but its background.</summary>
    public GameObject? m_Content;

    private bool m_UpdatePending;

    /// <summary>Whether every detail was valid at the last check.</summary>
    public bool isValid { get; private set; }

    private CreateProfileFlowNEW? flow => owner as CreateProfileFlowNEW;

    /// <summary>The animator's bool: every detail given is valid.</summary>
    private const string IsValidParameter = "IsValid";

    public static CreateProfileFlowViewNEW Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController =
            ScreenControllers.Triggers().AddParameter(IsValidParameter, AnimatorControllerParameterType.Bool);
        CreateProfileFlowViewNEW view = screen.gameObject.AddComponent<CreateProfileFlowViewNEW>();
        view.m_ScreenName = AppAnalytics.ScreenName.CreatePlayer;
        // a new player's first screen puts the keep-alive into tutorial mode: before his first save nothing else does
        screen.gameObject.AddComponent<FTUEStartAnalytics>();
        // the form waits out of sight while the ad-consent question is asked, so the question shows alone
        GameObject content = UIBuilder.Rect(screen.gameObject, "Content").Stretch().gameObject;
        view.m_Content = content;

        RectTransform title = UIBuilder.Rect(content, "Title").TopBar(Theme.RowMedium, Theme.Margin);
        view.m_Title = Kit.Label(title.gameObject, ShellText.Get("ID_CREATEPROFILE_TITLE"), TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform close = UIBuilder.Rect(title.gameObject, "Close").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        KitButton closeButton = Kit.IconButton(close.gameObject, "close", () => Router.DispatchTo(new Request("#back(1)"), false));
        view.m_Close = close.gameObject;
        // editing (the close shown), the back key closes as the close does: back to the screen the edit came from
        close.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = closeButton;
        RectTransform portrait = UIBuilder.Rect(content, "PortraitFrame").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize),
            new Vector2(0f, -(Theme.Margin + Theme.RowMedium)), new Vector2(0.5f, 1f));
        Kit.Panel(portrait.gameObject, "Panel", raised: true);
        view.m_Portrait = PortraitCreation.Build(portrait.gameObject);

        float top = Theme.Margin + Theme.RowMedium + PortraitSize + Theme.Gutter;
        const int rows = 7;
        float height = rows * FieldHeight + (rows - 1) * Theme.Grid * 2f + 2f * Theme.Gutter;
        RectTransform form = UIBuilder.Rect(content, "Form").TopBar(height, top);
        form.offsetMin = new Vector2(Theme.Margin, form.offsetMin.Y);
        form.offsetMax = new Vector2(-Theme.Margin, form.offsetMax.Y);
        Kit.Panel(form.gameObject, "Panel", raised: true);
        form = UIBuilder.Rect(form.gameObject, "Rows").Stretch();
        VerticalLayoutGroup layout = form.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset((int)Theme.Gutter, (int)Theme.Gutter, (int)Theme.Gutter, (int)Theme.Gutter);
        layout.spacing = Theme.Grid * 2f;
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;

        view.m_TextFirstName = view.NameField(form.gameObject, "FirstName", "ID_CREATEPROFILE_FIRST_NAME");
        view.m_TextLastName = view.NameField(form.gameObject, "LastName", "ID_CREATEPROFILE_LAST_NAME");
        view.m_CountryView = CountryPicker.Build(view.Row(form.gameObject, "Country", "ID_CREATEPROFILE_COUNTRY"), content, ShellText.Get("ID_CREATEPROFILE_COUNTRY_HINT"));
        (view.m_HeightSlider, view.m_HeightValue) = view.SliderRow(form.gameObject, "Height", "ID_CREATEPROFILE_HEIGHT", HeightMin, HeightMax);
        (view.m_WeightSlider, view.m_WeightValue) = view.SliderRow(form.gameObject, "Weight", "ID_CREATEPROFILE_WEIGHT", WeightMin, WeightMax);
        view.m_MainHand = Kit.Tabs(view.Row(form.gameObject, "MainHand", "ID_CREATEPROFILE_MAINHAND"),
            [ShellText.Get("ID_CREATEPROFILE_MAINHAND_RIGHT"), ShellText.Get("ID_CREATEPROFILE_MAINHAND_LEFT")], -1, _ => view.RequestUpdate());
        view.m_BackHand = Kit.Tabs(view.Row(form.gameObject, "BackHand", "ID_CREATEPROFILE_BACKHAND"),
            [ShellText.Get("ID_FTUE_CREATE_PLAYER_ONE_HAND"), ShellText.Get("ID_FTUE_CREATE_PLAYER_TWO_HANDED")], -1, _ => view.RequestUpdate());

        view.NameHelp(content, top + height + Theme.Gutter);

        RectTransform create = UIBuilder.Rect(content, "Create").BottomBar(Theme.MinTouch, Theme.Margin);
        create.offsetMin = new Vector2(Theme.Margin * 2f, create.offsetMin.Y);
        create.offsetMax = new Vector2(-Theme.Margin * 2f, create.offsetMax.Y);
        view.m_CreateButton = Kit.PrimaryButton(create.gameObject, ShellText.Get("ID_CREATEPROFILE_CREATE"), view.OnCreatePlayer);
        RectTransform cost = UIBuilder.Rect(content, "Cost").BottomBar(Theme.RowSmall * 0.6f, Theme.Margin + Theme.MinTouch + Theme.Grid);
        view.m_ButtonCostValue = Kit.Label(cost.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);

        view.m_Confirmation = ProgressionPopup.Build(screen.gameObject, ShellText.Get("ID_EDITPROFILE_CONFIRM_TITLE"), view.HideConfirmationPopup,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), view.HideConfirmationPopup), (ShellText.Get("ID_PROGRESSION_CONFIRM"), view.OnClickConfirmEdit));
        RectTransform popupCost = UIBuilder.Rect(view.m_Confirmation.frame.content.gameObject, "Cost").BottomBar(Theme.RowSmall * 0.6f, Theme.MinTouch + Theme.Gutter);
        view.m_ButtonCostValuePopup = Kit.Label(popupCost.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        view.ConfirmationPictures(view.m_Confirmation);
        view.m_Confirmation.frame.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        m_TextFirstName?.onValueChanged.AddListener(OnFieldChanged);
        m_TextLastName?.onValueChanged.AddListener(OnFieldChanged);
        m_CountryView?.onCountryPicked.AddListener(OnCountryChanged);
        m_HeightSlider?.onValueChanged.AddListener(OnSliderChanged);
        m_WeightSlider?.onValueChanged.AddListener(OnSliderChanged);
        GlobalEvents.AddListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
        InitCost();
        RequestUpdate();
        FollowConsent();
    }

    protected override void OnDisable()
    {
        m_TextFirstName?.onValueChanged.RemoveListener(OnFieldChanged);
        m_TextLastName?.onValueChanged.RemoveListener(OnFieldChanged);
        m_CountryView?.onCountryPicked.RemoveListener(OnCountryChanged);
        m_HeightSlider?.onValueChanged.RemoveListener(OnSliderChanged);
        m_WeightSlider?.onValueChanged.RemoveListener(OnSliderChanged);
        GlobalEvents.RemoveListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
    }

    private static bool editing => CreateProfileFlowNEW.editMode;

    public void Update()
    {
        FollowConsent();
        if (!m_UpdatePending)
            return;
        m_UpdatePending = false;
        PerformUpdate();
    }

    /// <summary>
    /// A new screen: empty names, no country, no hand chosen, sliders in the middle. Editing: the saved player's
    /// details and the price of changing them.
    /// </summary>
    public void InitCost()
    {
        bool edit = editing;
        if (m_Title)
            m_Title!.text = ShellText.Get(edit ? "ID_EDITPROFILE_TITLE" : "ID_CREATEPROFILE_TITLE");
        m_Close?.SetActive(edit);
        m_Confirmation?.frame.Dismiss();
        if (edit)
            m_Portrait?.LoadSavedSprites();
        else
            m_Portrait?.LoadDefaultSprites();
        if (m_CreateButton?.label is { } label)
            label.text = ShellText.Get(edit ? "ID_EDITPROFILE_SAVE" : "ID_CREATEPROFILE_CREATE");
        if (edit && CreateProfileFlowNEW.savedPlayer?.personal is { } saved)
        {
            FillFrom(saved);
            ShowCost();
            PerformUpdate();
            return;
        }
        UIHelpers.ApplyText([m_ButtonCostValue, m_ButtonCostValuePopup], "");
        m_TextFirstName?.m_InputField?.SetTextWithoutNotify("");
        m_TextLastName?.m_InputField?.SetTextWithoutNotify("");
        if (m_CountryView is not null)
            m_CountryView.value = null;
        m_MainHand?.Select(-1);
        m_BackHand?.Select(-1);
        if (m_HeightSlider is not null)
            m_HeightSlider.value = (HeightMin + HeightMax) / 2;
        if (m_WeightSlider is not null)
            m_WeightSlider.value = (WeightMin + WeightMax) / 2;
        PerformUpdate();
    }

    public void RequestUpdate() => m_UpdatePending = true;

    private void FollowConsent()
    {
        bool asked = AdsMediationManager.consentAsked;
        if (m_Content is { } content && content.activeSelf == asked)
            content.SetActive(!asked);
    }

    private void FillFrom(PlayerProfile.PersonalInformation saved)
    {
        m_TextFirstName?.m_InputField?.SetTextWithoutNotify(saved.firstName);
        m_TextLastName?.m_InputField?.SetTextWithoutNotify(saved.lastName);
        if (m_CountryView is not null)
            m_CountryView.value = GameConfiguration.GetCountry(saved.countryCode);
        m_MainHand?.Select((int)saved.mainHand);
        m_BackHand?.Select((int)saved.backHand);
        if (m_HeightSlider is not null)
            m_HeightSlider.value = saved.height;
        if (m_WeightSlider is not null)
            m_WeightSlider.value = saved.weight;
    }

    /// <summary>The price of the change on the screen and in the confirmation, red while the player cannot pay it.</summary>
    private void ShowCost()
    {
        int price = CreateProfileFlowNEW.editPrice;
        string text = price > 0 ? ShellText.Get("ID_EDITPROFILE_COST", price) : ShellText.Get("ID_EDITPROFILE_FREE");
        foreach (Text? cost in new[] { m_ButtonCostValue, m_ButtonCostValuePopup })
        {
            if (cost is null)
                continue;
            cost.text = text;
            cost.color = PlayerHelpers.HasEnoughHC(price) ? Theme.HardCurrency : Theme.Danger;
        }
    }

    private void OnCurrencyChanged(int _)
    {
        if (editing)
            ShowCost();
    }

    /// <summary>Whether the name, the country or a hand differs from the saved player (height and weight are not compared).</summary>
    public bool ValidateDifferentInfo()
    {
        if (flow?.pendingProfile.personal is not { } pending || CreateProfileFlowNEW.savedPlayer?.personal is not { } saved)
            return false;
        return pending.countryCode != saved.countryCode || pending.firstName != saved.firstName || pending.lastName != saved.lastName
            || pending.backHand != saved.backHand || pending.mainHand != saved.mainHand;
    }

    /// <summary>Bound to the edit button: the confirmation popup with the new details and the price.</summary>
    public void DisplayConfirmationPopup()
    {
        if (m_Confirmation is null || flow?.pendingProfile.personal is not { } pending)
            return;
        m_Confirmation.body.text = string.Join("\n", PlayerHelpers.GetFullName(pending, false), ShellText.Get("ID_COUNTRY_" + pending.countryCode),
            ShellText.Get(pending.mainHand == PlayerProfile.PersonalInformation.MainHand.Left ? "ID_CREATEPROFILE_MAINHAND_LEFT" : "ID_CREATEPROFILE_MAINHAND_RIGHT"),
            ShellText.Get(pending.backHand == PlayerProfile.PersonalInformation.BackHand.TwoHanded ? "ID_FTUE_CREATE_PLAYER_TWO_HANDED" : "ID_FTUE_CREATE_PLAYER_ONE_HAND"));
        ShowConfirmationPictures(pending);
        ShowCost();
        m_Confirmation.frame.Show();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.EditBaseInfoConfirmationPopup);
    }

    public void HideConfirmationPopup() => m_Confirmation?.frame.Dismiss();

    /// <summary>The confirmation's pictures over its lines: the country's flag, the main hand's racket (turned for a left hand) and the back hand's racket, doubled when two-handed.</summary>
    public Image? m_ConfirmFlag, m_ConfirmMainHand, m_ConfirmBackHand, m_ConfirmBackHandSecond;

    private void ConfirmationPictures(ProgressionPopup popup)
    {
        const float size = Theme.RowSmall;
        RectTransform row = UIBuilder.Rect(popup.frame.content.gameObject, "Pictures").TopBar(size, Theme.Gutter);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        Image Picture(string name, Func<GameObject, Image> draw, float width)
        {
            RectTransform cell = UIBuilder.Rect(row.gameObject, name);
            cell.Preferred(width, size);
            return draw(cell.gameObject);
        }
        m_ConfirmFlag = Picture("Flag", cell => Kit.Flag(cell, "FRA"), size * 1.5f);
        m_ConfirmMainHand = Picture("MainHand", cell => Kit.Icon(cell, "racket", Theme.Accent), size);
        m_ConfirmBackHand = Picture("BackHand", cell => Kit.Icon(cell, "racket", Theme.Text), size);
        m_ConfirmBackHandSecond = Picture("BackHandSecond", cell => Kit.Icon(cell, "racket", Theme.Text), size);
        popup.body.rectTransform.Stretch(0f, 0f, 2f * Theme.Gutter + size, Theme.MinTouch + Theme.Gutter);
    }

    private void ShowConfirmationPictures(PlayerProfile.PersonalInformation pending)
    {
        m_ConfirmFlag!.GetComponent<ArtImage>()!.art = KitArt.Flag(pending.countryCode is { Length: > 0 } country ? country : "FRA");
        m_ConfirmFlag.gameObject.SetActive(!string.IsNullOrEmpty(pending.countryCode));
        // a left hand's racket is turned the other way
        m_ConfirmMainHand!.rectTransform.localScale = new Vector3(pending.mainHand == PlayerProfile.PersonalInformation.MainHand.Left ? -1f : 1f, 1f, 1f);
        m_ConfirmBackHandSecond!.gameObject.parent!.SetActive(pending.backHand == PlayerProfile.PersonalInformation.BackHand.TwoHanded);
    }

    /// <summary>The popup's confirm: the change is submitted; without the hard currency the flow opens the missing-gems popup.</summary>
    public void OnClickConfirmEdit()
    {
        if (PlayerHelpers.HasEnoughHC(CreateProfileFlowNEW.editPrice))
            HideConfirmationPopup();
        Router.DispatchTo(new Request(SubmitRoute), true);
    }

    /// <summary>Checks every detail, stores the valid ones in the pending profile and lights the create button.</summary>
    public void PerformUpdate()
    {
        bool valid = ValidatePersonalStep() & ValidateTennisStep() && (!editing || ValidateDifferentInfo());
        Audio.Play(valid ? "ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION_APPEARS" : "ID_AUDIO_SFX_CREATE_PLAYER_VALIDATION_DISAPPEARS");
        isValid = valid;
        if (animator is { } current)
            current.SetBool(IsValidParameter, valid);
        if (m_CreateButton is not null)
            m_CreateButton.interactable = valid;
    }

    /// <summary>Names by the language's pattern and length limits (stored capitalised, and shown so), and a country.</summary>
    public bool ValidatePersonalStep()
    {
        if (flow?.pendingProfile.personal is not { } personal)
            return false;
        // the language's own pattern, letters only when it has none
        string? pattern = I18N.isAvailable && I18N.GetCurrentLanguageObject() is TranslateSystemObject language ? language.regexExclude : null;
        bool first = ValidateName(m_TextFirstName, pattern, name => personal.firstName = name, "FirstName");
        bool last = ValidateName(m_TextLastName, pattern, name => personal.lastName = name, "LastName");
        bool country = true;
        if (m_CountryView is not null)
        {
            country = m_CountryView.value is { m_ID.Length: > 0 } picked;
            if (country)
                personal.countryCode = m_CountryView.value!.m_ID;
            Mark("Country", country);
        }
        return first && last && country;
    }

    /// <summary>One hand chosen in each group; height and weight are always valid.</summary>
    public bool ValidateTennisStep()
    {
        if (flow?.pendingProfile.personal is not { } personal)
            return false;
        bool main = m_MainHand is null || m_MainHand.selected >= 0;
        bool back = m_BackHand is null || m_BackHand.selected >= 0;
        if (m_MainHand is { selected: >= 0 } mainHand)
            personal.mainHand = (PlayerProfile.PersonalInformation.MainHand)mainHand.selected;
        if (m_BackHand is { selected: >= 0 } backHand)
            personal.backHand = (PlayerProfile.PersonalInformation.BackHand)backHand.selected;
        Mark("MainHand", main);
        Mark("BackHand", back);
        if (m_HeightSlider is not null)
            personal.height = (int)m_HeightSlider.value;
        if (m_WeightSlider is not null)
            personal.weight = (int)m_WeightSlider.value;
        if (m_HeightValue is not null)
            m_HeightValue.text = ShellText.Get("ID_CREATEPROFILE_HEIGHT_VALUE", personal.height);
        if (m_WeightValue is not null)
            m_WeightValue.text = ShellText.Get("ID_CREATEPROFILE_WEIGHT_VALUE", personal.weight);
        Mark("Height", true);
        Mark("Weight", true);
        return main && back;
    }

    /// <summary>The career could not be created: said under the create button, which stays live for another try.</summary>
    public void ShowCreationFailed()
    {
        if (m_ButtonCostValue is not { } message)
            return;
        message.text = ShellText.Get("ID_CREATEPROFILE_FAILED");
        message.color = Theme.Danger;
    }

    /// <summary>Bound to the create button; editing, it asks for confirmation first.</summary>
    public void OnCreatePlayer()
    {
        if (!isValid)
            return;
        if (editing)
            DisplayConfirmationPopup();
        else
            Router.DispatchTo(new Request(SubmitRoute), true);
    }

    /// <summary>A valid name is stored, and shown, in lower case with its first letter upper case.</summary>
    private bool ValidateName(InputFieldValidator? validator, string? pattern, Action<string> store, string mark)
    {
        if (validator?.m_InputField is not { } field)
            return true;
        validator.SetRegex(pattern);
        bool valid = validator.isValid;
        if (valid)
        {
            string normalized = field.text.Length == 0 ? "" : char.ToUpperInvariant(field.text[0]) + field.text[1..].ToLowerInvariant();
            store(normalized);
            if (field.text != normalized)
                field.SetTextWithoutNotify(normalized);
        }
        Mark(mark, valid);
        // nothing typed yet is not a mistake: the rule shows once a refused text is there
        if (m_HelpMessages.TryGetValue(mark, out Text? help))
            help.gameObject.SetActive(!valid && field.text.Length > 0);
        return valid;
    }

    private void Mark(string row, bool valid)
    {
        if (m_CheckMarks.TryGetValue(row, out Image? mark))
            mark.enabled = valid;
    }

    private void OnFieldChanged(string _) => RequestUpdate();

    private void OnCountryChanged(CountryDefinition _) => RequestUpdate();

    private void OnSliderChanged(float _) => RequestUpdate();

    /// <summary>A row of the form: its label on the left, the check mark on the right; gives the control's area.</summary>
    private GameObject Row(GameObject form, string name, string labelId)
    {
        RectTransform row = UIBuilder.Rect(form, name).Preferred(height: FieldHeight);
        RectTransform label = UIBuilder.Rect(row.gameObject, "Label").Stretch(0f, 0f, 0f, 0f);
        label.anchorMax = new Vector2(0f, 1f);
        label.sizeDelta = new Vector2(LabelWidth, 0f);
        label.pivot = new Vector2(0f, 0.5f);
        Kit.Label(label.gameObject, ShellText.Get(labelId), TextRole.Secondary, TextAnchor.MiddleLeft);
        RectTransform check = UIBuilder.Rect(row.gameObject, "Check").Place(new Vector2(1f, 0.5f), new Vector2(FieldHeight / 2f, FieldHeight / 2f), Vector2.Zero, new Vector2(1f, 0.5f));
        Image mark = Kit.Icon(check.gameObject, "check", Theme.Success);
        mark.enabled = false;
        m_CheckMarks[name] = mark;
        return UIBuilder.Rect(row.gameObject, "Control").Stretch(LabelWidth, FieldHeight / 2f + Theme.Gutter, 0f, 0f).gameObject;
    }

    private void NameHelp(GameObject screen, float top)
    {
        RectTransform band = UIBuilder.Rect(screen, "NameHelp").TopBar(2f * FieldHeight, top);
        band.offsetMin = new Vector2(Theme.Margin + Theme.Gutter, band.offsetMin.Y);
        band.offsetMax = new Vector2(-(Theme.Margin + Theme.Gutter), band.offsetMax.Y);
        VerticalLayoutGroup layout = band.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;
        foreach ((string row, string textId) in new[] { ("FirstName", "ID_CREATEPROFILE_FIRST_NAME_HELP"), ("LastName", "ID_CREATEPROFILE_LAST_NAME_HELP") })
        {
            RectTransform line = UIBuilder.Rect(band.gameObject, row + "Help").Preferred(height: FieldHeight * 0.6f);
            Text help = Kit.Label(line.gameObject, ShellText.Get(textId), TextRole.Caption, TextAnchor.MiddleLeft);
            help.color = Theme.Warning;
            m_HelpMessages[row] = help;
        }
    }

    private InputFieldValidator NameField(GameObject form, string name, string labelId)
    {
        InputField field = Kit.TextField(Row(form, name, labelId), "Field", ShellText.Get(labelId));
        // one letter over the limit can be typed, so that the help tells why the name is refused
        field.characterLimit = NameMaximumLength + 1;
        InputFieldValidator validator = field.gameObject.AddComponent<InputFieldValidator>();
        validator.m_InputField = field;
        validator.m_MinimumLength = NameMinimumLength;
        validator.m_MaximumLength = NameMaximumLength;
        return validator;
    }

    private (Slider, Text) SliderRow(GameObject form, string name, string labelId, int min, int max)
    {
        GameObject control = Row(form, name, labelId);
        RectTransform value = UIBuilder.Rect(control, "Value").Stretch(0f, 0f, 0f, 0f);
        value.anchorMin = new Vector2(1f, 0f);
        value.sizeDelta = new Vector2(Theme.RowLarge, 0f);
        value.pivot = new Vector2(1f, 0.5f);
        Text text = Kit.Label(value.gameObject, "", TextRole.Body, TextAnchor.MiddleRight);
        RectTransform area = UIBuilder.Rect(control, "SliderArea").Stretch(0f, Theme.RowLarge + Theme.Gutter, 0f, 0f);
        Slider slider = UIBuilder.Slider(area.gameObject, "Slider", min, max, (min + max) / 2);
        slider.wholeNumbers = true;
        foreach (Image image in slider.gameObject.GetComponentsInChildren<Image>(true))
        {
            bool handle = image.gameObject.name == "Handle";
            image.color = handle ? Theme.Text : image.gameObject.name == "Fill" ? Theme.Accent : Theme.Track;
            image.gameObject.AddComponent<ArtImage>().art = handle ? KitArt.Circle : KitArt.Pill;
            image.preserveAspect = handle;
        }
        return (slider, text);
    }
}
