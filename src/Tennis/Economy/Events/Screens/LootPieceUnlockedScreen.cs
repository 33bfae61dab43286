using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Builds the loot-piece unlock popup.</summary>
public static class LootPieceUnlockedScreen
{
    private const float Height = 1180f;
    internal const float BandHeight = Theme.RowMedium, PieceWidth = 340f, PieceHeight = 400f, StarsHeight = 96f, GlowSize = PieceHeight + Theme.Gutter;

    public static LootPieceUnlockedAppFlowView Build(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "LootPieceUnlocked").Stretch();
        LootPieceUnlockedAppFlowView view = root.gameObject.AddComponent<LootPieceUnlockedAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        // Collect is the popup's one action: no close button, and the back key collects too
        KitPopup frame = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_LOOT_UNLOCKED_TITLE"), Height, null);
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;
        Picture(view, content, "EventBackground", l => l.genericBackground);
        RectTransform top = UIBuilder.Rect(content, "EventTop").TopBar(2f * Theme.RowSmall);
        Picture(view, top.gameObject, "Back", l => l.horizontalLargeAsset2Top);
        Picture(view, top.gameObject, "Front", l => l.horizontalLargeAsset1);
        Picture(view, UIBuilder.Rect(content, "EventBottom").BottomBar(2f * Theme.RowSmall).gameObject, "Picture", l => l.horizontalLargeAsset1Bot);
        // the glow's rays fan out from between the words and the piece
        RectTransform glow = UIBuilder.Rect(content, "Glow").Place(new Vector2(0.5f, 1f), new Vector2(GlowSize, GlowSize), new Vector2(0f, -BandHeight), new Vector2(0.5f, 0.5f));
        view.m_CongratulationBackground = Kit.Art(glow.gameObject, KitArt.RayGlow);
        view.m_CongratulationBackground.raycastTarget = false;
        // the band, the piece, the stars with their caption and the tap (or, once tapped, the words in its place) stack
        // from the top: the popup fits them (LootPieceUnlockedAppFlowView.Fit)
        RectTransform band = UIBuilder.Rect(content, "Congratulation").TopBar(BandHeight);
        view.m_CongratulationText = Kit.Label(band.gameObject, ShellText.Get("ID_LOOT_UNLOCKED_CONGRATULATION"), TextRole.Title, TextAnchor.MiddleCenter);
        view.m_CongratulationText.gameObject.AddComponent<Outline>();
        RectTransform piece = UIBuilder.Rect(content, "PieceSlot").Place(new Vector2(0.5f, 1f), new Vector2(PieceWidth, PieceHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        Picture(view, piece.gameObject, "EventEffect", l => l.preMatchFX);
        view.m_LootPieceView = LootPieceView.Build(piece.gameObject, "Piece", tappable: false);
        view.m_LootPieceView.GetComponent<RectTransform>()!.Stretch();
        RectTransform stars = UIBuilder.Rect(content, "Reputation").Place(new Vector2(0.5f, 1f), new Vector2(520f, StarsHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        view.m_ReputationIcons = ReputationStars.Build(stars.gameObject, 5);
        RectTransform caption = UIBuilder.Rect(content, "ReputationCaption").TopBar(Theme.RowSmall);
        view.m_ReputationCaption = Kit.Label(caption.gameObject, ShellText.Get("ID_LOOT_UNLOCKED_REPUTATION"), TextRole.Secondary, TextAnchor.UpperCenter);
        RectTransform yours = UIBuilder.Rect(content, "Yours").TopBar(Theme.MinTouch);
        // the words sit on the popup's foot, their grid step of room above them
        view.m_ItemIsYoursText = Kit.Label(yours.gameObject, ShellText.Get("ID_LOOT_UNLOCKED_YOURS"), TextRole.Header, TextAnchor.LowerCenter);
        view.m_ItemIsYoursText.gameObject.AddComponent<Outline>();
        RectTransform tap = UIBuilder.Rect(content, "Tap").TopBar(Theme.MinTouch);
        tap.offsetMin = new Vector2(Theme.Margin * 2f, tap.offsetMin.Y);
        tap.offsetMax = new Vector2(-Theme.Margin * 2f, tap.offsetMax.Y);
        view.m_TapButton = Kit.PrimaryButton(tap.gameObject, ShellText.Get("ID_LOOT_UNLOCKED_TAP"), view.ChangeStateOfItem);
        frame.backKeyButton = view.m_TapButton;
        root.gameObject.SetActive(false);
        return view;
    }

    // a picture of the event's layout filling its parent, off until the popup finds it on the device
    private static void Picture(LootPieceUnlockedAppFlowView view, GameObject parent, string name, Func<DataModel.InGameEventLayoutConfiguration, string?> sprite)
        => view.m_Pictures.Add((EventTournamentLook.Picture(parent, name), sprite));
}
