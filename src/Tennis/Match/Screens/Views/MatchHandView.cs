using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The player's hand on the match screen: one card per slot in its rarity's frame with its title; a card dragged
/// onto the court is played, the others show the seconds left of the cooldown, and the cards in play are listed
/// on the court with the points they have left.
/// </summary>
public sealed class MatchHandView : Component, Platform.IUpdatable
{
    public const int Slots = 3;

    private readonly List<(RectTransform rect, Image frame, Text title, Text cooldown, Draggable drag)> m_Cards = new();
    private Text? m_InPlay, m_Empty;
    private MatchCardPlay? m_Play;
    private PlayerProfileId? m_Player;

    /// <summary>Builds the hand in <paramref name="parent"/> and makes <paramref name="court"/> the place cards are dropped on.</summary>
    public static MatchHandView Build(GameObject parent, GameObject court)
    {
        MatchHandView view = parent.AddComponent<MatchHandView>();
        Image dropArea = UIBuilder.Panel(UIBuilder.Rect(court, "DropArea").Stretch().gameObject, "Zone", Theme.WithAlpha(Theme.Panel, 0f));
        dropArea.raycastTarget = true;
        dropArea.gameObject.AddComponent<DropZone>();
        RectTransform inPlay = UIBuilder.Rect(court, "InPlay").TopBar(Theme.RowSmall, Theme.Gutter);
        view.m_InPlay = Kit.Label(inPlay.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        view.m_InPlay.color = Theme.Accent;
        view.m_Empty = Kit.Label(UIBuilder.Rect(parent, "Empty").Stretch().gameObject, ShellText.Get("ID_MATCH_NO_CARDS"), TextRole.Secondary,
            TextAnchor.MiddleCenter);
        for (int slot = 0; slot < Slots; slot++)
        {
            RectTransform rect = UIBuilder.Rect(parent, "Card" + slot).Stretch();
            rect.anchorMin = new Vector2(slot / (float)Slots, 0f);
            rect.anchorMax = new Vector2((slot + 1) / (float)Slots, 1f);
            rect.offsetMin = new Vector2(Theme.Grid, 0f);
            rect.offsetMax = new Vector2(-Theme.Grid, 0f);
            Image frame = Kit.Art(rect.gameObject, KitArt.CardFrame(CardRarity.Common), "Frame");
            frame.raycastTarget = true;
            Text title = Kit.Label(UIBuilder.Rect(rect.gameObject, "Title").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject, "",
                TextRole.Caption, TextAnchor.MiddleCenter);
            Text cooldown = Kit.Label(UIBuilder.Rect(rect.gameObject, "Cooldown").BottomBar(Theme.RowSmall / 2f, Theme.Gutter).gameObject, "",
                TextRole.Header, TextAnchor.MiddleCenter);
            cooldown.color = Theme.Warning;
            Draggable drag = rect.gameObject.AddComponent<Draggable>();
            int index = slot;
            drag.onDropped.AddListener(args => view.OnDropped(index, args.initialAnchoredPosition));
            drag.onDragCancelled.AddListener(args => rect.anchoredPosition = args.initialAnchoredPosition);
            view.m_Cards.Add((rect, frame, title, cooldown, drag));
        }
        return view;
    }

    /// <summary>Shows the hand of <paramref name="player"/> from the match's cards.</summary>
    public void Bind(MatchCardPlay play, PlayerProfileId? player)
    {
        m_Play = play;
        m_Player = player;
        Refresh();
    }

    private void OnDropped(int slot, Vector2 start)
    {
        m_Cards[slot].rect.anchoredPosition = start;
        IReadOnlyList<string> hand = m_Play?.HandOf(m_Player) ?? [];
        if (slot < hand.Count)
            m_Play!.Play(m_Player, hand[slot]);
        Refresh();
    }

    public void Update() => Refresh();

    private void Refresh()
    {
        if (m_Play is null)
            return;
        IReadOnlyList<string> hand = m_Play.HandOf(m_Player);
        m_Empty!.enabled = hand.Count == 0;
        float cooldown = m_Play.CooldownLeft(m_Player);
        bool frozen = m_Play.IsFrozen(true);
        for (int slot = 0; slot < m_Cards.Count; slot++)
        {
            var card = m_Cards[slot];
            MatchTacticCardClass? tactic = slot < hand.Count ? MatchTacticCard.GetTacticCardClass(hand[slot]) : null;
            card.rect.gameObject.SetActive(tactic is not null);
            if (tactic is null)
                continue;
            if (card.frame.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.CardFrame(Theme.RarityOfSkin(tactic.skinId));
            card.title.text = ShellText.Get(tactic.titleId);
            card.cooldown.text = frozen ? ShellText.Get("ID_MATCH_HAND_FROZEN")
                : cooldown > 0f ? MathF.Ceiling(cooldown).ToString(CultureInfo.InvariantCulture) : "";
            card.drag.interactable = cooldown <= 0f && !frozen;
        }
        m_InPlay!.text = string.Join("   ", m_Play.inPlay.Where(c => c.ownedByUser)
            .Select(c => ShellText.Get("ID_MATCH_CARD_IN_PLAY", ShellText.Get(c.card.titleId), c.stepsLeft)));
    }
}
