using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The deciding-set pick on screen: the title, the timer bar with its seconds left, the opponent's four cards face down (a tick when he
/// takes one) and the player's four offered cards to tap (lit when taken, dimmed once locked).
/// </summary>
public sealed class FinalSetPickView
{
    private sealed class Slot(GameObject root, CanvasGroup group, MatchCardFace? face, Image border, Image tick)
    {
        public GameObject root { get; } = root;
        public CanvasGroup group { get; } = group;
        public MatchCardFace? face { get; } = face;
        public Image border { get; } = border;
        public Image tick { get; } = tick;
    }

    private readonly GameObject m_Root;
    private readonly Text m_Title;
    private readonly KitProgressBar m_Timer;
    private readonly List<Slot> m_Player = new(), m_Opponent = new();
    private PickableTacticsFinalSetHandler? m_Handler;
    // the seconds the bar reads, written again only when they change
    private int m_SecondsShown = -1;
    private string m_SecondsText = "";

    private FinalSetPickView(GameObject root, Text title, KitProgressBar timer)
    {
        m_Root = root;
        m_Title = title;
        m_Timer = timer;
    }

    public bool visible => m_Root.activeSelf;

    /// <summary>A row holds four cards at 3:4 across the card, so it is as high as they are.</summary>
    private const float CaptionHeight = 48f, CardRowHeight = 300f;

    public static FinalSetPickView Build(GameObject screen)
    {
        RectTransform root = UIBuilder.Rect(screen, "FinalSetPick").Stretch();
        UIBuilder.Panel(root.gameObject, "Dim", Theme.Backdrop);
        // the banner, the title and the timer, then each side's caption over its row of cards, a gutter under the last
        float top = 2f * Theme.RowSmall + 4f * Theme.Gutter;
        float playerCaptionTop = top + CaptionHeight + CardRowHeight + Theme.Gutter + Theme.Grid;
        float playerTop = playerCaptionTop + CaptionHeight;
        float height = playerTop + CardRowHeight + Theme.Gutter;
        RectTransform card = ShellLayout.Band(root.gameObject, "Card", 0.5f, height);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RectTransform banner = UIBuilder.Rect(card.gameObject, "FinalSet").TopBar(Theme.RowSmall, Theme.Gutter);
        Kit.Label(banner.gameObject, ShellText.Get("ID_MATCH_BANNER_FINAL_SET"), TextRole.Title, TextAnchor.MiddleCenter).color = Theme.Accent;
        RectTransform titleArea = UIBuilder.Rect(card.gameObject, "Title").TopBar(Theme.RowSmall, Theme.Gutter + Theme.RowSmall);
        Text title = Kit.Label(titleArea.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform timerArea = UIBuilder.Rect(card.gameObject, "Timer").TopBar(Theme.Gutter * 1.5f, 2f * Theme.RowSmall + 2f * Theme.Gutter);
        timerArea.offsetMin = new Vector2(Theme.Margin * 2f, timerArea.offsetMin.Y);
        timerArea.offsetMax = new Vector2(-Theme.Margin * 2f, timerArea.offsetMax.Y);
        KitProgressBar timer = Kit.ProgressBar(timerArea.gameObject, "Bar", Theme.Warning);
        var view = new FinalSetPickView(root.gameObject, title, timer);

        Kit.Label(Row(card.gameObject, "OpponentCaption", top, CaptionHeight).gameObject, ShellText.Get("ID_FINAL_SET_OPPONENT_PICKS"), TextRole.Caption,
            TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        RectTransform opponent = Row(card.gameObject, "Opponent", top + CaptionHeight, CardRowHeight);
        RectTransform playerCaption = Row(card.gameObject, "PlayerCaption", playerCaptionTop, CaptionHeight);
        Kit.Label(playerCaption.gameObject, ShellText.Get("ID_FINAL_SET_YOUR_PICKS"), TextRole.Caption, TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        RectTransform player = Row(card.gameObject, "Player", playerTop, CardRowHeight);
        for (int i = 0; i < PickableTacticsFinalSetHandler.Slots; i++)
        {
            view.m_Opponent.Add(BuildSlot(opponent.gameObject, i, false, view));
            view.m_Player.Add(BuildSlot(player.gameObject, i, true, view));
        }
        root.gameObject.SetActive(false);
        return view;
    }

    private static RectTransform Row(GameObject card, string name, float top, float height)
    {
        RectTransform row = UIBuilder.Rect(card, name).TopBar(height, top);
        row.offsetMin = new Vector2(Theme.Margin, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Margin, row.offsetMax.Y);
        return row;
    }

    /// <summary>A slot: the player's shows the card and is tapped; the opponent's is a card back.</summary>
    private static Slot BuildSlot(GameObject row, int index, bool player, FinalSetPickView view)
    {
        RectTransform slot = UIBuilder.Rect(row, "Slot" + index).Stretch(Theme.Grid, Theme.Grid, 0f, 0f);
        slot.anchorMin = new Vector2(index / 4f, 0f);
        slot.anchorMax = new Vector2((index + 1) / 4f, 1f);
        CanvasGroup group = slot.gameObject.AddComponent<CanvasGroup>();
        // the whole slot takes the tap, not only the card's drawn parts
        UIBuilder.Panel(slot.gameObject, "Hit", Theme.WithAlpha(Color32.black, 0f));
        Image border = Kit.Sliced(slot.gameObject, "Glow", KitArt.Panel, KitArt.PanelBorder, Theme.WithAlpha(Theme.Accent, 0.6f));
        MatchCardFace? face = null;
        if (player)
        {
            RectTransform inner = UIBuilder.Rect(slot.gameObject, "Card").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
            face = MatchCardFace.Build(inner.gameObject, true);
            Kit.Tappable<Button>(slot.gameObject).onClick.AddListener(() => view.OnSlotTapped(index));
        }
        else
        {
            RectTransform inner = UIBuilder.Rect(slot.gameObject, "Back").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
            Kit.Art(inner.gameObject, KitArt.CardFrame(CardRarity.Common), "Frame");
            Kit.Label(inner.gameObject, "?", TextRole.Score, TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        }
        RectTransform tickArea = UIBuilder.Rect(slot.gameObject, "Tick").Place(new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-Theme.Grid, -Theme.Grid), new Vector2(1f, 1f));
        Image tick = Kit.Icon(tickArea.gameObject, "check", Theme.Success);
        return new Slot(slot.gameObject, group, face, border, tick);
    }

    /// <summary>Opens the pick of the handler, whose slots it shows until it ends.</summary>
    public void Show(PickableTacticsFinalSetHandler handler)
    {
        m_Handler = handler;
        m_Title.text = handler.title;
        m_Root.SetActive(true);
        Update();
    }

    public void Hide() => m_Root.SetActive(false);

    public void Update()
    {
        if (m_Handler is null || !visible)
            return;
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, m_Handler.m_TimerRemaining));
        if (seconds != m_SecondsShown)
        {
            m_SecondsShown = seconds;
            m_SecondsText = ShellText.Get("ID_TIME_FORMAT_SECONDS", seconds);
        }
        // the bar runs out with the time to pick, and says how many seconds are left
        m_Timer.SetFraction(1f - m_Handler.timerFill, m_SecondsText);
        for (int i = 0; i < PickableTacticsFinalSetHandler.Slots; i++)
        {
            ShowSlot(m_Player[i], m_Handler.m_PlayerPickableTactics[i]);
            ShowSlot(m_Opponent[i], m_Handler.m_NPCPickableTactics[i]);
        }
        Centre(m_Player);
        Centre(m_Opponent);
    }

    // the cards of a row side by side, a quarter of the row each, the group in the row's middle
    private static void Centre(List<Slot> row)
    {
        int shown = 0;
        foreach (Slot slot in row)
            shown += slot.root.activeSelf ? 1 : 0;
        float left = (PickableTacticsFinalSetHandler.Slots - shown) / (2f * PickableTacticsFinalSetHandler.Slots);
        int place = 0;
        foreach (Slot slot in row)
        {
            if (!slot.root.activeSelf)
                continue;
            RectTransform rect = slot.root.GetComponent<RectTransform>()!;
            rect.anchorMin = new Vector2(left + place / (float)PickableTacticsFinalSetHandler.Slots, 0f);
            rect.anchorMax = new Vector2(left + (place + 1) / (float)PickableTacticsFinalSetHandler.Slots, 1f);
            place++;
        }
    }

    private static void ShowSlot(Slot slot, TacticFinalSetPickable pickable)
    {
        bool hasCard = pickable.m_Tactic is not null;
        slot.root.SetActive(hasCard);
        if (!hasCard)
            return;
        if (slot.face is not null && pickable.showsFace)
            slot.face.Show(pickable.m_Tactic!);
        bool chosen = pickable.m_CurrenState is TacticPickableState.AvailableChosen or TacticPickableState.HideChosen;
        slot.border.enabled = chosen;
        slot.tick.enabled = chosen;
        slot.group.alpha = pickable.m_CurrenState == TacticPickableState.AvailableNotClickable ? 0.45f : 1f;
    }

    private void OnSlotTapped(int index)
    {
        if (m_Handler?.m_PlayerPickableTactics[index] is { m_CurrenState: TacticPickableState.AvailableClickable } slot && m_Handler.running)
            slot.TacticHasBeenChosen();
    }
}
