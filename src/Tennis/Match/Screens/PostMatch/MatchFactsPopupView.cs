/*
 * Builds the popup's whole layout in code, then fills and shows it in separate steps. Build
 * creates the labels, the MatchGameOverView and the table; Initialize hands them a match; Show
 * opens the frame. Show fills nothing itself, so Initialize has to come first for the popup to
 * hold that match's facts. Closing runs through Dismiss, which Build gives to the frame as its
 * close action.
 */
using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The match facts over the post-match screen: both players, the winner and the time, the score by set, and the facts table.</summary>
public sealed class MatchFactsPopupView : Component
{
    public const string AppearsSound = "ID_AUDIO_MATCH_FACTS_APPEARS";
    public const string DisappearsSound = "ID_AUDIO_MATCH_FACTS_DISAPPEARS";

    public MatchPlayerStatisticsTable? m_Table;
    public MatchGameOverView? m_GameOver;
    public Text? m_Sets;
    private KitPopup? m_Popup;

    public bool isShown => m_Popup is { isShown: true };

    public static MatchFactsPopupView Build(GameObject parent)
    {
        const float tableHeight = 11f * StatisticsRow.Height;
        // The two RowSmall cover the three strips above the table, which take 0.6, 0.7 and 0.7 of
        // one. Changing a strip's share, or the 11 table rows, means changing this sum too.
        const float height = Theme.RowMedium + Theme.RowSmall * 2f + tableHeight + 4f * Theme.Gutter;
        MatchFactsPopupView view = parent.AddComponent<MatchFactsPopupView>();
        KitPopup popup = Kit.PopupFrame(parent, ShellText.Get("ID_POSTMATCH_FACTS_TITLE"), height, view.Dismiss, "MatchFacts");
        view.m_Popup = popup;
        GameObject content = popup.content.gameObject;
        // Running offset from the content's top: each strip starts where the last one ended, so
        // top must grow by exactly the height just used.
        float top = 0f;
        RectTransform names = UIBuilder.Rect(content, "Players").TopBar(Theme.RowSmall * 0.6f, top);
        MatchGameOverView gameOver = content.AddComponent<MatchGameOverView>();
        gameOver.m_Player1Name = Kit.Label(Half(names, 0f), "", TextRole.Header, TextAnchor.MiddleLeft, "Player1");
        gameOver.m_Player2Name = Kit.Label(Half(names, 0.5f), "", TextRole.Header, TextAnchor.MiddleRight, "Player2");
        top += Theme.RowSmall * 0.6f;
        view.m_Sets = Kit.Label(UIBuilder.Rect(content, "Sets").TopBar(Theme.RowSmall * 0.7f, top).gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        top += Theme.RowSmall * 0.7f;
        RectTransform outcome = UIBuilder.Rect(content, "Outcome").TopBar(Theme.RowSmall * 0.7f, top);
        gameOver.m_WinnerFullNameText = Kit.Label(Half(outcome, 0f, 0.75f), "", TextRole.Secondary, TextAnchor.MiddleLeft, "Winner");
        gameOver.m_MatchTimeText = Kit.Label(Half(outcome, 0.75f, 0.25f), "", TextRole.Secondary, TextAnchor.MiddleRight, "Time");
        view.m_GameOver = gameOver;
        top += Theme.RowSmall * 0.7f + Theme.Gutter;

        RectTransform list = UIBuilder.Rect(content, "Facts").TopBar(tableHeight, top);
        VerticalLayoutGroup layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // Rows stretch to the list's width but are not spread out to fill spare height.
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        MatchPlayerStatisticsTable table = list.gameObject.AddComponent<MatchPlayerStatisticsTable>();
        table.m_List = list;
        view.m_Table = table;
        // the frame's close button is the one way out, the back key's too
        return view;
    }

    /// <summary>
    /// Cuts a part out of a strip by fractions of its width: from 0.75 with width 0.25 covers the
    /// last quarter. Zero offsets make the part follow its anchors exactly.
    /// </summary>
    private static GameObject Half(RectTransform parent, float from, float width = 0.5f)
    {
        RectTransform rect = UIBuilder.Rect(parent.gameObject, "Part" + from.ToString(CultureInfo.InvariantCulture));
        rect.anchorMin = new Vector2(from, 0f);
        rect.anchorMax = new Vector2(from + width, 1f);
        rect.offsetMin = rect.offsetMax = Vector2.Zero;
        return rect.gameObject;
    }

    /// <summary>Fills the popup with the finished match; nothing without a match or its log.</summary>
    public void Initialize(TournamentMatch? match)
    {
        if (match?.matchLog is not { } log)
            return;
        // Each set reads as element 0, a dash, element 1, for example "6-4  3-6". A set without
        // scores becomes an empty text but keeps its separator.
        if (m_Sets is not null)
            m_Sets.text = string.Join("  ", log.setLogs.Select(set => set.teamSetScores is { } s
                ? s[0].ToString(CultureInfo.InvariantCulture) + "-" + s[1].ToString(CultureInfo.InvariantCulture) : ""));
        // The setter refreshes the view at once, which works because Build has already given it
        // its labels.
        if (m_GameOver is not null)
            m_GameOver.tournamentMatch = match;
        if (m_Table is not null)
            m_Table.match = match;
    }

    /// <summary>
    /// The sound and the analytics event go out on every call, even if the popup is already open.
    /// </summary>
    public void Show()
    {
        m_Popup?.Show();
        Audio.Play(AppearsSound);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.MatchFacts);
    }

    public void Dismiss()
    {
        // A second call while closed stops here, so the closing sound plays once per closing.
        if (m_Popup is not { isShown: true } popup)
            return;
        Audio.Play(DisappearsSound);
        popup.Dismiss();
    }
}
