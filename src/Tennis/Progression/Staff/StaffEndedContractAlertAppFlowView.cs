using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using ConfiguredStaffClass = DataModelView.StaffClass;

namespace Tennis;

/// <summary>The popup of one ended contract: who left, and "Next" while more are to be told, "OK" for the last.</summary>
public sealed class StaffEndedContractAlertAppFlowView : BaseAnimatorAppFlowView
{
    private ProgressionPopup? m_Popup;

    /// <summary>The member shown is the last ended contract to be told.</summary>
    public bool isLast { get; private set; }

    public string body => m_Popup?.body.text ?? "";

    /// <summary>The title band, two lines of text and the button.</summary>
    private const float PopupHeight = Theme.RowMedium + Theme.Gutter + 2f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;

    public static StaffEndedContractAlertAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        StaffEndedContractAlertAppFlowView view = root.gameObject.AddComponent<StaffEndedContractAlertAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        void Next() => Router.DispatchTo(new Request(route + "#next"), false);
        view.m_Popup = ProgressionPopup.Message(ProgressionPopup.Build(root.gameObject, ShellText.Get("ID_STAFF_CONTRACT_ENDED_TITLE"), null, null,
            (ShellText.Get("ID_PROGRESSION_OK"), Next), PopupHeight), PopupHeight);
        view.m_Frame = view.m_Popup.frame;
        // the popup has no close button: the back key takes its only way out, as "OK" or "Next" does
        view.m_Frame.backKeyButton = view.m_Popup.primary;
        root.gameObject.SetActive(false);
        return view;
    }

    public void SetData(PlayerProfile? playerProfile, StaffInstance? staffInstance, int totalEnded)
    {
        List<StaffInstance> unseen = Internal.ListPool<StaffInstance>.Get();
        playerProfile?.inventory.GetUnseenEndedStaffContracts(unseen);
        isLast = playerProfile?.inventory is null || unseen.Count == 1;
        Internal.ListPool<StaffInstance>.Release(unseen);
        if (m_Popup is null)
            return;
        DataModel.StaffClass? staffClass = staffInstance is null ? null : ConfiguredStaffClass.GetById(staffInstance.staffClassId)?._source;
        string fullName = staffClass is null ? "" : StaffClassView.GetFullName(staffClass);
        m_Popup.body.text = ShellText.Get("ID_STAFF_CONTRACT_ENDED", fullName, PlayerHelpers.InSentence(PlayerHelpers.GetStaffNameByCategory(staffInstance?.category ?? 0)), staffClass?.level ?? 0);
        m_Popup.primary.label!.text = ShellText.Get(isLast ? "ID_PROGRESSION_OK" : "ID_STAFF_NEXT");
    }
}
