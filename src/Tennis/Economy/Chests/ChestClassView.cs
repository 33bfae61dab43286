using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// A chest class's picture on <see cref="m_Icon"/> and every image of <see cref="m_Icons"/>: the chest of the class,
/// or <see cref="m_DefaultChestIcon"/> without one; the views under <see cref="m_DataExistBoolView"/> are told whether
/// there is a class.
/// </summary>
public sealed class ChestClassView : UI.ValueViewBase<ChestClass?>
{
    public string m_DefaultChestIcon = KitArt.Chest(KitArt.Chests[0]);
    public RectTransform? m_DataExistBoolView;
    public Image? m_Icon;
    public Image?[] m_Icons = [];

    /// <summary>The chest picture drawn last.</summary>
    public string shownArt { get; private set; } = "";

    protected override void DoPerformUpdate()
    {
        UIHelpers.SetViewValue(m_DataExistBoolView, value is not null);
        shownArt = value is null ? m_DefaultChestIcon : KitArt.ChestOfClass(value.chestClassId);
        Draw(m_Icon);
        foreach (Image? icon in m_Icons)
            Draw(icon);
    }

    private void Draw(Image? icon)
    {
        if (icon?.GetComponent<ArtImage>() is { } art)
            art.art = shownArt;
    }
}
