/*
 * Builds and fills one row of a player list, where a flag and name sit on the left and level, rank
 * and a count on the right. Build creates the row and its widgets with blank or placeholder
 * content, so a SetValues call must follow to show a player. Both QuickSetPlayerProfile overloads
 * end in SetValues, taking name, rank and country from a profile. The text properties read back
 * what the labels currently display.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One player of a results panel: flag, name, tennis level, rank and how many times he is counted there.</summary>
public sealed class OpponentToolTournamentSimulationView : Component
{
    /// <summary>
    /// Assigned only in Build; on a component added any other way these stay null and the
    /// properties throw.
    /// </summary>
    private Text m_NameOpponent = null!;
    private Text m_TennisLevel = null!;
    private Text m_Rank = null!;
    private Image m_Flag = null!;
    private Text m_Value = null!;

    public string nameText => m_NameOpponent.text;
    public string figuresText => m_TennisLevel.text + "   " + m_Rank.text;
    public string valueText => m_Value.text;

    public static OpponentToolTournamentSimulationView Build(GameObject parent, int index, bool isOwn)
    {
        Image row = Kit.ListRow(parent, index, "", "x", isOwn, Theme.RowSmall, "Player" + index);
        OpponentToolTournamentSimulationView view = row.gameObject.AddComponent<OpponentToolTournamentSimulationView>();
        // The count reuses the row's own "Detail" child, so renaming that child makes this line
        // throw.
        view.m_Value = row.gameObject.Find("Detail")!.GetComponent<Text>()!;
        RectTransform flag = UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.4f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        view.m_Flag = Kit.Flag(flag.gameObject, "FRA");
        view.m_NameOpponent = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        // The left inset is the flag's width plus a gutter on each side of it.
        view.m_NameOpponent.rectTransform.Stretch(Theme.Gutter * 2f + Theme.RowSmall * 0.6f, 420f);
        RectTransform figures = UIBuilder.Rect(row.gameObject, "Figures").Stretch(Theme.Gutter, 140f);
        HorizontalLayoutGroup layout = figures.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleRight;
        layout.spacing = Theme.Gutter;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
        view.m_TennisLevel = Kit.Label(figures.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "TennisLevel");
        view.m_Rank = Kit.Label(figures.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Rank");
        return view;
    }

    public void SetValues(string name, float tennisLevel, int rank, string countryCode, int value)
    {
        m_NameOpponent.text = name;
        m_TennisLevel.text = "TL " + TournamentSimulationToolResults.Text(tennisLevel);
        m_Rank.text = "#" + rank;
        // Without an ArtImage on the flag the assignment is skipped and the earlier flag stays.
        m_Flag.GetComponent<ArtImage>()?.art = KitArt.Flag(countryCode);
        m_Value.text = "x" + value;
    }

    public void QuickSetPlayerProfile(PlayerProfile profile, int value) => QuickSetPlayerProfile(profile, value, PlayerHelpers.GetPlayersTennisLevel(profile));

    /// <summary>
    /// A null id compares as not PLAYABLE, so such a profile is named like an NPC.
    /// </summary>
    public void QuickSetPlayerProfile(PlayerProfile profile, int value, float tennisLevel)
        => SetValues(PlayerHelpers.GetFullShortName(profile.personal, profile.id?.type != ProfileType.PLAYABLE), tennisLevel, profile.gameplay.rank, profile.personal.countryCode, value);
}
