using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The cards in play, on the court beside each side's half: a played card flies there from its hand, lands, and
/// stays until it is taken back, its icon emptying as its points run out; the context it was played in
/// (favourable, unfavourable) shows a moment as it lands on its side's word pill, in place of the caption naming the
/// side's cards, a row clear of the net, the players and the ball; it shows once, not again when the card moves up
/// its row as another is taken back.
/// </summary>
public sealed class MatchCardsInPlayView : Component, Platform.IUpdatable
{
    public const string CardNormalSound = "ID_AUDIO_SFX_TACTIC_NORMAL";
    public const string CardFavourableSound = "ID_AUDIO_SFX_TACTIC_FAVOURABLE";
    public const string CardUnfavourableSound = "ID_AUDIO_SFX_TACTIC_UNFAVOURABLE";
    public const string CardDismissSound = "ID_AUDIO_SFX_TACTIC_DISMISS";

    /// <summary>Seconds a card takes to fly from the hand to the court, in real time: the tutorial all but stops the match's clock while a card flies.</summary>
    public float m_FlightSeconds = 0.35f;

    /// <summary>Raised with every card at the end of its flight, as it lands on its side's place.</summary>
    public EngineEvent<MatchCardPlay.CardInPlay> onCardLanded { get; } = new();

    private readonly List<Slot>[] m_Slots = [new(), new()];
    /// <summary>Each side's caption, shown while a card of the side stands on its places and no word is up in its place.</summary>
    private readonly GameObject?[] m_Captions = new GameObject?[2];
    /// <summary>The captions' widest, the player's from beside his first card: clear of the players standing on the middle of their baselines.</summary>
    private const float PlayerCaptionWidth = 320f, OpponentCaptionWidth = 420f;
    /// <summary>A side's word at its widest: from beside the player's first card, clear of him on his baseline.</summary>
    private const float WordWidth = 320f;
    /// <summary>Each side's word pill, on its caption's place, and the seconds it has left (none: it waits for the tutorial).</summary>
    private readonly Text?[] m_Words = new Text?[2];
    private readonly float[] m_WordSecondsLeft = [-1f, -1f];
    /// <summary>The opponent's cards' top down from the court's top: under their caption, a gutter between.</summary>
    private const float OpponentCardsTop = Theme.Grid / 2f + MatchCourtCaption.Height + Theme.Gutter;
    private bool m_CaptionsDrawnOnce;
    private readonly List<Flight> m_Flights = new();
    // flying cards that have landed, hidden until the next card played takes one
    private readonly List<Flight> m_IdleFlights = new();
    private RectTransform? m_FlightLayer;
    private MatchCardPlay? m_Play;
    private Func<string, bool, Vector3?>? m_Origin;

    /// <summary>Seconds a card's context stays up after it lands, when it goes on its own.</summary>
    public float m_ContextSeconds = 1.5f;

    /// <summary>Share (in %) of the way to its new fill that a card's icon covers each frame.</summary>
    public float speedFillAmount = 10f;

    /// <summary>
    /// Whether a landed card's context goes on its own; when not (the tutorial's first match talks about it), it
    /// stays until the tutorial takes the contexts off the screen.
    /// </summary>
    public bool automaticContextTriggerOut { get; set; } = true;

    /// <summary>A place on the court and the card it shows, written again only when that card or its points change.</summary>
    private sealed class Slot(MatchCardFace face)
    {
        public MatchCardFace face { get; } = face;
        public MatchCardPlay.CardInPlay? shown;
        public int shownSteps = -1;
        // where the icon's fill is heading
        public float fillTarget = 1f;

        public void Show(MatchCardPlay.CardInPlay? card)
        {
            face.rect.parentRect!.gameObject.SetActive(card is not null);
            if (card is null)
            {
                shown = null;
                return;
            }
            if (card != shown)
            {
                face.Show(card.card);
                face.icon.fillAmount = 1f;
                shown = card;
                shownSteps = -1;
            }
            if (card.stepsLeft != shownSteps)
            {
                shownSteps = card.stepsLeft;
                fillTarget = FillOf(card);
                if (card.maxSteps == 0)
                    face.icon.fillAmount = 0f;
            }
        }

        /// <summary>Once a frame: the icon's fill eases towards its target.</summary>
        public void Animate(float speedFillAmount)
        {
            if (shown is not null)
                face.icon.fillAmount = EaseFill(face.icon.fillAmount, fillTarget, speedFillAmount);
        }
    }

    /// <summary>The share of its points a card in play has left: 1 as it lands, 0 for a card played for none.</summary>
    public static float FillOf(MatchCardPlay.CardInPlay card) => card.maxSteps == 0 ? 0f : (float)card.stepsLeft / card.maxSteps;

    /// <summary>One frame of the fill's easing: <paramref name="speedFillAmount"/> % of the way, then the target once within 0.01.</summary>
    public static float EaseFill(float fill, float target, float speedFillAmount)
    {
        float next = fill + (target - fill) * speedFillAmount / 100f;
        return MathF.Abs(target - next) < 0.01f ? target : next;
    }

    /// <summary>A card flying from its hand to the court along its path; kept after it lands for the next one.</summary>
    private sealed class Flight(MatchCardFace face, BarycentricPosition path)
    {
        public MatchCardFace face { get; } = face;
        public BarycentricPosition path { get; } = path;
        public RectTransform rect => face.rect.parentRect!;
        public MatchCardPlay.CardInPlay? card;
        public float travelled;
    }

    /// <summary>A card in play: a card's proportions, a medium row high, so its frame and icon read on a phone.</summary>
    public static readonly Vector2 CardSize = new(Theme.RowMedium * TacticCards.Aspect, Theme.RowMedium);

    /// <summary>A card as it leaves the hand for the court.</summary>
    private static readonly Vector2 FlyingSize = new(Theme.RowLarge * TacticCards.Aspect, Theme.RowLarge);

    /// <summary>The flying card's scale as it lands: its place's size, the two of the same proportions.</summary>
    private static readonly float LandingScale = CardSize.Y / FlyingSize.Y;

    /// <summary>
    /// Builds both sides' places on <paramref name="court"/>, left of the lines: the player's one over the other up
    /// from the court's bottom left corner, named by their caption beside the first under the near baseline; the
    /// opponent's side by side under their caption at the top left corner, above the far baseline, where the court
    /// narrows and leaves the room. A side's word pill stands where its caption does.
    /// </summary>
    public static MatchCardsInPlayView Build(GameObject court)
    {
        MatchCardsInPlayView view = court.AddComponent<MatchCardsInPlayView>();
        const int slots = AIMatchBehaviour.MaxCardsInHand / 2;
        Vector2 half = CardSize / 2f;
        for (int side = 0; side < 2; side++)
        {
            bool player = side == 0;
            RectTransform group = UIBuilder.Rect(court, player ? "PlayerInPlay" : "OpponentInPlay").Stretch();
            Vector2 corner = new(0f, player ? 0f : 1f);
            for (int slot = 0; slot < slots; slot++)
            {
                // each place by its centre, where a flying card lands
                Vector2 centre = player
                    ? new Vector2(Theme.Grid + half.X, Theme.Grid + half.Y + slot * (CardSize.Y + Theme.Grid))
                    : new Vector2(Theme.Grid + half.X + slot * (CardSize.X + Theme.Grid), -(OpponentCardsTop + half.Y));
                RectTransform rect = UIBuilder.Rect(group.gameObject, "Card" + slot).Place(corner, CardSize, centre, new Vector2(0.5f, 0.5f));
                // the icon empties around its centre as the card's points run out
                MatchCardFace face = MatchCardFace.Build(rect.gameObject, false, countdown: true);
                rect.gameObject.SetActive(false);
                view.m_Slots[side].Add(new Slot(face));
            }
            // the player's caption on the strip under the near baseline, just right of his first card, clear of him;
            // the opponent's from the court's top left edge, past its rounded corner
            Vector2 offset = player ? new Vector2(CardSize.X + 2f * Theme.Grid, 0f) : new Vector2(Theme.Grid * 2f, -Theme.Grid / 2f);
            Text caption = MatchCourtCaption.Build(court, group.name + "Caption", ShellText.Get(player ? "ID_MATCH_PLAYER_CARDS_IN_PLAY" : "ID_MATCH_OPPONENT_CARDS_IN_PLAY"),
                corner, corner, offset, player ? PlayerCaptionWidth : OpponentCaptionWidth, TextAnchor.MiddleLeft);
            GameObject captionArea = caption.rectTransform.parentRect!.gameObject;
            captionArea.SetActive(false);
            view.m_Captions[side] = captionArea;
            Text word = MatchCourtCaption.Build(court, group.name + "Word", "", corner, corner, offset, WordWidth, TextAnchor.MiddleCenter);
            word.rectTransform.parentRect!.gameObject.SetActive(false);
            view.m_Words[side] = word;
        }
        view.m_FlightLayer = UIBuilder.Rect(court, "Flights").Stretch();
        // one flying card made now, so the first card played has its textures ready
        view.m_IdleFlights.Add(view.NewFlight());
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, view.OnContextsOut);
        return view;
    }

    protected override void OnDestroy() => GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, OnContextsOut);

    /// <summary>The tutorial takes the contexts off the screen: the words of the cards that landed keep to it.</summary>
    private void OnContextsOut(bool success)
    {
        for (int side = 0; side < 2; side++)
            WordOut(side);
    }

    /// <summary>
    /// A card has landed: the context it was played in shows on its side's pill, over the word of the side's card
    /// before it; a card played in its base context leaves the pill as it is.
    /// </summary>
    private void ShowWord(MatchCardPlay.CardInPlay card)
    {
        int side = card.ownedByUser ? 0 : 1;
        string text = ContextText(card.context);
        if (text.Length == 0 || m_Words[side] is not { } word)
            return;
        MatchCourtCaption.Write(word, text, WordWidth);
        word.rectTransform.parentRect!.gameObject.SetActive(true);
        m_Captions[side]?.SetActive(false);
        m_WordSecondsLeft[side] = automaticContextTriggerOut ? m_ContextSeconds : -1f;
    }

    private void WordOut(int side)
    {
        m_WordSecondsLeft[side] = -1f;
        m_Words[side]?.rectTransform.parentRect!.gameObject.SetActive(false);
    }

    private bool WordShown(int side) => m_Words[side] is { } word && word.rectTransform.parentRect!.gameObject.activeSelf;

    /// <summary>
    /// Follows the match's cards; <paramref name="origin"/> tells where a side's card was in its hand (card id, the
    /// player's side). Every card of both sides is made ready to draw on its place and in flight.
    /// </summary>
    public void Bind(MatchCardPlay play, Func<string, bool, Vector3?> origin, PlayerProfileId? player, PlayerProfileId? opponent)
    {
        m_Play?.onCardPlayed.RemoveListener(OnCardPlayed);
        m_Play?.onCardDismissed.RemoveListener(OnCardDismissed);
        if (m_Play is not null)
            m_Play.commitsOnLanding = false;
        m_Play = play;
        m_Origin = origin;
        // the captions are drawn in the match's first frame, so their glyphs and meshes are ready before a card lands
        m_CaptionsDrawnOnce = false;
        foreach (GameObject? caption in m_Captions)
            caption?.SetActive(true);
        for (int side = 0; side < 2; side++)
            WordOut(side);
        // the cards change the match as they land here
        play.commitsOnLanding = true;
        play.onCardPlayed.AddListener(OnCardPlayed);
        play.onCardDismissed.AddListener(OnCardDismissed);
        for (int side = 0; side < 2; side++)
        {
            foreach (MatchTacticCardClass card in play.CardsOf(side == 0 ? player : opponent))
            {
                foreach (Slot slot in m_Slots[side])
                    slot.face.Prepare(card);
                foreach (Flight flight in m_IdleFlights)
                    flight.face.Prepare(card);
            }
        }
    }

    private Flight NewFlight()
    {
        RectTransform rect = UIBuilder.Rect(m_FlightLayer!.gameObject, "Flying").Place(new Vector2(0.5f, 0.5f), FlyingSize);
        // placed on its path as soon as the flight moves it on, in the frame it does
        BarycentricPosition path = rect.gameObject.AddComponent<BarycentricPosition>();
        path.m_DrawOnWrite = true;
        rect.gameObject.SetActive(false);
        return new Flight(MatchCardFace.Build(rect.gameObject, false), path);
    }

    /// <summary>A card has been played: it flies from its hand to its side's place, where it lands.</summary>
    private void OnCardPlayed(MatchCardPlay.CardInPlay card)
    {
        if (m_FlightLayer is null)
            return;
        Flight flight;
        if (m_IdleFlights.Count > 0)
        {
            flight = m_IdleFlights[^1];
            m_IdleFlights.RemoveAt(m_IdleFlights.Count - 1);
        }
        else
            flight = NewFlight();
        RectTransform rect = flight.rect;
        rect.anchoredPosition = Vector2.Zero;
        rect.localScale = Vector3.One;
        rect.gameObject.SetActive(true);
        flight.face.Show(card.card);
        flight.card = card;
        flight.path.from = m_Origin?.Invoke(card.card.matchTacticCardClassId, card.ownedByUser) ?? rect.position;
        flight.path.to = TargetOf(card);
        flight.travelled = 0f;
        flight.path.value = 0f;
        m_Flights.Add(flight);
    }

    private static void OnCardDismissed(MatchCardPlay.CardInPlay card) => PlaySound(card, DataModelView.TacticClass.ContextTriggered.Fail);

    /// <summary>The class's own sound for the match's surface, else the common one of the context.</summary>
    private static void PlaySound(MatchCardPlay.CardInPlay card, DataModelView.TacticClass.ContextTriggered context)
    {
        string sound = DataModelView.TacticClass.GetAudioByIdAndContext(card.card.matchTacticCardClassId, context);
        Audio.Play(sound.Length > 0 ? sound : context switch
        {
            DataModelView.TacticClass.ContextTriggered.Favorable => CardFavourableSound,
            DataModelView.TacticClass.ContextTriggered.Unfavorable => CardUnfavourableSound,
            DataModelView.TacticClass.ContextTriggered.Fail => CardDismissSound,
            _ => CardNormalSound,
        });
    }

    public void Update()
    {
        if (m_Play is null)
            return;
        for (int i = m_Flights.Count - 1; i >= 0; i--)
        {
            Flight flight = m_Flights[i];
            MatchCardPlay.CardInPlay card = flight.card!;
            flight.travelled = Math.Min(1f, flight.travelled + Time.unscaledDeltaTime / Math.Max(0.01f, m_FlightSeconds));
            // its place may move up its row while it flies, as a card before it is taken back
            flight.path.to = TargetOf(card);
            float eased = 1f - (1f - flight.travelled) * (1f - flight.travelled);
            flight.path.value = eased;
            // it leaves the hand larger and lands at its place's size, scaled down: its art stays on the textures made at
            // the flying size, where a size of its own every frame would rasterise every art of the card again
            float scale = float.Lerp(1f, LandingScale, eased);
            flight.rect.localScale = new Vector3(scale, scale, 1f);
            if (flight.travelled >= 1f)
            {
                m_Flights.RemoveAt(i);
                flight.rect.gameObject.SetActive(false);
                flight.card = null;
                m_IdleFlights.Add(flight);
                m_Play.Land(card);
                // the card's sound and word say the context it met as it landed
                PlaySound(card, card.context);
                ShowWord(card);
                onCardLanded.Invoke(card);
            }
        }
        // indexed loops without LINQ or closures: this runs every frame of the match
        IReadOnlyList<MatchCardPlay.CardInPlay> inPlay = m_Play.inPlay;
        for (int side = 0; side < 2; side++)
        {
            List<Slot> slots = m_Slots[side];
            int slot = 0;
            for (int i = 0; i < inPlay.Count && slot < slots.Count; i++)
            {
                MatchCardPlay.CardInPlay card = inPlay[i];
                if (card.ownedByUser == (side == 0) && !IsFlying(card))
                    slots[slot++].Show(card);
            }
            // the word goes on its own, or with the side's last card
            if ((m_WordSecondsLeft[side] >= 0f && (m_WordSecondsLeft[side] -= Time.unscaledDeltaTime) < 0f) || (slot == 0 && WordShown(side)))
                WordOut(side);
            // the caption names the side's cards while some stand on their places (a card flying there passes over
            // none) and their word is not up in its place
            bool named = slot > 0 && !WordShown(side);
            if (m_CaptionsDrawnOnce && m_Captions[side] is { } caption && caption.activeSelf != named)
                caption.SetActive(named);
            for (; slot < slots.Count; slot++)
                slots[slot].Show(null);
            for (slot = 0; slot < slots.Count; slot++)
                slots[slot].Animate(speedFillAmount);
        }
        m_CaptionsDrawnOnce = true;
    }

    private bool IsFlying(MatchCardPlay.CardInPlay card)
    {
        foreach (Flight flight in m_Flights)
        {
            if (flight.card == card)
                return true;
        }
        return false;
    }

    /// <summary>The place a card lands on: the next free one of its side.</summary>
    private Vector3 TargetOf(MatchCardPlay.CardInPlay card)
    {
        int side = card.ownedByUser ? 0 : 1;
        IReadOnlyList<MatchCardPlay.CardInPlay> inPlay = m_Play!.inPlay;
        int index = -1;
        for (int i = 0, before = 0; i < inPlay.Count; i++)
        {
            if (inPlay[i] == card)
            {
                index = before;
                break;
            }
            if (inPlay[i].ownedByUser == card.ownedByUser)
                before++;
        }
        var slots = m_Slots[side];
        return slots[Math.Clamp(index, 0, slots.Count - 1)].face.rect.parentRect!.position;
    }

    private static string ContextText(DataModelView.TacticClass.ContextTriggered context) => context switch
    {
        DataModelView.TacticClass.ContextTriggered.Favorable => ShellText.Get("ID_MATCH_CARD_FAVOURABLE"),
        DataModelView.TacticClass.ContextTriggered.Unfavorable => ShellText.Get("ID_MATCH_CARD_UNFAVOURABLE"),
        _ => "",
    };
}
