using QuenaroEngine;
using _Router;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Puts the support and cloud screens together: the consent screen, the settings screens that send the save,
/// download and apply a prepared one, the cloud popup with its black filter and managers, and the boot popups.
/// </summary>
public static class SupportScreens
{
    public const string SettingsRoute = "/home/settings";
    public const string SendSaveRoute = "/home/settings/sendsave";
    public const string DownloadSaveRoute = "/home/settings/downloadsave";
    public const string ApplySaveRoute = "/home/settings/applysave";

    /// <summary>Leaving a support screen goes back to the settings.</summary>
    public static void BackToSettings() => Router.DispatchTo(new Request(SettingsRoute), true);

    /// <summary>Builds the hub's support flows under <paramref name="shell"/>, their views and the cloud popup in <paramref name="popups"/>.</summary>
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject popups)
    {
        GDPRPopupAppFlow consent = Flow<GDPRPopupAppFlow, GDPRPopupAppFlowView>(shell, popups, "GDPRPopup");
        GDPRPopupAppFlowView.Build(popups, "GDPRPopup");
        hub.m_GDPRPopupAppFlow = consent;

        SendSaveAppFlow send = Flow<SendSaveAppFlow, SendSaveAppFlowView>(shell, popups, "SendSave");
        SupportTransferPanel sendPanel = SupportTransferPanel.Build(popups, "SendSave");
        sendPanel.gameObject.AddComponent<SendSaveAppFlowView>().m_Panel = sendPanel;
        hub.m_SendSaveAppFlow = send;

        DownloadSaveFromQuenaroAppFlow download = Flow<DownloadSaveFromQuenaroAppFlow, DownloadSaveFromQuenaroAppFlowView>(shell, popups, "DownloadSave");
        SupportTransferPanel downloadPanel = SupportTransferPanel.Build(popups, "DownloadSave");
        downloadPanel.gameObject.AddComponent<DownloadSaveFromQuenaroAppFlowView>().m_Panel = downloadPanel;
        hub.m_DownloadSaveFromQuenaroAppFlow = download;

        ApplySaveFlow apply = Flow<ApplySaveFlow, ApplySaveFlowView>(shell, popups, "ApplySave");
        SupportTransferPanel applyPanel = SupportTransferPanel.Build(popups, "ApplySave");
        ApplySaveFlowView.Build(applyPanel);
        hub.m_ApplySaveFlow = apply;
        foreach (SupportTransferPanel panel in new[] { sendPanel, downloadPanel, applyPanel })
            Prepare(panel);

        BuildCloud(shell, popups);
    }

    /// <summary>The boot's two support popups, hidden, over the boot canvas.</summary>
    public static (SendSavePopupBoot send, GetSavePopupBoot get) BuildBootPopups(GameObject canvas)
        => (BootPopup<SendSavePopupBoot>(canvas, "SendSave"), BootPopup<GetSavePopupBoot>(canvas, "GetSave"));

    private static T BootPopup<T>(GameObject canvas, string name) where T : SupportSavePopupBoot, new()
    {
        SupportTransferPanel panel = SupportTransferPanel.Build(canvas, name);
        T popup = panel.gameObject.AddComponent<T>();
        popup.m_Panel = panel;
        panel.gameObject.SetActive(false);
        return popup;
    }

    // the panel's frame plays with its view; the view starts hidden
    private static void Prepare(SupportTransferPanel panel)
    {
        BaseAnimatorAppFlowView view = panel.gameObject.GetComponent<BaseAnimatorAppFlowView>()!;
        view.m_Frame = panel.m_Frame;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        panel.gameObject.SetActive(false);
    }

    private static TFlow Flow<TFlow, TView>(GameObject shell, GameObject popups, string name)
        where TFlow : SimplePrefabAppFlow<bool, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject(name, shell).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/" + name;
        return flow;
    }

    /// <summary>Above the tutorial's lifted objects, below the adverts.</summary>
    private const int CloudOrder = 300;

    /// <summary>
    /// The cloud popups, the black filter over everything, and the managers that drive them. The dialogs are modal
    /// and may come over a new career's tutorial (the first-launch offer and its outcome): their canvas lies above it.
    /// </summary>
    private static void BuildCloud(GameObject shell, GameObject popups)
    {
        var cloud = new GameObject("Cloud", shell);
        GameObject canvas = UIBuilder.Canvas("Cloud", CloudOrder).gameObject;
        CloudInfoPopup popup = cloud.AddComponent<CloudInfoPopup>();
        CloudInfoPopupView.Build(canvas, popup);
        CloudFirstLoadingPopup firstLoading = cloud.AddComponent<CloudFirstLoadingPopup>();
        CloudFirstLoadingPopupView.Build(canvas, firstLoading);
        Image filter = UIBuilder.Panel(UIBuilder.Rect(canvas, "CloudBlackFilter").Stretch().gameObject, "Filter", Theme.WithAlpha(Color32.black, 0.8f));
        filter.rectTransform.Stretch();
        Text wait = Kit.Label(filter.gameObject, ShellText.Get("ID_CLOUD_PLEASE_WAIT"), TextRole.Header, TextAnchor.MiddleCenter, "Wait");
        wait.rectTransform.Stretch();
        GameObject filterRoot = filter.gameObject.parent!;
        filterRoot.SetActive(false);
        ICloudManager manager = cloud.AddComponent<ICloudManager>();
        manager.m_BlackFilter = filterRoot;
        manager.m_CloudFirstLoadingPopup = firstLoading;
        FacebookCloudManager facebook = cloud.AddComponent<FacebookCloudManager>();
        facebook.m_CloudInfoPopup = popup;
        facebook.m_CloudFirstLoadingPopup = firstLoading;
        facebook.BuildAutoSavePopup(popups);
        GoogleCloudManager google = cloud.AddComponent<GoogleCloudManager>();
        google.m_CloudInfoPopup = popup;
        google.m_CloudFirstLoadingPopup = firstLoading;
        SupportDeskManager support = cloud.AddComponent<SupportDeskManager>();
        // over every screen a support button lies on (the settings, the restored backup's popup, the cloud's): a
        // message alone, left by its cross or the back key
        KitPopupAppFlowView noAddress = KitPopupAppFlowView.Build(canvas, "SupportUnavailable", ShellText.Get("ID_SUPPORT_NO_ADDRESS_TITLE"),
            ShellText.Get("ID_SUPPORT_NO_ADDRESS_BODY"), () => support.m_NoAddressNotice!.DismissView(), null, null);
        support.m_NoAddressNotice = noAddress;
    }
}
