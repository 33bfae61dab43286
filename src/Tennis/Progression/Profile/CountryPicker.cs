using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The chosen country on the profile screen (flag and name); a tap opens the list of the countries a player may
/// choose, and a pick closes it and tells the screen.
/// </summary>
public sealed class CountryPicker : Component
{
    public CountryPickerAppFlowView? m_PickerAppFlow;
    public CountryItemView? m_CountryItemView;
    public KitButton? m_Button;

    /// <summary>Raised with the chosen country, before the cell shows it.</summary>
    public readonly EngineEvent<CountryDefinition> onCountryPicked = new();

    public CountryItemView? countryItemView => m_CountryItemView;

    /// <summary>The cell's country; setting none empties the cell.</summary>
    public CountryDefinition? value
    {
        get => m_CountryItemView?.countryDefinition;
        set
        {
            if (m_CountryItemView is null)
                return;
            if (value is null)
                m_CountryItemView.ResetCountry();
            else
                m_CountryItemView.countryDefinition = value;
        }
    }

    /// <summary>Builds the control filling <paramref name="parent"/>; its list opens over <paramref name="popupParent"/>.</summary>
    public static CountryPicker Build(GameObject parent, GameObject popupParent, string hint)
    {
        RectTransform root = UIBuilder.Rect(parent, "CountryPicker").Stretch();
        KitButton button = Kit.SecondaryButton(root.gameObject, "", null, "Button");
        if (button.label is { } label)
        {
            label.text = hint;
            label.alignment = TextAnchor.MiddleRight;
            label.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
            label.color = Theme.TextSecondary;
        }
        CountryPicker picker = root.gameObject.AddComponent<CountryPicker>();
        picker.m_CountryItemView = CountryItemView.Build(button.gameObject);
        picker.m_Button = button;
        picker.m_PickerAppFlow = CountryPickerAppFlowView.Build(popupParent);
        return picker;
    }

    protected override void OnEnable()
    {
        m_Button?.onClick.AddListener(Open);
        m_PickerAppFlow?.m_OnCountryPicked.AddListener(Picked);
    }

    protected override void OnDisable()
    {
        m_Button?.onClick.RemoveListener(Open);
        m_PickerAppFlow?.m_OnCountryPicked.RemoveListener(Picked);
    }

    private void Open() => m_PickerAppFlow?.Open();

    private void Picked(CountryDefinition country)
    {
        onCountryPicked.Invoke(country);
        value = country;
        m_PickerAppFlow?.Dismiss();
    }
}
