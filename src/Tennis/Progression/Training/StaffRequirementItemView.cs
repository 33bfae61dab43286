using System.Numerics;
using Platform;
using Platform.UI;
using UI;
using RequirementItem = Tennis.PlayerCanStartTrainingView._RequirementItemData;

namespace Tennis;

/// <summary>
/// One staff requirement of a training: the member's face on his tile (<see cref="StaffPortrait"/>), the staff's name over the level asked for, and a tick when
/// the player's staff meets it or a cross when it does not.
/// </summary>
public sealed class StaffRequirementItemView : Component, IListItem
{
    private StaffPortrait m_Portrait = null!;
    private Text m_Name = null!, m_Level = null!;
    private Image m_Check = null!;
    private object? m_Data;

    /// <summary>The row shown, for checks.</summary>
    public RequirementItem? item => m_Data as RequirementItem?;

    public bool isEven { get; set; }

    public object? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            if (value is not RequirementItem row)
                return;
            m_Portrait.gameObject.SetActive(row.staff is not null);
            if (row.staff is not null)
                m_Portrait.Show(row.staff);
            m_Name.text = row.name;
            m_Level.text = ShellText.Get("ID_TRAINING_STAFF_LEVEL", row.level);
            m_Level.color = row.isChecked ? Theme.Success : Theme.Danger;
            if (m_Check.GetComponent<ArtImage>() is { } mark)
                mark.art = KitArt.Icon(row.isChecked ? "check" : "close");
            m_Check.color = row.isChecked ? Theme.Success : Theme.Danger;
        }
    }

    /// <summary>
    /// A strip across <paramref name="area"/> (<paramref name="height"/> high) with a list of up to <paramref name="capacity"/>
    /// requirement rows side by side, ready for <see cref="PlayerCanStartTrainingView.m_RequirementList"/>.
    /// </summary>
    public static UILimitedList List(RectTransform area, float height, int capacity)
    {
        RectTransform content = UIBuilder.Rect(area.gameObject, "Requirements").Stretch();
        HorizontalLayoutGroup layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        UILimitedList list = area.gameObject.AddComponent<UILimitedList>();
        list.content = content.gameObject;
        list.itemTemplate = Template(area.gameObject, height);
        list.itemCapacity = capacity;
        list.disableInactiveItems = true;
        return list;
    }

    private static GameObject Template(GameObject parent, float height)
    {
        RectTransform row = UIBuilder.Rect(parent, "RequirementTemplate");
        Kit.Panel(row.gameObject, "Panel").raycastTarget = false;
        StaffRequirementItemView view = row.gameObject.AddComponent<StaffRequirementItemView>();
        // the tile a grid step and a half in from the row's edges: the flag on its lower left corner stays inside the row
        float inset = Theme.Grid * 1.5f, size = height - inset * 2f;
        view.m_Portrait = StaffPortrait.Build(row.gameObject, size, inset);
        float mark = height * 0.4f;
        RectTransform check = UIBuilder.Rect(row.gameObject, "Check").Place(new Vector2(1f, 0.5f), new Vector2(mark, mark), new Vector2(-Theme.Grid * 2f, 0f), new Vector2(1f, 0.5f));
        view.m_Check = Kit.Icon(check.gameObject, "check", Theme.Success, "Mark");
        float left = inset + size + Theme.Grid, right = mark + Theme.Grid * 3f;
        view.m_Name = Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.LowerLeft, "Name");
        view.m_Name.rectTransform.Stretch(left, right, 0f, height / 2f);
        view.m_Name.color = Theme.Text;
        view.m_Level = Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Level");
        view.m_Level.rectTransform.Stretch(left, right, height / 2f, 0f);
        row.gameObject.SetActive(false);
        return row.gameObject;
    }
}
