/*
 * Shows the most-faced opponents in a fixed set of rows, created by MostSeenOpponentView.Build and
 * held in m_MostSeenOpponentViews. The manager walks the rows, pairs each with an entry of the
 * list read from its end, words the win-loss text and hands both to the row's SetOpponent. Rows
 * without an entry are hidden, so the same rows serve a career with few opponents or none.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The opponents met most often, the most met first, with the player's wins and losses against each.</summary>
public sealed class PlayerProfileMostFacedManager : Component
{
    /// <summary>
    /// The number of rows caps how many opponents are shown; their order here is the order of
    /// display.
    /// </summary>
    public readonly List<MostSeenOpponentView> m_MostSeenOpponentViews = new();

    public void SetPlayerMostFacedInformations(IReadOnlyList<GameState.MostFacedOpponent>? mostFaced)
    {
        // A missing list counts as empty, which hides all the rows.
        int n = mostFaced?.Count ?? 0;
        for (int k = 0; k < m_MostSeenOpponentViews.Count; k++)
        {
            MostSeenOpponentView row = m_MostSeenOpponentViews[k];
            // The list must come with the most met last. With 3 entries and 5 rows, rows 0, 1 and
            // 2 take entries 2, 1 and 0, while rows 3 and 4 get -1 and -2 and are hidden. With
            // more entries than rows, the first entries are left out.
            int entry = n - 1 - k;
            row.gameObject.SetActive(entry >= 0);
            if (entry >= 0 && mostFaced![entry].opponent is { } opponent)
                row.SetOpponent(opponent, ShellText.Get("ID_PLAYER_PROFILE_MOST_FACED_WIN_LOSS", mostFaced[entry].nbWin, mostFaced[entry].nbLoss));
        }
    }
}

/// <summary>One opponent met often: portrait, flag, short name, win-loss and his rank.</summary>
public sealed class MostSeenOpponentView : Component
{
    public Text? m_PlayerName;
    public Text? m_WinLoss;
    public Text? m_Rank;
    public ArtImage? m_Flag;
    public PortraitCreation? m_Portrait;

    /// <summary>
    /// Overwrites a row that may have shown someone else; winLoss arrives already worded by the
    /// manager.
    /// </summary>
    public void SetOpponent(DataModel.PlayerProfile opponent, string winLoss)
    {
        m_Portrait?.SetNewSpritesNPC(opponent.id.id ?? "");
        if (m_PlayerName is not null)
            m_PlayerName.text = PlayerHelpers.GetFullShortName(opponent.personal, opponent.id.type == ProfileType.NONPLAYABLE);
        if (m_WinLoss is not null)
            m_WinLoss.text = winLoss;
        if (m_Rank is not null)
            m_Rank.text = "#" + opponent.gameplay.rank;
        FlagArt.Show(m_Flag, opponent.personal.countryCode);
    }

    public static MostSeenOpponentView Build(GameObject parent, string name)
    {
        const float Height = 120f;
        RectTransform root = UIBuilder.Rect(parent, name).Preferred(-1f, Height);
        MostSeenOpponentView row = root.gameObject.AddComponent<MostSeenOpponentView>();
        UIBuilder.Panel(root.gameObject, "Shade", Theme.PanelAlternate).rectTransform.Stretch(0f, 0f, 2f, 2f);
        // The pivot is the centre, so half the width (48) is added to the gutter to put the
        // portrait's left edge on it.
        RectTransform portrait = UIBuilder.Rect(root.gameObject, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(Theme.Gutter + 48f, 0f), pivot: new(0.5f, 0.5f));
        row.m_Portrait = PortraitCreation.Build(portrait.gameObject);
        RectTransform flag = UIBuilder.Rect(root.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(48f, 32f), new Vector2(160f, 0f), pivot: new(0.5f, 0.5f));
        // The flag is only a starting image; SetOpponent shows the opponent's country in its
        // place.
        row.m_Flag = Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>();
        row.m_PlayerName = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        row.m_PlayerName.rectTransform.Stretch(200f, 320f, 0f, 0f);
        row.m_Rank = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Rank");
        // Centred 280 in from the right edge and 120 wide, the rank spans from 220 to 340 units
        // off that edge.
        row.m_Rank.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(120f, 56f), new Vector2(-220f - 60f, 0f), pivot: new(0.5f, 0.5f));
        row.m_WinLoss = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "WinLoss");
        row.m_WinLoss.fontStyle = FontStyle.Bold;
        row.m_WinLoss.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(180f, 56f), new Vector2(-Theme.Gutter - 90f, 0f), pivot: new(0.5f, 0.5f));
        return row;
    }
}
