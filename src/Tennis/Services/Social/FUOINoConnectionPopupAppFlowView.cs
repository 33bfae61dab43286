using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>Following needs the internet: closed, it returns to the screen before the follow-us popups.</summary>
public sealed class FUOINoConnectionPopupAppFlowView : BaseAnimatorAppFlowView
{
    public readonly List<string> urlIgnoreList = [FUOIAppFlow.Route, FUOINoConnectionAppFlow.Route];

    public override void DismissView()
    {
        base.DismissView();
        if (FacebookLikePopupAppFlowView.OnRoute(FUOINoConnectionAppFlow.Route))
            Router.DispatchTo(new Request(FUOIPopupAppFlowView.PreviousScreen(Router.history, urlIgnoreList)), true);
    }
}
