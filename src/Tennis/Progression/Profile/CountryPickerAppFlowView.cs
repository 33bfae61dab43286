using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>The list of the countries a player may choose, in a popup; its cells are built on the first opening and kept.</summary>
public sealed class CountryPickerAppFlowView : Component
{
    /// <summary>Share of the screen's height the list's popup takes.</summary>
    private const float PopupHeight = 1920f * 0.75f;

    public KitPopup? m_Popup;
    public GameObject? m_GUIContainer;
    public bool m_LayoutFilled;
    public readonly EngineEvent<CountryDefinition> m_OnCountryPicked = new();

    public static CountryPickerAppFlowView Build(GameObject parent)
    {
        CountryPickerAppFlowView? view = null;
        KitPopup popup = Kit.PopupFrame(parent, ShellText.Get("ID_CREATEPROFILE_COUNTRY_TITLE"), PopupHeight, () => view?.Dismiss(), "CountryList");
        ScrollRect scroll = UIBuilder.ScrollView(popup.content.gameObject, "Countries", 0f);
        if (scroll.gameObject.GetComponent<Image>() is { } back)
            back.color = Theme.Panel;
        if (scroll.verticalScrollbar is { } bar)
            foreach (Image image in bar.gameObject.GetComponentsInChildren<Image>(true))
                image.color = image.gameObject == bar.gameObject ? Theme.Track : Theme.TextSecondary;
        view = popup.gameObject.AddComponent<CountryPickerAppFlowView>();
        view.m_Popup = popup;
        view.m_GUIContainer = scroll.content?.gameObject;
        // hidden until opened, so that it takes no touch from the screen under it
        popup.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Fills the list when first opened, then shows it.</summary>
    public void Open()
    {
        FillLayout();
        m_Popup?.Show();
    }

    public void Dismiss() => m_Popup?.Dismiss();

    /// <summary>One cell per pickable country with a flag, sorted by translated name; once per list.</summary>
    public void FillLayout()
    {
        if (m_LayoutFilled || m_GUIContainer is null || GameConfiguration.countryDefinitions is not { Length: > 0 } definitions)
            return;
        List<CountryDefinition> countries = PickableCountries.List(definitions);
        for (int i = 0; i < countries.Count; i++)
        {
            Image row = Kit.ListRow(m_GUIContainer, i, "", name: countries[i].m_ID);
            row.gameObject.Find("Title")?.SetActive(false);
            CountryItemView cell = CountryItemView.Build(row.gameObject);
            cell.countryDefinition = countries[i];
            cell.onSelected.AddListener(m_OnCountryPicked.Invoke);
            Button button = Kit.Tappable<Button>(row.gameObject);
            button.onClick.AddListener(cell.Select);
        }
        m_LayoutFilled = true;
    }
}
