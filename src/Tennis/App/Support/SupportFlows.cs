/*
 * Answers the three save-transfer addresses under the settings by opening their popups. A flow
 * takes its address from SupportScreens in its constructor; its Dispatch lets the base class
 * handle a matching request, then reads instance, gives the view its owner and starts it. The send
 * flow serves two purposes with one view, chosen by a posted flag.
 */
using _Router;

namespace Tennis;

/// <summary>"/home/settings/sendsave": sending the save to support, or (posted "supportdesk") contacting support.</summary>
public sealed class SendSaveAppFlow : SimplePrefabAppFlow<bool, SendSaveAppFlowView>
{
    public const string SupportDeskKey = "supportdesk";

    public SendSaveAppFlow() => m_MainRoute = SupportScreens.SendSaveRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        // The view is read only after the base dispatch; without one there is nothing to own or
        // start, so the request ends with a logged error.
        if (instance is not { } view)
        {
            Platform.PlatformLog.Error("No instance " + request.url);
            return;
        }
        view.owner = this;
        // The flag defaults to false, so a plain request starts the send steps.
        if (request.GetPost(SupportDeskKey, false))
            view.InitializePopupContactSupportDesk();
        else
            view.Initialize();
    }
}

/// <summary>"/home/settings/downloadsave": taking the save that support prepared.</summary>
public sealed class DownloadSaveFromQuenaroAppFlow : SimplePrefabAppFlow<bool, DownloadSaveFromQuenaroAppFlowView>
{
    public DownloadSaveFromQuenaroAppFlow() => m_MainRoute = SupportScreens.DownloadSaveRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is { } view)
        {
            view.owner = this;
            view.Initialize();
        }
    }
}

/// <summary>"/home/settings/applysave": putting the downloaded save in place of the player's.</summary>
public sealed class ApplySaveFlow : SimplePrefabAppFlow<bool, ApplySaveFlowView>
{
    public ApplySaveFlow() => m_MainRoute = SupportScreens.ApplySaveRoute;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is { } view)
        {
            view.owner = this;
            view.Initialize();
        }
    }
}
