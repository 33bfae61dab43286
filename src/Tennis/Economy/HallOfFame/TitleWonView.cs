/*
 * Draws a trophy above a count of titles. Build creates the picture and the label that
 * SetNumberCupWon fills, so a view added without Build would fail there on null fields. Each later
 * call overwrites the category, count and colours, so one view can be reused.
 */
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One category's trophy with the number of its titles; greyed when none was won.</summary>
public sealed class TitleWonView : Component
{
    private ArtImage m_Trophy = null!;
    private Text m_Count = null!;

    public string categoryId { get; private set; } = "";
    public int count { get; private set; }

    public static TitleWonView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.Preferred(flexibleWidth: 1f);
        TitleWonView view = root.gameObject.AddComponent<TitleWonView>();
        // The 52-unit bottom inset leaves the 48-unit count bar below the picture, with 4 units
        // between them.
        RectTransform art = UIBuilder.Rect(root.gameObject, "Trophy").Stretch(0f, 0f, 0f, 52f);
        view.m_Trophy = Kit.Art(art.gameObject, KitArt.Trophy("")).GetComponent<ArtImage>()!;
        view.m_Count = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Count");
        view.m_Count.rectTransform.BottomBar(48f);
        view.m_Count.fontStyle = FontStyle.Bold;
        return view;
    }

    public void SetNumberCupWon(TournamentCategory category, int won)
    {
        categoryId = category.tournamentCategoryId ?? "";
        count = won;
        m_Trophy.art = KitArt.Trophy(categoryId);
        m_Count.text = ShellText.Get("ID_HALL_OF_FAME_NBTIMES_TITLE_WON", Numbers.Count(won));
        // Zero or less counts as none won: 0 gives disabled text and a trophy at 35% opacity, 1
        // restores both.
        m_Count.color = won > 0 ? Theme.Text : Theme.TextDisabled;
        m_Trophy.GetComponent<Image>()!.color = won > 0 ? Color32.white : Theme.WithAlpha(Color32.white, 0.35f);
    }
}
