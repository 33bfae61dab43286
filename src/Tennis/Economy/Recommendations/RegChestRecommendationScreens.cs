using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the chest recommendation on the tactics screen (a chest button at the bottom right, its pulse and badge,
/// and the popup that points at it) and on the pre-match screen (a chest tile beside the player's tactics). The
/// buttons open the bank on its chests.
/// </summary>
public static class RegChestRecommendationScreens
{
    public const int ChestsCategory = 5;
    public const float TacticsButtonSize = 168f;
    /// <summary>The tactics screen's chest button stands this high, clear of the gem discount's pill on the footer.</summary>
    public const float TacticsButtonBottom = Theme.Margin + Theme.Gutter;

    /// <summary>
    /// Adds the recommendation to the tactics screen, under the popup of newly unlocked cards, whose end (when it
    /// has shown cards) decides the recommendation.
    /// </summary>
    public static RegChestRecommendationTactics AddToTactics(GameObject screen, UnlockedTacticsAnimationView? unlockPopup)
    {
        RegChestRecommendationTactics recommendation = screen.AddComponent<RegChestRecommendationTactics>();
        int below = unlockPopup ? unlockPopup!.gameObject.GetSiblingIndex() : int.MaxValue;

        // the popup first, so the chest button it points at draws over its dimmed backdrop
        RectTransform popup = UIBuilder.Rect(screen, "ChestRecommendationPopup").Stretch();
        popup.gameObject.AddComponent<CanvasGroup>();
        popup.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        // the dim reaches over the header and the navigation bar, as every popup's does
        UIBuilder.Panel(popup.gameObject, "Backdrop", Theme.Backdrop).rectTransform.Stretch(0f, 0f, -Theme.HeaderHeight, -Theme.NavigationHeight);
        Bubble(popup.gameObject);
        // a tap anywhere on the popup answers it: on its bubble, or on its dim wherever it lies, the dimmed header and
        // navigation bar too, whose controls take no tap while they are dimmed
        RectTransform tap = UIBuilder.Rect(popup.gameObject, "Tap").Stretch(0f, 0f, -Theme.HeaderHeight, -Theme.NavigationHeight);
        tap.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(tap.gameObject).onClick.AddListener(recommendation.ClickOnPopup);
        popup.gameObject.SetActive(false);
        recommendation.m_PopupAnimator = popup.gameObject.GetComponent<Animator>();

        RectTransform slot = UIBuilder.Rect(screen, "ChestRecommendationButton")
            .Place(new Vector2(1f, 0f), new Vector2(TacticsButtonSize, TacticsButtonSize), new Vector2(-Theme.Margin, TacticsButtonBottom), new Vector2(1f, 0f));
        recommendation.m_VisualIndicationAnimator = Kit.PulseRing(slot.gameObject);
        ChestButton(slot.gameObject, () =>
        {
            recommendation.ClickOnBankButton();
            BankManager.Instance.OpenBank(ChestsCategory, AppAnalytics.ScreenName.Tactics);
        });
        recommendation.m_BadgeObject = Kit.CornerBadge(slot.gameObject, 1, Theme.RowSmall * 0.5f, new Vector2(-Theme.Grid, -Theme.Grid)).gameObject;
        recommendation.m_BadgeObject.SetActive(false);
        recommendation.m_BankButtonObject = slot.gameObject;

        if (unlockPopup)
            unlockPopup!.m_OnRevealEnded = recommendation.CheckAndEnableRegularChestRecommendation;
        if (below != int.MaxValue)
        {
            popup.gameObject.SetSiblingIndex(below);
            slot.gameObject.SetSiblingIndex(below + 1);
        }
        return recommendation;
    }

    /// <summary>Adds the recommendation to the pre-match screen: a chest tile at the foot of the end of the player's tactics row, hidden until recommended.</summary>
    public static RegChestRecommendationPrematch AddToPrematch(GameObject screen, RectTransform playerDeck, Vector2 tileSize)
    {
        RegChestRecommendationPrematch recommendation = screen.AddComponent<RegChestRecommendationPrematch>();
        RectTransform row = UIBuilder.Rect(screen, "ChestRecommendationRow");
        row.anchorMin = playerDeck.anchorMin;
        row.anchorMax = playerDeck.anchorMax;
        row.pivot = playerDeck.pivot;
        row.offsetMin = playerDeck.offsetMin;
        row.offsetMax = playerDeck.offsetMax;
        RectTransform slot = UIBuilder.Rect(row.gameObject, "ChestRecommendationButton").Place(new Vector2(1f, 0f), tileSize, Vector2.Zero, new Vector2(1f, 0f));
        recommendation.m_VisualIndicationAnimator = Kit.PulseRing(slot.gameObject);
        recommendation.m_VisualIndicationImg = recommendation.m_VisualIndicationAnimator.GetComponent<Image>();
        recommendation.m_VisualIndicationImg!.enabled = false;
        ChestButton(slot.gameObject, () =>
        {
            recommendation.ClickOnBankButton();
            BankManager.Instance.OpenBank(ChestsCategory, AppAnalytics.ScreenName.PreMatchTactics);
        });
        slot.gameObject.SetActive(false);
        recommendation.m_BankButtonObject = slot.gameObject;
        return recommendation;
    }

    /// <summary>The chest button: a raised tile with the chest and its caption.</summary>
    private static void ChestButton(GameObject slot, Action onClick)
    {
        RectTransform face = UIBuilder.Rect(slot, "Chest").Stretch();
        Kit.Panel(face.gameObject, "Panel", raised: true);
        RectTransform art = UIBuilder.Rect(face.gameObject, "Art").Stretch(Theme.Grid * 2f, Theme.Grid * 2f, Theme.Grid * 2f, Theme.RowSmall * 0.5f);
        Kit.Art(art.gameObject, KitArt.Chest("silver"), "Chest");
        Text caption = Kit.Label(UIBuilder.Rect(face.gameObject, "Caption").BottomBar(Theme.RowSmall * 0.45f, Theme.Grid).gameObject,
            ShellText.Get("ID_REG_CHEST_RECOMMENDATION_BUTTON"), TextRole.Caption, TextAnchor.MiddleCenter);
        caption.fontStyle = FontStyle.Bold;
        Kit.Tappable<Button>(face.gameObject).onClick.AddListener(onClick);
    }

    /// <summary>The bubble's width; its height is what its title and text take.</summary>
    private const float BubbleWidth = 760f, BubbleTitleHeight = 64f;

    /// <summary>The popup's speech bubble above the chest button, as high as its title and text, with a hand pointing down at it.</summary>
    private static void Bubble(GameObject popup)
    {
        float bottom = TacticsButtonBottom + TacticsButtonSize + Theme.Gutter;
        RectTransform bubble = UIBuilder.Rect(popup, "Bubble")
            .Place(new Vector2(1f, 0f), new Vector2(BubbleWidth, Theme.RowLarge), new Vector2(-Theme.Margin, bottom + Theme.RowSmall * 0.6f), new Vector2(1f, 0f));
        Kit.Panel(bubble.gameObject, "Panel", raised: true);
        RectTransform text = UIBuilder.Rect(bubble.gameObject, "Text").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        Text title = Kit.Label(UIBuilder.Rect(text.gameObject, "Title").TopBar(BubbleTitleHeight).gameObject,
            ShellText.Get("ID_REG_CHEST_RECOMMENDATION_TITLE"), TextRole.Header, TextAnchor.MiddleLeft);
        title.color = Theme.Accent;
        RectTransform body = UIBuilder.Rect(text.gameObject, "Body").Stretch(0f, 0f, BubbleTitleHeight + Theme.Grid, 0f);
        Text bodyText = Kit.Label(body.gameObject, ShellText.Get("ID_REG_CHEST_RECOMMENDATION_BODY"), TextRole.Body, TextAnchor.UpperLeft);
        // the width is fixed, so the text's lines are known now
        bubble.sizeDelta = new Vector2(BubbleWidth, 2f * Theme.Gutter + BubbleTitleHeight + Theme.Grid + KitPopup.LinesHeight(bodyText, Theme.RowSmall / 2f));
        RectTransform hand = UIBuilder.Rect(popup, "Hand")
            .Place(new Vector2(1f, 0f), new Vector2(Theme.RowSmall * 0.8f, Theme.RowSmall * 0.8f), new Vector2(-Theme.Margin - TacticsButtonSize / 2f, bottom - Theme.Grid), new Vector2(0.5f, 0f));
        Kit.Icon(hand.gameObject, "hand-point-down", Theme.Accent);
    }
}
