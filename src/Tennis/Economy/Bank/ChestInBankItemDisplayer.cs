/*
 * Builds one chest tile of the bank and keeps it current while it is on screen. Build asks
 * ChestInBankManager for the chest's state and cost, lays out the shared parts, then fills the
 * bottom area by state: a price button, a timer with a countdown, or a lock. After that, each tick
 * of the countdown rewrites the state line, the end of the wait pushes a bank event, and a press
 * opens the confirmation. The state is read once, so a chest whose state changes needs a newly
 * built tile.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A chest sold in the bank: its picture and name, and by its state its price and purchases left (BUYABLE), the time
/// to its weekly delivery (COOLDOWN) or the rank it needs (LOCKED_RANK). Pressing a buyable chest asks to confirm.
/// </summary>
public sealed class ChestInBankItemDisplayer : Component
{
    public const float Height = 480f;

    /// <summary>
    /// Set by Build right after the component is added; chestId, the countdown and the click depend
    /// on it, so none of them works earlier.
    /// </summary>
    private NormalChestInfosContainer m_Chest = null!;
    /// <summary>
    /// Empty for a chest of the weekly row; it goes with the chest id in the manager's queries for
    /// state, cost, purchases and dates.
    /// </summary>
    private string m_CampaignId = "";
    private Text m_State = null!;
    private readonly CountdownText m_Delivery = new();
    /// <summary>
    /// Null unless the tile was built in COOLDOWN, the one state that counts down.
    /// </summary>
    private UI.TimeLimitProgressBar? m_TimeProgressBar;
    private KitButton? m_Buy;

    public ChestStateInBank state { get; private set; }

    public string chestId => m_Chest.UIInfos.chestGlobalID;

    public string stateText => m_State.text;

    /// <summary>The chest's name over its picture.</summary>
    public Text title { get; private set; } = null!;

    public static ChestInBankItemDisplayer Build(GameObject parent, NormalChestInfosContainer chest, string campaignId)
    {
        RectTransform tile = UIBuilder.Rect(parent, chest.UIInfos.chestGlobalID);
        Kit.Panel(tile.gameObject, "Panel", raised: true);
        ChestInBankItemDisplayer view = tile.gameObject.AddComponent<ChestInBankItemDisplayer>();
        view.m_Chest = chest;
        view.m_CampaignId = campaignId;
        ChestInBankManager manager = ChestInBankManager.Instance!;
        view.state = manager.GetChestDisplayState(chest, campaignId);
        ChestCostContainer? cost = manager.GetChestContentAndCost(chest.UIInfos.chestGlobalID, campaignId);

        Text name = Kit.Label(UIBuilder.Rect(tile.gameObject, "Name").TopBar(Theme.RowSmall * 0.7f, Theme.Grid * 2f).Inset(Theme.Grid * 2f).gameObject,
            ShellText.Get(chest.UIInfos.bankTitleLocaID), TextRole.Body, TextAnchor.MiddleCenter);
        name.fontStyle = FontStyle.Bold;
        view.title = name;
        RectTransform artArea = UIBuilder.Rect(tile.gameObject, "ChestArea").Stretch(Theme.Grid * 2f, Theme.Grid * 2f, Theme.RowSmall, Theme.MinTouch + Theme.RowSmall * 0.6f);
        if (chest.UIInfos.bankChestBackgroundSpriteID.Length > 0)
            Kit.Art(artArea.gameObject, "backgrounds/rays", "ChestBackground").color = Theme.WithAlpha(Theme.Accent, 0.3f);
        Image art = Kit.Art(UIBuilder.Rect(tile.gameObject, "Chest").Stretch(Theme.Gutter, Theme.Gutter, Theme.RowSmall, Theme.MinTouch + Theme.RowSmall * 0.6f).gameObject,
            KitArt.ChestOfClass(cost?.idChest ?? chest.UIInfos.chestGlobalID), "ChestArt");
        ThematicImage(tile, chest.UIInfos);
        view.m_State = Kit.Label(UIBuilder.Rect(tile.gameObject, "State").BottomBar(Theme.RowSmall * 0.5f, Theme.MinTouch * 0.8f + Theme.Gutter).Inset(Theme.Grid).gameObject,
            "", TextRole.Caption, TextAnchor.MiddleCenter);
        RectTransform bottom = UIBuilder.Rect(tile.gameObject, "Action").BottomBar(Theme.MinTouch * 0.8f, Theme.Grid * 2f).Inset(Theme.Grid * 2f);
        switch (view.state)
        {
            // A BUYABLE chest without a cost fails this guard and drops to the default case, which
            // logs a warning and leaves the bottom area empty.
            case ChestStateInBank.BUYABLE when cost != null:
                // A price below 1 draws the free button without asking CanPay; otherwise the price
                // shows a gem for HC and a coin for any other currency.
                view.m_Buy = cost.currencyValue < 1
                    ? Kit.PrimaryButton(bottom.gameObject, ShellText.Get("ID_CHEST_IN_BANK_FREE"), view.OnClickThisChest)
                    : BankItemViews.ShopPriceButton(bottom.gameObject, Numbers.Count(cost.currencyValue),
                        cost.currency == EffectTypes.HC ? "gem" : "coin", CanPay(cost), view.OnClickThisChest);
                // Only a limited chest shows its count, such as 2 left of 5; with a maximum below
                // 1 the line stays empty.
                view.m_State.text = chest.UIInfos.maxNumberPurchasable >= 1
                    ? ShellText.Get("ID_CHEST_IN_BANK_FORMAT_REMAINING", manager.GetNumberOfRemainingChests(chest.UIInfos.chestGlobalID, campaignId), chest.UIInfos.maxNumberPurchasable)
                    : "";
                break;
            case ChestStateInBank.COOLDOWN:
                Kit.Icon(UIBuilder.Rect(bottom.gameObject, "Timer").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f)).gameObject,
                    "timer", Theme.Warning);
                view.m_State.color = Theme.Warning;
                // The state line is still blank here; the bar's ticks write the time left into it.
                view.CountDown(bottom.gameObject, manager);
                break;
            case ChestStateInBank.LOCKED_RANK:
                // dimmed in its own colours: grey would draw a locked platinum chest as the silver one beside it
                art.color = Theme.WithAlpha(Color32.white, Theme.DisabledAlpha);
                Kit.Icon(UIBuilder.Rect(bottom.gameObject, "Lock").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f)).gameObject,
                    "lock", Theme.TextSecondary);
                view.m_State.text = ShellText.Get("ID_CHEST_IN_BANK_RANK_NEEDED", Numbers.Count(chest.UIInfos.minimumRank));
                break;
            default:
                PlatformLog.Warning(chest.UIInfos.chestGlobalID + " invalid state " + view.state);
                break;
        }
        return view;
    }

    // the campaign's thematic image over the tile's top, left, middle or right
    private static void ThematicImage(RectTransform tile, ChestInBank chest)
    {
        if (chest.bankThematicImageSpriteID.Length == 0)
            return;
        // The position becomes a fraction of the tile's width, from 0 at the left to 1 at the
        // right; null marks any other value, which is logged and draws nothing.
        float? x = chest.bankThematicImagePosition switch
        {
            PositionChestThematicImage.LEFT_BUTTON_CHEST => 0f,
            PositionChestThematicImage.MIDDLE_BUTTON_CHEST => 0.5f,
            PositionChestThematicImage.RIGHT_BUTTON_CHEST => 1f,
            _ => null,
        };
        if (x is not { } at)
        {
            PlatformLog.Warning(chest.chestGlobalID + " invalid state " + chest.bankThematicImagePosition);
            return;
        }
        // The offset pulls the image inwards at the edges: a fraction of 0 gives +0.5 gutter, 0.5
        // gives 0 and 1 gives -0.5 gutter.
        RectTransform image = UIBuilder.Rect(tile.gameObject, "ThematicImage").Place(new Vector2(at, 1f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f),
            new Vector2((0.5f - at) * Theme.Gutter, -Theme.RowSmall * 0.7f), new Vector2(at, 1f));
        Kit.Icon(image.gameObject, "star-filled", Theme.Warning);
    }

    // a chest waiting for its delivery counts down on a thin bar, from the last delivery to the next, on the chest's clock
    private void CountDown(GameObject action, ChestInBankManager manager)
    {
        GameObject slot = UIBuilder.Rect(action, "Delivery").BottomBar(Kit.CountdownBarHeight).gameObject;
        // The field is assigned once the bar exists, and its value after that, so a tick that came
        // earlier would find null or an uninitialised value and OnChronoTicked would skip it.
        m_TimeProgressBar = Kit.CountdownBar(slot, "Bar", Theme.Warning, m_Chest.UIInfos.resetTimeReference == 1, OnChronoTicked, OnCooldownEnded);
        m_TimeProgressBar.value = new TimeLimit(manager.GetTimeSinceLastResetFromSave(chestId, m_CampaignId), manager.GetTimeRemainingBeforeResetFromSave(chestId, m_CampaignId), 0);
    }

    /// <summary>Each tick of the delivery's bar: the time left to it, on the bar's clock.</summary>
    public void OnChronoTicked()
    {
        if (m_TimeProgressBar is { value.isInitialized: true } bar)
            m_State.text = m_Delivery.Of(Kit.TimeLeft(bar), "ID_CHEST_IN_BANK_NEXT_DELIVERY");
    }

    /// <summary>The delivery is due: the bank redraws its chests, this one on sale again.</summary>
    public void OnCooldownEnded() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, true);

    public void OnClickThisChest() => BankManager.Instance.m_Screens?.ShowConfirmChest(m_Chest, m_CampaignId);

    /// <summary>
    /// Only HC and SC have a balance to compare with the price; any other currency counts as
    /// unaffordable, whatever the amount.
    /// </summary>
    public static bool CanPay(ChestCostContainer cost) => cost.currency switch
    {
        EffectTypes.HC => PlayerHelpers.HasEnoughHC(cost.currencyValue),
        EffectTypes.SC => PlayerHelpers.HasEnoughSC(cost.currencyValue),
        _ => false,
    };
}
