using System.Collections;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The popup that announces an unlocked loot piece: the piece, the player's reputation stars in the event and its one
/// action, Collect, which makes the piece the player's (a chest stays unopened in the event's reward list), says so
/// for a moment and closes. Closing goes home while another piece waits (the home screen shows that one), otherwise
/// it saves and goes back to the event popup.
/// </summary>
public sealed class LootPieceUnlockedAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>How long "It is yours!" shows after Collect before the popup closes.</summary>
    public const float YoursSeconds = 1.2f;

    public LootPieceView m_LootPieceView = null!;
    public ReputationStars m_ReputationIcons = null!;
    public Text m_CongratulationText = null!;
    public Image m_CongratulationBackground = null!;
    public Text m_ItemIsYoursText = null!;
    public Text m_ReputationCaption = null!;
    public KitButton m_TapButton = null!;
    /// <summary>The event layout's pictures, each shown once it is on the device; without a layout they stay off.</summary>
    public readonly List<(Image picture, Func<InGameEventLayoutConfiguration, string?> sprite)> m_Pictures = [];

    public string? shownPieceId { get; private set; }

    /// <summary>The glow behind "Congratulations!" when the event's layout gives it no colour.</summary>
    public static Color32 DefaultGlow => Theme.WithAlpha(Theme.Accent, 0.25f);

    private Routine? m_Closing;

    public void Initialize()
    {
        PersistentData.Instance.m_OverrideAudioWorldMapEvent = true;
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        shownPieceId = inventory?.GetToDisplayUnlockLootPieceId();
        InGameEventsManager? events = InGameEventsManager.Instance;
        InGameEventLayoutConfiguration? layout = events?.GetFirstEventLayoutConfig() ?? LayoutOfEventHolding(shownPieceId);
        foreach ((Image picture, Func<InGameEventLayoutConfiguration, string?> sprite) in m_Pictures)
            InGameEventsManager.ActivateImageForTournamentEvent(null, picture, layout is null ? null : sprite(layout), false);
        m_CongratulationText.color = InGameEventsManager.EventColor(layout is not null, Theme.Danger, layout?.eOTYouGotTextColor);
        m_CongratulationBackground.color = InGameEventsManager.EventColor(layout is not null, DefaultGlow, layout?.eOTYouGotBackgroundColor);
        InGameEventsManager.SetTextColor(layout is not null, m_ItemIsYoursText, Color32.white, layout?.eOTTapToOpenTextColor, Color32.black, layout?.eOTTapToOpenTextOutlineColor);
        if (shownPieceId is null || inventory is null)
        {
            Exit();
            return;
        }
        InGameEventReputationConfiguration? reputation = events?.GetFirstReputationConfig();
        float stars = InGameEventsManager.GetNumberOfStarsForReputation(m_ReputationIcons.m_Full.Count, reputation?.scoreThresholds, events?.GetPlayerCurrentReputationScore() ?? 0);
        m_ReputationIcons.Set(stars);
        // a piece given before any star of reputation is won has no row of empty stars under its congratulations
        m_ReputationIcons.gameObject.parent!.SetActive(stars > 0);
        m_ReputationCaption.gameObject.parent!.SetActive(stars > 0);
        m_LootPieceView.SetValue(shownPieceId);
        m_TapButton.gameObject.SetActive(true);
        m_ItemIsYoursText.gameObject.SetActive(false);
        Fit();
        Show();
    }

    /// <summary>The popup as high as its parts: the band, the piece, the stars and their caption once a star is won, then the tap or, once tapped, the words' lines in its place.</summary>
    private void Fit() => m_Frame?.FitStack(0f,
        (m_CongratulationText.gameObject.parent!.GetComponent<RectTransform>(), LootPieceUnlockedScreen.BandHeight),
        (m_LootPieceView.gameObject.parent!.GetComponent<RectTransform>(), LootPieceUnlockedScreen.PieceHeight),
        (m_ReputationIcons.gameObject.parent!.activeSelf ? m_ReputationIcons.gameObject.parent.GetComponent<RectTransform>() : null, LootPieceUnlockedScreen.StarsHeight),
        (m_ReputationCaption.gameObject.parent!.activeSelf ? m_ReputationCaption.gameObject.parent.GetComponent<RectTransform>() : null, KitPopup.LinesHeight(m_ReputationCaption)),
        (m_ItemIsYoursText.gameObject.activeSelf ? m_ItemIsYoursText.gameObject.parent!.GetComponent<RectTransform>() : null, KitPopup.LinesHeight(m_ItemIsYoursText)),
        (m_TapButton.gameObject.activeSelf ? m_TapButton.gameObject.parent!.GetComponent<RectTransform>() : null, Theme.MinTouch));

    // without a current event: the first layout, when some event's configuration holds the piece
    private static InGameEventLayoutConfiguration? LayoutOfEventHolding(string? pieceId)
    {
        if (GameConfiguration.inGameEventConfigurationObject is not { } events || GameConfiguration.inGameEventLayoutConfigurationObject is not { } layouts)
            return null;
        return Array.Exists(events.definitions, d => d is not null && d.eventLootPieces.Contains(pieceId ?? "")) ? layouts.definitions.FirstOrDefault() : null;
    }

    /// <summary>Collect: the piece becomes the player's (a chest waits in the reward list to be opened); the popup closes a moment later.</summary>
    public void ChangeStateOfItem()
    {
        if (shownPieceId is null || m_Closing is not null || PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        inventory.CollectLootPieceReward(shownPieceId);
        m_LootPieceView.SetValue(shownPieceId);
        InGameEventsManager.Instance?.SetProgressForAchievementItemsUnlocked(InGameEventsManager.Instance.GetFirstInGameEvent());
        m_TapButton.gameObject.SetActive(false);
        m_ItemIsYoursText.gameObject.SetActive(true);
        Fit();
        m_Closing = StartRoutine(ExitAfter(YoursSeconds));
    }

    private IEnumerator ExitAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Exit();
    }

    public void Exit()
    {
        StopRoutine(m_Closing);
        m_Closing = null;
        PersistentData.Instance.m_OverrideAudioWorldMapEvent = false;
        DismissView();
        if (!string.IsNullOrEmpty(PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetToDisplayUnlockLootPieceId()))
        {
            Router.DispatchTo(new Request("/home"), true);
            return;
        }
        Game.SaveGameStateNoFeedback();
        Router.DispatchTo(new Request(InGameEventsWorldMapButton.PopupRoute), true);
    }
}
