using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A side's hand on the match screen. The player's cards sit fanned in the middle of the row under the court, each
/// with its icon, title, cost and duration; one dragged onto the court is played, the court glowing while it hovers
/// there, and the others show the seconds left of the cooldown. A card pressed or dragged is previewed: the other
/// cards show the cooldown it would start, and a hand it would freeze says so. The next card to come sits face up
/// after the player's cards while the row has room for it. The opponent's cards are a small column at the side of
/// his half, played by the computer. A frozen hand says so on every card; while the hands are held no drag starts.
/// </summary>
public sealed class MatchHandView : Component, Platform.IUpdatable
{
    public const int Slots = AIMatchBehaviour.MaxCardsInHand;

    private readonly List<(RectTransform rect, MatchCardFace face, Text cooldown, Image cooldownBack, Draggable? drag, MatchHandCardReturn? way)> m_Cards = new();
    private readonly List<int> m_CooldownShown = new();
    private readonly Dictionary<string, Vector3> m_SlotOfCard = new();
    private Text? m_Empty;
    private Image? m_Glow;
    private GameObject? m_NextCard;
    private MatchCardFace? m_NextFace;
    private MatchCardPreview? m_Preview;
    private MatchCardPlay? m_Play;
    private PlayerProfileId? m_Player;
    private bool m_Playable;

    /// <summary>Told the card pressed or dragged, and none when it is let go.</summary>
    public Action<string?>? onPreview { get; set; }

    /// <summary>Told true when a card starts being dragged and false when the drag ends.</summary>
    public Action<bool>? onDragging { get; set; }

    /// <summary>The next card to come, beside the player's hand; none for the opponent's hand.</summary>
    public GameObject? nextCard => m_NextCard;

    /// <summary>The player's hand in <paramref name="parent"/>, with <paramref name="court"/> as the place cards are dropped on.</summary>
    public static MatchHandView BuildPlayerHand(GameObject parent, GameObject court)
    {
        MatchHandView view = parent.AddComponent<MatchHandView>();
        view.m_Playable = true;
        view.m_Glow = Kit.Art(UIBuilder.Rect(court, "DropGlow").Stretch(-Theme.Gutter, -Theme.Gutter, -Theme.Gutter, -Theme.Gutter).gameObject, KitArt.Glow, "Glow");
        view.m_Glow.color = Theme.WithAlpha(Theme.Accent, 0.6f);
        view.m_Glow.enabled = false;
        Image dropArea = UIBuilder.Panel(UIBuilder.Rect(court, "DropArea").Stretch().gameObject, "Zone", Theme.WithAlpha(Theme.Panel, 0f));
        dropArea.raycastTarget = true;
        DropZone zone = dropArea.gameObject.AddComponent<DropZone>();
        zone.onPotentialDrop.AddListener(_ => view.m_Glow.enabled = true);
        zone.onPotentialDropCancelled.AddListener(_ => view.m_Glow.enabled = false);
        view.BuildNextCard(parent);
        view.m_Empty = Kit.Label(UIBuilder.Rect(parent, "Empty").Stretch().gameObject, ShellText.Get("ID_MATCH_NO_CARDS"), TextRole.Secondary,
            TextAnchor.MiddleCenter);
        // each card keeps its proportions; Refresh fans the cards shown across the middle of the row
        for (int slot = 0; slot < Slots; slot++)
            view.AddCard(UIBuilder.Rect(parent, "Card" + slot).Place(new Vector2(0.5f, 0.5f), CardSize), true);
        return view;
    }

    /// <summary>The opponent's hand: small cards two by two from the top of <paramref name="parent"/>.</summary>
    public static MatchHandView BuildOpponentHand(GameObject parent)
    {
        MatchHandView view = parent.AddComponent<MatchHandView>();
        for (int slot = 0; slot < Slots; slot++)
        {
            RectTransform rect = UIBuilder.Rect(parent, "Card" + slot).Stretch();
            float column = slot % 2, row = slot / 2;
            rect.anchorMin = new Vector2(column / 2f, 1f - (row + 1) / 2f);
            rect.anchorMax = new Vector2((column + 1) / 2f, 1f - row / 2f);
            rect.offsetMin = new Vector2(Theme.Grid / 2f, Theme.Grid / 2f);
            rect.offsetMax = new Vector2(-Theme.Grid / 2f, -Theme.Grid / 2f);
            view.AddCard(rect, false);
        }
        return view;
    }

    /// <summary>A card of the player's hand: the hand's row less room for the fan's lift, in a card's proportions.</summary>
    public static readonly Vector2 CardSize = new(
        (MatchSimulationFlowView.HandHeight - 2f * Theme.Grid) * TacticCards.Aspect, MatchSimulationFlowView.HandHeight - 2f * Theme.Grid);

    /// <summary>Degrees the outermost cards of a full hand turn away from the middle, and how far they sit lower.</summary>
    private const float FanDegrees = 6f, FanDrop = 3f * Theme.Grid;

    /// <summary>
    /// Where the card at <paramref name="index"/> of a row of <paramref name="count"/> places sits, from the row's
    /// centre, and how far it turns (degrees, counter-clockwise): the row is centred, its cards side by side with a
    /// gutter between them, the outer ones a little lower and turned outwards, as a hand held fanned.
    /// </summary>
    public static (Vector2 position, float degrees) FanPlace(int index, int count)
    {
        float fromMiddle = index - (count - 1) / 2f;
        float spread = fromMiddle / Math.Max(1f, (Slots - 1) / 2f);
        float x = fromMiddle * (CardSize.X + Theme.Gutter / 2f);
        return (new Vector2(x, Theme.Grid - FanDrop * spread * spread), -FanDegrees * spread);
    }

    /// <summary>The next card: smaller than the hand's, face up under its caption; placed by <see cref="ShowNextCard"/>.</summary>
    private void BuildNextCard(GameObject row)
    {
        RectTransform next = UIBuilder.Rect(row, "NextCard").Place(new Vector2(0.5f, 0.5f), CardSize * 0.8f);
        Text caption = Kit.Label(UIBuilder.Rect(next.gameObject, "Caption").TopBar(Theme.RowSmall / 3f).gameObject, ShellText.Get("ID_MATCH_NEXT_CARD"),
            TextRole.Caption, TextAnchor.MiddleCenter);
        caption.color = Theme.TextSecondary;
        RectTransform face = UIBuilder.Rect(next.gameObject, "Card").Stretch(0f, 0f, Theme.RowSmall / 3f, 0f);
        m_NextFace = MatchCardFace.Build(face.gameObject, false);
        m_NextCard = next.gameObject;
        m_NextCard.SetActive(false);
    }

    private void AddCard(RectTransform rect, bool large)
    {
        MatchCardFace face = MatchCardFace.Build(rect.gameObject, large, withBadges: large, withEffects: large);
        // the cooldown sits on a dark pill across the card's foot, so it reads over the frame's notch; on the
        // opponent's small cards the pill takes nearly the card's width, so its number keeps the caption size
        float inset = large ? Theme.Gutter : Theme.Grid / 2f;
        RectTransform band = UIBuilder.Rect(rect.gameObject, "Cooldown").BottomBar(large ? Theme.RowSmall / 2f : Theme.CaptionSize + Theme.Grid, Theme.Grid);
        band.offsetMin = new Vector2(inset, band.offsetMin.Y);
        band.offsetMax = new Vector2(-inset, band.offsetMax.Y);
        Image back = Kit.Panel(band.gameObject, "Back");
        back.raycastTarget = false;
        Text cooldown = Kit.Label(band.gameObject, "", large ? TextRole.Header : TextRole.Caption, TextAnchor.MiddleCenter);
        cooldown.color = Theme.Warning;
        Draggable? drag = null;
        MatchHandCardReturn? way = null;
        if (m_Playable)
        {
            // the face's pictures take no hits: the card's whole rectangle catches the finger
            rect.gameObject.AddComponent<InvisibleGraphic>();
            drag = rect.gameObject.AddComponent<Draggable>();
            int index = m_Cards.Count;
            drag.onDropped.AddListener(args => OnDropped(index, args.initialAnchoredPosition));
            way = new MatchHandCardReturn(rect.gameObject);
            drag.onDragCancelled.AddListener(args => way.Start(args.initialAnchoredPosition, args.initialWorldPosition));
            drag.onDragStarted.AddListener(_ =>
            {
                // caught again on its way back: it follows the finger from there
                way.Stop();
                Preview(CardAt(index));
                onDragging?.Invoke(true);
            });
            drag.onDragEnded.AddListener(_ =>
            {
                m_Glow!.enabled = false;
                Preview(null);
                onDragging?.Invoke(false);
            });
            // a card pressed and held, even without moving, shows what it would do
            Clickable press = rect.gameObject.AddComponent<Clickable>();
            press.onPointerDown.AddListener(_ => Preview(CardAt(index)));
            press.onPointerUp.AddListener(_ => Preview(null));
        }
        m_Cards.Add((rect, face, cooldown, back, drag, way));
    }

    /// <summary>Only the user's own cards are previewed: a test match shows a computer player's hand here.</summary>
    private void Preview(string? cardClassId)
    {
        if (m_Player?.type == ProfileType.PLAYABLE)
            onPreview?.Invoke(cardClassId);
    }

    /// <summary>Shows the hand of <paramref name="player"/> from the match's cards, every card of the side's deck made ready to draw.</summary>
    public void Bind(MatchCardPlay play, PlayerProfileId? player)
    {
        m_Play = play;
        m_Player = player;
        Refresh();
        foreach (MatchTacticCardClass card in play.CardsOf(player))
        {
            foreach (var slot in m_Cards)
                slot.face.Prepare(card);
            m_NextFace?.Prepare(card);
        }
    }

    /// <summary>Where on screen (world space) the card was last shown in this hand; none when it was not.</summary>
    public Vector3? PositionOf(string cardClassId) => m_SlotOfCard.TryGetValue(cardClassId, out Vector3 at) ? at : null;

    /// <summary>The view of the card in the slot; none for an empty slot.</summary>
    public RectTransform? CardViewAt(int slot) => slot < m_Cards.Count && CardAt(slot) is not null ? m_Cards[slot].rect : null;

    /// <summary>The card shown in the slot; none for an empty slot.</summary>
    public string? CardAt(int slot)
    {
        IReadOnlyList<string> hand = m_Play?.HeldOf(m_Player) ?? [];
        return slot < hand.Count ? hand[slot] : null;
    }

    private void OnDropped(int slot, Vector2 start)
    {
        m_Glow!.enabled = false;
        PlaySlot(slot);
        m_Cards[slot].rect.anchoredPosition = start;
        // laid out again at the next refresh, once the card has left the player's fingers
        m_Fanned = NotFanned;
    }

    /// <summary>
    /// Plays the card of the slot as a drop on the court does; false when it cannot be played now. Only the user's
    /// own cards are played by hand: a test match shows a computer player's cards here, and those stay his.
    /// </summary>
    public bool PlaySlot(int slot)
    {
        bool played = m_Playable && m_Player?.type == ProfileType.PLAYABLE && CardAt(slot) is { } card && m_Play!.Play(m_Player, card);
        Refresh();
        return played;
    }

    /// <summary>The held card's preview (none when no card is held): its cooldown on the other cards, its freezes on the hands.</summary>
    public void ShowPreview(MatchCardPreview? preview)
    {
        m_Preview = preview;
        Refresh();
    }

    public void Update() => Refresh();

    private void Refresh()
    {
        if (m_Play is null)
            return;
        IReadOnlyList<string> hand = m_Play.HeldOf(m_Player);
        if (m_Empty is not null)
            m_Empty.enabled = hand.Count == 0;
        float cooldown = m_Play.CooldownLeft(m_Player);
        bool frozen = m_Play.IsFrozen(m_Playable);
        // the held card is the player's: his hand meets its own side of the preview, the opponent's the other
        bool previewFreezes = m_Preview is not null && (m_Playable ? m_Preview.selfFrozen : m_Preview.otherFrozen);
        IReadOnlyList<string> next = m_Play.PreviewsOf(m_Player);
        // the next card to come, beside the hand, while the row has room for it
        MatchTacticCardClass? nextCard = m_NextCard is not null && next.Count > 0 && hand.Count < Slots ? MatchTacticCard.GetTacticCardClass(next[0]) : null;
        if (m_Playable)
            Fan(hand.Count, nextCard is not null);
        for (int slot = 0; slot < m_Cards.Count; slot++)
        {
            var card = m_Cards[slot];
            MatchTacticCardClass? tactic = slot < hand.Count ? MatchTacticCard.GetTacticCardClass(hand[slot]) : null;
            card.rect.gameObject.SetActive(tactic is not null);
            if (tactic is null)
                continue;
            card.face.Show(tactic);
            // back in its place: the fan may have changed while the card was held or on its way
            if (card.way?.Arrived() == true)
                m_Fanned = NotFanned;
            if (card.drag is null || !card.drag.isDragging)
                m_SlotOfCard[tactic.matchTacticCardClassId] = card.rect.position;
            float previewCooldown = m_Playable && m_Preview is not null && m_Preview.card != tactic ? m_Preview.cooldown : 0f;
            bool previewed = !frozen && (previewFreezes || (cooldown <= 0f && previewCooldown > 0f));
            ShowCooldown(slot, frozen || previewFreezes ? FrozenShown : cooldown > 0f ? WholeSeconds(cooldown)
                : previewCooldown > 0f ? WholeSeconds(previewCooldown) : NoneShown);
            card.cooldown.color = previewed ? Theme.Info : Theme.Warning;
            card.cooldownBack.enabled = card.cooldown.text.Length > 0;
            // held hands (a card dragged, a mental skill shown) start no other drag
            if (card.drag is not null)
                card.drag.interactable = cooldown <= 0f && !frozen && (!m_Play.handsFrozen || card.drag.isDragging);
        }
        ShowNextCard(nextCard);
    }

    /// <summary>The row's fan as last laid out: the cards of the hand, and whether the next card closes the row.</summary>
    private (int cards, bool next) m_Fanned = NotFanned;

    private static readonly (int cards, bool next) NotFanned = (-1, false);

    /// <summary>Lays the hand's cards (and the next card after them) out as a centred fan, when what the row holds changed.</summary>
    private void Fan(int cards, bool next)
    {
        if (m_Fanned == (cards, next))
            return;
        m_Fanned = (cards, next);
        int places = cards + (next ? 1 : 0);
        for (int slot = 0; slot < Math.Min(cards, m_Cards.Count); slot++)
        {
            // a card in the player's fingers keeps where he holds it, one on its way back its path
            if (m_Cards[slot].drag?.isDragging == true || m_Cards[slot].way?.returning == true)
                continue;
            (Vector2 position, float degrees) = FanPlace(slot, places);
            m_Cards[slot].rect.anchoredPosition = position;
            m_Cards[slot].rect.localEulerAngles = new Vector3(0f, 0f, degrees);
        }
        if (next && m_NextCard?.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = FanPlace(places - 1, places).position with { Y = 0f };
    }

    private const int NoneShown = -1, FrozenShown = -2;

    private static int WholeSeconds(float seconds) => (int)MathF.Ceiling(seconds);

    /// <summary>Writes a slot's cooldown (whole seconds, frozen or none) only when it changed: the hand is refreshed every frame.</summary>
    private void ShowCooldown(int slot, int shown)
    {
        while (m_CooldownShown.Count <= slot)
            m_CooldownShown.Add(int.MinValue);
        if (m_CooldownShown[slot] == shown)
            return;
        m_CooldownShown[slot] = shown;
        m_Cards[slot].cooldown.text = shown switch
        {
            FrozenShown => ShellText.Get("ID_MATCH_HAND_FROZEN"),
            NoneShown => "",
            // the hand's wait before the next card, in seconds
            _ => ShellText.Get("ID_MATCH_HAND_COOLDOWN", shown.ToString(CultureInfo.InvariantCulture)),
        };
    }

    private void ShowNextCard(MatchTacticCardClass? card)
    {
        if (m_NextCard is null || m_NextFace is null)
            return;
        m_NextCard.SetActive(card is not null);
        if (card is not null)
            m_NextFace.Show(card);
    }
}
