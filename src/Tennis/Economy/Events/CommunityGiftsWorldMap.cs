/*
 * Keeps a column of chips in step with the community gift manager's active gifts. Start subscribes
 * to the map's showed event and fills the column once; after that each event runs Refresh, which
 * hides the chips, sorts the gifts by end date and writes them into chips from ChipAt. Chips are
 * built on demand and reused, so a chip belongs to a position, not to a gift. OnDestroy ends the
 * subscription.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The active gifts on the world map, soonest to end first, refreshed each time the map is shown.</summary>
public sealed class CommunityGiftsWorldMap : Component
{
    private const float ChipWidth = 300f, ChipHeight = Theme.RowSmall;

    private readonly List<(GameObject root, Image icon, Text title, Text time)> m_Chips = new();
    /// <summary>
    /// Held in a field so that RemoveListener gets the very delegate AddListener was given; a fresh
    /// lambda would not match it.
    /// </summary>
    private readonly Action<WorldMapFlowView> m_OnShowed;
    private bool m_Listening;

    public CommunityGiftsWorldMap() => m_OnShowed = _ => Refresh();

    public int shownCount { get; private set; }

    protected override void Start()
    {
        if (!m_Listening)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
            m_Listening = true;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (m_Listening)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
        m_Listening = false;
    }

    /// <summary>Ended gifts are completed and leave the list; the others show their short bonus and time left.</summary>
    public void Refresh()
    {
        // Hiding all first matters when fewer gifts remain than last time: going from three to
        // one, chips 1 and 2 must stay hidden.
        foreach ((GameObject root, _, _, _) in m_Chips)
            root.SetActive(false);
        shownCount = 0;
        if (CommunityGiftManager.Instance is not { } manager)
            return;
        List<CommunityGift> gifts = manager.GetAllActiveGifts(CommunityGift.CommunityGiftType.Any, true);
        gifts.Sort(CommunityGiftManager.CompareGiftByEndDate);
        foreach (CommunityGift gift in gifts)
        {
            (GameObject root, Image icon, Text title, Text time) = ChipAt(shownCount++);
            root.SetActive(true);
            // Reused chips may still carry another gift's art, so it is set on each refresh.
            if (icon.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon(CommunityGiftView.Kind(gift.communityGiftType).icon);
            title.text = ShellText.Get(gift.popupBonusTitleShort);
            time.text = CommunityGiftView.TimeText(CommunityGiftAppFlowView.Remaining(manager.GetTimeLeftCommunityGift(gift), gift).seconds);
        }
    }

    private (GameObject, Image, Text, Text) ChipAt(int index)
    {
        // Refresh asks for 0, 1, 2 in turn, so at most one chip is built per call.
        while (m_Chips.Count <= index)
        {
            // The count before the Add is the new chip's index: the third sits two rows down.
            RectTransform chip = UIBuilder.Rect(gameObject, "Gift" + m_Chips.Count)
                .Place(new Vector2(0f, 1f), new Vector2(ChipWidth, ChipHeight), new Vector2(0f, -m_Chips.Count * (ChipHeight + Theme.Grid)), new Vector2(0f, 1f));
            Kit.Panel(chip.gameObject, "Back", raised: true);
            Image icon = Kit.Icon(UIBuilder.Rect(chip.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject,
                "gift", Theme.Accent, "Icon");
            // The left inset is the 56 wide icon plus a gutter on either side.
            Text title = Kit.Label(UIBuilder.Rect(chip.gameObject, "Title").Stretch(56f + 2f * Theme.Gutter, Theme.Grid, Theme.Grid, ChipHeight / 2f).gameObject, "",
                TextRole.Body, TextAnchor.MiddleLeft, "Title");
            title.color = Theme.SoftCurrency;
            title.fontStyle = FontStyle.Bold;
            Text time = Kit.Label(UIBuilder.Rect(chip.gameObject, "Time").Stretch(56f + 2f * Theme.Gutter, Theme.Grid, ChipHeight / 2f, Theme.Grid).gameObject, "",
                TextRole.Caption, TextAnchor.MiddleLeft, "Time");
            m_Chips.Add((chip.gameObject, icon, title, time));
        }
        return m_Chips[index];
    }
}
