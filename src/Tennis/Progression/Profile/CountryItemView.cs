/*
 * Shows one country as a flag beside a translated name, both redrawn from a single stored
 * definition. Setting the country or enabling the component runs the same refresh, which either
 * fills the two widgets or falls back to the empty state. The cell serves both as a row of the
 * country list, where a tap calls Select, and as the picker's display of the current choice.
 */
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>A country cell: its flag and translated name; an empty flag and no name when no country is set.</summary>
public sealed class CountryItemView : Component
{
    /// <summary>The empty flag's art, shown before a country is picked.</summary>
    public const string EmptyFlag = "flags/EMPTY";

    public Text? m_CountryNameText;
    public ArtImage? m_CountryFlagImage;
    /// <summary>
    /// An art name handed straight to ShowFlag, unlike a country's m_IconID, which goes through
    /// SpriteArt.ArtName first.
    /// </summary>
    public string m_CountryTransparentSprite = "";
    private CountryDefinition? m_CountryDefinition;

    /// <summary>Raised by <see cref="Select"/> with the cell's country.</summary>
    public readonly EngineEvent<CountryDefinition> onSelected = new();

    public CountryDefinition? countryDefinition
    {
        get => m_CountryDefinition;
        set
        {
            m_CountryDefinition = value;
            PerformUpdate();
        }
    }

    /// <summary>
    /// True when both widgets and a country are set; it says nothing about the game object being
    /// active.
    /// </summary>
    public bool IsActive() => m_CountryNameText is not null && m_CountryFlagImage is not null && m_CountryDefinition is not null;

    /// <summary>Builds a cell filling <paramref name="parent"/>: the flag on the left, the name beside it.</summary>
    public static CountryItemView Build(GameObject parent, string name = "Country")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        RectTransform flag = UIBuilder.Rect(root.gameObject, "FlagBox").Place(new System.Numerics.Vector2(0f, 0.5f),
            new System.Numerics.Vector2(FlagWidth, FlagWidth * 2f / 3f), new System.Numerics.Vector2(Theme.Gutter, 0f), new System.Numerics.Vector2(0f, 0.5f));
        Image flagImage = Kit.Art(flag.gameObject, "", "Flag");
        flagImage.enabled = false;
        Text label = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        // The left inset is gutter, flag width, gutter, so the name starts one gutter after the
        // flag.
        label.rectTransform.Stretch(FlagWidth + 2f * Theme.Gutter, Theme.Gutter);
        CountryItemView view = root.gameObject.AddComponent<CountryItemView>();
        view.m_CountryNameText = label;
        view.m_CountryFlagImage = flagImage.gameObject.GetComponent<ArtImage>();
        view.m_CountryTransparentSprite = EmptyFlag;
        // The widgets are assigned only after AddComponent, so the empty state is drawn here, once
        // they exist.
        view.ResetCountry();
        return view;
    }

    private const float FlagWidth = Theme.RowSmall * 0.75f;

    protected override void OnEnable() => PerformUpdate();

    public void Select()
    {
        if (m_CountryDefinition is not null)
            onSelected.Invoke(m_CountryDefinition);
    }

    /// <summary>The empty flag and an empty name.</summary>
    public void ResetCountry()
    {
        // Cleared before the widget check, so the country is dropped even when nothing can be
        // drawn.
        m_CountryDefinition = null;
        if (m_CountryNameText is null || m_CountryFlagImage is null)
            return;
        if (m_CountryTransparentSprite.Length == 0)
            PlatformLog.Warning("Sprite NULL, please, link it in CreateProfileFlowViewNEW");
        m_CountryNameText.text = "";
        ShowFlag(m_CountryTransparentSprite);
    }

    public void PerformUpdate()
    {
        if (m_CountryDefinition is null)
        {
            ResetCountry();
            return;
        }
        if (!IsActive())
            return;
        m_CountryNameText!.text = PickableCountries.NameOf(m_CountryDefinition!);
        // An icon id such as "ID_FLAG_FRA" becomes the flag art of "FRA"; an id without art gives
        // null, which hides the flag but leaves the name.
        ShowFlag(SpriteArt.ArtName(m_CountryDefinition!.m_IconID));
    }

    private void ShowFlag(string? art)
    {
        m_CountryFlagImage!.art = art ?? "";
        if (m_CountryFlagImage.gameObject.GetComponent<Image>() is { } image)
            image.enabled = !string.IsNullOrEmpty(art);
    }
}
