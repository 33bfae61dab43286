using _Router;

namespace Tennis;

/// <summary>"/npcretirement": the players who retired at the turn of the season, beside the newcomers.</summary>
public sealed class NPCRetirementAppFlow : SimplePrefabAppFlow<bool, NPCRetirementAppFlowView>
{
    public NPCRetirementAppFlow() => m_MainRoute = "/npcretirement";

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}
