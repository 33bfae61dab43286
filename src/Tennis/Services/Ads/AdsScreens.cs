using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>Puts the advert screens together: the world-map sponsor's popup and its button on the world map.</summary>
public static class AdsScreens
{
    /// <summary>The body, the reward under it and the watch button, each a band of the content.</summary>
    private static readonly float PopupHeight = KitPopup.FrameHeightFor(Theme.Gutter + 2f * (Theme.RowLarge + Theme.Gutter) + Theme.MinTouch);

    /// <summary>Builds the sponsor's flow under <paramref name="shell"/> and its popup in <paramref name="popups"/>.</summary>
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject popups)
    {
        AdWorldMapFlowView view = SponsorPopup(popups);
        AdWorldMapFlow flow = new GameObject("AdWorldMap", shell).AddComponent<AdWorldMapFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/" + view.gameObject.name;
        hub.m_AdWorldMapFlow = flow;
    }

    private static AdWorldMapFlowView SponsorPopup(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "AdWorldMap").Stretch();
        AdWorldMapFlowView view = root.gameObject.AddComponent<AdWorldMapFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_SPONSOR_AD_TITLE"), PopupHeight, view.OnClickClose);
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;
        Kit.Label(UIBuilder.Rect(content, "Body").TopBar(Theme.RowLarge, Theme.Gutter).gameObject, ShellText.Get("ID_SPONSOR_AD_BODY"),
            TextRole.Body, TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        // the gem ends at the middle and the amount starts there, so the pair sits centred under the body
        RectTransform reward = UIBuilder.Rect(content, "Reward").TopBar(Theme.RowLarge, Theme.Gutter + Theme.RowLarge + Theme.Gutter);
        Kit.Icon(UIBuilder.Rect(reward.gameObject, "Icon")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowLarge * 0.8f, Theme.RowLarge * 0.8f), new Vector2(-Theme.Grid, 0f), new Vector2(1f, 0.5f)).gameObject, "gem", Color32.white);
        RectTransform amount = UIBuilder.Rect(reward.gameObject, "Amount").Stretch(0f, 0f, 0f, 0f);
        amount.anchorMin = new Vector2(0.5f, 0f);
        amount.offsetMin = new Vector2(Theme.Grid, 0f);
        view.m_HCText = Kit.Label(amount.gameObject, "", TextRole.Score, TextAnchor.MiddleLeft);
        view.m_HCText.color = Theme.HardCurrencyText;
        RectTransform watch = UIBuilder.Rect(content, "Watch").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        KitButton button = Kit.PrimaryButton(watch.gameObject, ShellText.Get("ID_SPONSOR_AD_WATCH"), view.OnClickWatchVideo);
        RectTransform icon = UIBuilder.Rect(button.gameObject, "Video")
            .Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(Theme.Gutter * 2f, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(icon.gameObject, "video", Theme.TextOnAccent);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The world map's sponsor button, a cell of its promotions.</summary>
    public static AdWorldMapSponsorButton AddSponsorButton(GameObject mapScreen)
    {
        RectTransform slot = PromotionRail.Cell(mapScreen, "Sponsor");
        AdWorldMapSponsorButton button = slot.gameObject.AddComponent<AdWorldMapSponsorButton>();
        button.m_Button = PromotionRail.FaceButton(slot.gameObject, "video", () => Router.DispatchTo(new Request(AdWorldMapFlow.Route), true), "Button", Theme.Text).gameObject;
        button.Refresh();
        return button;
    }
}

/// <summary>
/// The world map's sponsor button: shown while the section is open, the week's sponsor video not yet watched, the
/// day's cap open and a video ready; refreshed on every arrival at the world map.
/// </summary>
public sealed class AdWorldMapSponsorButton : Component
{
    public const string Section = "ID_AD_REWARD_WORLD_MAP";

    public GameObject? m_Button;

    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private bool m_Registered;

    public AdWorldMapSponsorButton() => m_OnWorldMapShowed = _ => Refresh();

    public bool isShown => m_Button?.activeSelf ?? false;

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        Refresh();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        base.OnDestroy();
    }

    public void Refresh()
        => m_Button?.SetActive(GameConfiguration.sectionUnlockPlaythrough is { } unlocks && unlocks.IsUnlocked(Section) && AdWorldMapSponsor.ButtonAvailable());
}
