/*
 * Draws one category row of the record tab and counts the titles won in it. Build lays out the row
 * with a starting stock of hidden cups, and SetPlayerProfileCategoryItem gives it a category's
 * colour, cup and name. A recount runs in order: ResetTrophies, then AddTrophyWon once per title,
 * then SetTextNumberTournamentWon, which reads the finished count. The cups are pooled, so a
 * recount shows and hides existing objects and makes new ones only when the pool runs out.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>One row of the record tab: a tournament category's logo and cup, a cup per title won, and their number.</summary>
public sealed class PlayerProfileCategoryItem : Component
{
    public const float Height = 168f;
    private const float CupSize = 72f;
    private const float NameLeft = 168f, NameRight = 200f, NameTop = 12f;

    public Image? m_TournamentCategoryLogo;
    public ArtImage? m_TournamentCategoryTrophy;
    /// <summary>
    /// Written by SetTextNumberTournamentWon alone, so it lags behind the count until that method
    /// runs.
    /// </summary>
    public Text? m_TournamentCategoryNumebrWon;
    /// <summary>The cup of each title won, made as titles need them.</summary>
    public readonly List<GameObject> m_LogosContainer = new();
    /// <summary>The strip the cups stand in.</summary>
    public PlayerProfileCupLine? m_CupLine;
    /// <summary>
    /// Also the index of the next cup to show in m_LogosContainer: the cups before it are visible,
    /// those from it on are hidden.
    /// </summary>
    public int m_NbTournamentWon;
    /// <summary>
    /// Empty until SetColorBackground picks a shade; while it is empty the panel keeps the colour
    /// Build gave it.
    /// </summary>
    public string m_ColorToSet = "";
    public Text? m_CategoryName;
    public Image? m_Shade;

    public int count => m_NbTournamentWon;

    /// <summary>1 and 2 pick the alternating shades; other values keep the previous one.</summary>
    public void SetColorBackground(int colorIndex)
    {
        if (colorIndex == 1)
            m_ColorToSet = "Color1";
        else if (colorIndex == 2)
            m_ColorToSet = "Color2";
        ApplyColor();
    }

    protected override void OnEnable() => ApplyColor();

    /// <summary>
    /// Runs on each pick and again on enabling, so a shade chosen earlier is put back when the row
    /// is shown.
    /// </summary>
    private void ApplyColor()
    {
        if (m_Shade is not null && m_ColorToSet.Length > 0)
            m_Shade.color = m_ColorToSet == "Color1" ? Tennis.Theme.Panel : Tennis.Theme.PanelAlternate;
    }

    public void SetPlayerProfileCategoryItem(TournamentCategory category)
    {
        if (m_TournamentCategoryLogo is not null)
            m_TournamentCategoryLogo.color = Tennis.Theme.ForCategory(category.tournamentCategoryId);
        if (m_TournamentCategoryTrophy is not null)
            m_TournamentCategoryTrophy.art = Tennis.KitArt.Trophy(category.tournamentCategoryId);
        if (m_CategoryName is not null)
            m_CategoryName.text = Tennis.ShellText.Get(category.nameId ?? "");
    }

    /// <summary>
    /// Hides the cups without destroying them, so the next titles reuse them from the first one on.
    /// Skipping this before a recount would add the new titles to the old ones.
    /// </summary>
    public void ResetTrophies()
    {
        m_NbTournamentWon = 0;
        foreach (GameObject cup in m_LogosContainer)
            cup.SetActive(false);
    }

    /// <summary>Shows one more cup, made when the row has none left; a row without its strip still counts the title.</summary>
    public void AddTrophyWon(string? categoryId)
    {
        // Takes the cup's index before counting the title. In a row built with 2 cups, the third
        // title gets index 2, which equals the pool's size, so Cup2 is made; the count is then 3.
        int index = m_NbTournamentWon++;
        if (index == m_LogosContainer.Count && m_CupLine is not null)
            m_LogosContainer.Add(NewCup(m_CupLine.gameObject, index));
        // True only when the pool is used up and there is no strip to make a cup in; returning
        // here keeps the lookup below inside the list.
        if (index >= m_LogosContainer.Count)
        {
            PlatformLog.Error("Problem : UILLND " + m_LogosContainer.Count + " " + m_LogosContainer.Count + " trying to find " + m_NbTournamentWon);
            return;
        }
        // A reused cup may carry the art of an earlier title, so its art is set each time before
        // it is shown.
        GameObject cup = m_LogosContainer[index];
        // the cup is still hidden: its image is looked for among hidden objects too
        if (cup.GetComponentInChildren<ArtImage>(true) is { } art)
            art.art = Tennis.KitArt.Trophy(categoryId);
        cup.SetActive(true);
    }

    /// <summary>The number of titles won; the category's name stands over their cups, or in the row's middle without any.</summary>
    public void SetTextNumberTournamentWon()
    {
        if (m_TournamentCategoryNumebrWon is not null)
            m_TournamentCategoryNumebrWon.text = Tennis.ShellText.Get("ID_PLAYER_PROFILE_TITLES_WON_NUMBER_TROPHIES", m_NbTournamentWon.ToString());
        if (m_CategoryName is null)
            return;
        bool cups = m_NbTournamentWon > 0;
        m_CategoryName.alignment = cups ? TextAnchor.LowerLeft : TextAnchor.MiddleLeft;
        // With cups the name's bottom inset is 168 / 2 + 4 = 88, which keeps it in the upper half
        // above the strip; without any, equal insets of 12 centre it on the row.
        m_CategoryName.rectTransform.Stretch(NameLeft, NameRight, NameTop, cups ? Height / 2f + 4f : NameTop);
    }

    /// <summary>
    /// The cups argument only sets how many are made in advance; AddTrophyWon goes past it when
    /// needed.
    /// </summary>
    public static PlayerProfileCategoryItem Build(GameObject parent, string name, int cups)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Preferred(-1f, Height);
        PlayerProfileCategoryItem row = root.gameObject.AddComponent<PlayerProfileCategoryItem>();
        row.m_Shade = UIBuilder.Panel(root.gameObject, "Shade", Tennis.Theme.Panel);
        row.m_Shade.rectTransform.Stretch(0f, 0f, 2f, 2f);
        RectTransform logo = UIBuilder.Rect(root.gameObject, "Logo").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(Tennis.Theme.Gutter + 60f, 0f), pivot: new(0.5f, 0.5f));
        row.m_TournamentCategoryLogo = Tennis.Kit.Art(logo.gameObject, Tennis.KitArt.Circle, "Disc");
        RectTransform trophy = UIBuilder.Rect(logo.gameObject, "Trophy").Stretch(24f, 24f, 20f, 24f);
        // The ArtImage is kept, not just the image, because the category's own cup replaces this
        // neutral one later.
        row.m_TournamentCategoryTrophy = Tennis.Kit.Art(trophy.gameObject, Tennis.KitArt.Trophy(null)).GetComponent<ArtImage>();
        row.m_CategoryName = Tennis.Kit.Label(root.gameObject, "", Tennis.TextRole.Body, TextAnchor.LowerLeft, "Category");
        row.m_CategoryName.fontStyle = FontStyle.Bold;
        row.m_CategoryName.rectTransform.Stretch(NameLeft, NameRight, NameTop, Height / 2f + 4f);
        row.m_TournamentCategoryNumebrWon = Tennis.Kit.Label(root.gameObject, "", Tennis.TextRole.Header, TextAnchor.MiddleRight, "Count");
        row.m_TournamentCategoryNumebrWon.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(160f, 72f), new Vector2(-Tennis.Theme.Gutter - 80f, 0f), pivot: new(0.5f, 0.5f));
        RectTransform strip = UIBuilder.Rect(root.gameObject, "Cups").Stretch(NameLeft, NameRight, Height / 2f, 8f);
        PlayerProfileCupLine line = strip.gameObject.AddComponent<PlayerProfileCupLine>();
        // Both are set to -24: the layout lowers spacing when the cups are crowded and needs
        // m_RoomySpacing as the value to return to. With cups 43.2 wide, each one starts 19.2
        // after the one before.
        line.spacing = line.m_RoomySpacing = -CupSize / 3f;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        row.m_CupLine = line;
        for (int i = 0; i < cups; i++)
            row.m_LogosContainer.Add(NewCup(strip.gameObject, i));
        return row;
    }

    // a cup, hidden until a title shows it
    private static GameObject NewCup(GameObject strip, int index)
    {
        // The index serves only the object's name; the place in the strip comes from the order of
        // creation.
        RectTransform cup = UIBuilder.Rect(strip, "Cup" + index).Preferred(CupSize * 0.6f, CupSize * 0.6f);
        Tennis.Kit.Art(cup.gameObject, Tennis.KitArt.Trophy(null));
        cup.gameObject.SetActive(false);
        return cup.gameObject;
    }
}
