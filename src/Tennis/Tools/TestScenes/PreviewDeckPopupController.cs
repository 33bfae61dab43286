/*
 * Builds a popup that shows a posted deck as card faces and hands the outcome back to the
 * simulation menu as a new request. The menu calls Build once, then passes OnURL the requests that
 * are not for its own route. A request carrying a deck fills the fields and shows the popup. A
 * later one with only a hash is answered from those stored fields, so the deck request has to come
 * first. Return then posts deck indexes and ranks to the menu's route.
 */
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace Tests;

/// <summary>
/// The deck preview of the decks-and-ranks scene: the cards of the posted deck on a grid, titled by its deck type.
/// "#home" cancels (the previewed side gets its former deck back), "#validate" keeps the choice; both return to
/// the scene's menu with both ranks.
/// </summary>
public sealed class PreviewDeckPopupController : Component, IRouteHandler
{
    public const string EntryRoute = SimulationMenuController.Route + "/previewDeck";
    private const float CardWidth = 180f;
    private const float CardHeight = CardWidth * 1.4f;
    private const int Columns = 4;

    /// <summary>
    /// These keys must match the ones SimulationMenuController declares for itself. A key changed
    /// on one side only is not found on the other, and the value falls back to its default.
    /// </summary>
    public string m_PlayerDeckIdKey = "playerDeckId";
    public string m_NPCDeckIdKey = "NPCDeckId";
    public string m_FormerPlayerDeckIdKey = "formerPlayerDeckId";
    public string m_FormerNPCDeckIdKey = "formerNPCDeckId";
    public string m_DeckKey = "deck";
    public string m_IsPlayerKey = "isPlayer";
    public string m_NPCRankKey = "NPCRank";
    public string m_PlayerRankKey = "playerRank";
    public string m_EntryRoute = EntryRoute;
    public string m_ActionRoute_Home = "#home";
    public string m_ActionRoute_HomeDispatch = SimulationMenuController.Route;
    public string m_ActionRoute_Validate = "#validate";
    public string m_ActionRoute_ValidateDispatch = SimulationMenuController.Route;
    public Text? m_TitleText;
    /// <summary>
    /// In the same order as SimulationMenuController.PlayStyles, since both are indexed by deck
    /// index minus starting index.
    /// </summary>
    public string[] m_Titles = ["Aggressive baseliner", "All-court player", "Big server", "Counter-puncher", "Serve and volley"];
    public int m_DeckStartingIndex = 2;
    public GridLayoutGroup? m_GridLayoutGroup;
    public MatchTacticCardDeck? m_Deck;
    /// <summary>
    /// -1 stands for an index that was not posted; Return leaves such an index out of its request.
    /// </summary>
    public int m_PlayerDeckId = -1, m_NPCDeckId = -1, m_FormerPlayerDeckId = -1, m_FormerNPCDeckId = -1;
    public bool m_IsPlayer;
    public int m_PlayerRank = 1, m_NPCRank = 1;

    private KitPopup m_Popup = null!;

    public bool isShown => m_Popup.isShown;
    private readonly List<GameObject> m_Cards = new();

    /// <summary>The card views of the deck shown.</summary>
    public IReadOnlyList<GameObject> cards => m_Cards;

    public static PreviewDeckPopupController Build(GameObject parent, SimulationMenuController menu)
    {
        // The close action spells out its hash because the controller is only created from this
        // popup afterwards. A new value in m_ActionRoute_Home must be repeated here.
        KitPopup popup = Kit.PopupFrame(parent, "Deck", 1180f, () => Router.DispatchTo(new Request("$#home"), true), "DeckPreview");
        PreviewDeckPopupController controller = popup.gameObject.AddComponent<PreviewDeckPopupController>();
        controller.m_Popup = popup;
        controller.m_TitleText = popup.title;
        // Copied once, so a later change of the menu's value does not reach the popup.
        controller.m_DeckStartingIndex = menu.m_DeckStartingIndex;
        // The bottom inset keeps the grid clear of the button bar, which is one MinTouch high, by
        // a gutter.
        RectTransform grid = UIBuilder.Rect(popup.content.gameObject, "Grid").Stretch(0f, 0f, 0f, Theme.MinTouch + Theme.Gutter);
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(CardWidth, CardHeight);
        layout.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
        // rows of four, centred under the title
        (layout.constraint, layout.constraintCount, layout.childAlignment) = (GridLayoutGroup.Constraint.FixedColumnCount, Columns, TextAnchor.UpperCenter);
        controller.m_GridLayoutGroup = layout;
        RectTransform actions = UIBuilder.Rect(popup.content.gameObject, "Actions").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup row = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        // The lambda reads the route field when pressed, so a value set after Build still counts.
        Kit.SecondaryButton(actions.gameObject, "Cancel", () => Router.DispatchTo(new Request("$" + controller.m_ActionRoute_Home), true), "Cancel");
        Kit.PrimaryButton(actions.gameObject, "Use this deck", () => Router.DispatchTo(new Request("$" + controller.m_ActionRoute_Validate), true), "Validate");
        popup.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>Handed the requests of its route by the scene's menu, which is the one registered with the router.</summary>
    public bool OnURL(Request request)
    {
        if (request.baseURL != m_EntryRoute)
            return false;
        // Example: the player goes from deck 2 to 4 while the computer holds 3. Cancel returns 2
        // and 3, validate returns 4 and 3.
        if (request.hash == m_ActionRoute_Home)
        {
            // cancel: the previewed side goes back to its former deck, the other keeps its own
            Return(m_ActionRoute_HomeDispatch, m_IsPlayer ? m_FormerPlayerDeckId : m_PlayerDeckId, m_IsPlayer ? m_NPCDeckId : m_FormerNPCDeckId);
            return true;
        }
        if (request.hash == m_ActionRoute_Validate)
        {
            Return(m_ActionRoute_ValidateDispatch, m_PlayerDeckId, m_NPCDeckId);
            return true;
        }
        // Without a deck the request is refused before any field is touched, so the earlier
        // preview's state stays whole.
        if (!request.HasPostValue<MatchTacticCardDeck>(m_DeckKey))
            return false;
        m_Deck = request.GetPost<MatchTacticCardDeck>(m_DeckKey);
        m_PlayerDeckId = request.GetPost(m_PlayerDeckIdKey, -1);
        m_NPCDeckId = request.GetPost(m_NPCDeckIdKey, -1);
        m_FormerPlayerDeckId = request.GetPost(m_FormerPlayerDeckIdKey, -1);
        m_FormerNPCDeckId = request.GetPost(m_FormerNPCDeckIdKey, -1);
        m_IsPlayer = request.GetPost(m_IsPlayerKey, false);
        m_PlayerRank = request.GetPost(m_PlayerRankKey, 1);
        m_NPCRank = request.GetPost(m_NPCRankKey, 1);
        // Turns a deck index into a position in the titles: with a starting index of 2, deck 4
        // gives 2, "Big server".
        int d = (m_IsPlayer ? m_PlayerDeckId : m_NPCDeckId) - m_DeckStartingIndex;
        if (m_TitleText is not null && d >= 1 && d < m_Titles.Length)
            m_TitleText.text = m_Titles[d];
        ShowCards();
        gameObject.SetActive(true);
        m_Popup.Show();
        return true;
    }

    private void ShowCards()
    {
        // The grid is reused between previews, so the former deck's cards must go before new ones
        // are added.
        foreach (GameObject card in m_Cards)
            GameObject.Destroy(card);
        m_Cards.Clear();
        if (m_Deck is null || m_GridLayoutGroup is null)
            return;
        foreach (string id in m_Deck.matchTacticCardIds)
        {
            // unknown card ids are skipped; a card does nothing when clicked
            if (MatchTacticCard.GetTacticCardClass(id) is not { } cardClass)
                continue;
            RectTransform card = UIBuilder.Rect(m_GridLayoutGroup.gameObject, id);
            MatchCardFace.Build(card.gameObject, true).Show(cardClass);
            m_Cards.Add(card.gameObject);
        }
        // the frame as tall as the deck's rows and the buttons under them
        int rows = Math.Max(1, (m_Cards.Count + Columns - 1) / Columns);
        // Counts only the cards built. Five cards give (5 + 3) / 4 = 2 rows, so 2 × 252 for the
        // cards, one gutter between them, one above the buttons, and the button height. An empty
        // deck still gets one row.
        m_Popup.FitContent(rows * CardHeight + (rows - 1) * Theme.Gutter + Theme.Gutter + Theme.MinTouch);
    }

    /// <summary>
    /// An index left out makes the menu keep the one it holds, because its Open reads only the keys
    /// that were posted.
    /// </summary>
    private void Return(string route, int playerDeckId, int npcDeckId)
    {
        var request = new Request(route);
        if (playerDeckId != -1)
            request.SetPost(m_PlayerDeckIdKey, playerDeckId);
        if (npcDeckId != -1)
            request.SetPost(m_NPCDeckIdKey, npcDeckId);
        request.SetPost(m_PlayerRankKey, m_PlayerRank).SetPost(m_NPCRankKey, m_NPCRank);
        m_Popup.Dismiss();
        Router.DispatchTo(request, true);
    }
}
