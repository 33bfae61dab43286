using _Router;

namespace Tennis;

/// <summary>"/home/GDPRPopup": the data-privacy consent asked before a Facebook login or a contact with support.</summary>
public sealed class GDPRPopupAppFlow : SimplePrefabAppFlow<bool, GDPRPopupAppFlowView>
{
    public GDPRPopupAppFlow() => m_MainRoute = PlayerHelpers.GDPRPopupRoute;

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
