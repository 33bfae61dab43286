using _Router;

namespace Tennis;

/// <summary>"/home/codeContentPopup": the contents of the last redeemed code, one popup each (the settings screen fills the list).</summary>
public sealed class CodeContentPopupFlow : SimplePrefabAppFlow<bool, CodeContentPopupFlowView>
{
    public CodeContentPopupFlow() => m_MainRoute = CodeContentPopupFlowView.Route;

    /// <summary>Whether a content's popup is on screen.</summary>
    public bool isShowing => instance is { } view && view.gameObject.activeSelf;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.CodeContentPopup);
        if (PersistentData.codeContentData is not { } pending)
            return;
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize(pending);
    }
}
