using _Router;

namespace Tennis;

/// <summary>"/home/newcareerftue/pre": the pages before the player of a new career is created.</summary>
public sealed class NewCareerFTUE_PreCreationAppFlow : SimplePrefabAppFlow<bool, NewCareerFTUE_PreCreationAppFlowView>
{
    public NewCareerFTUE_PreCreationAppFlow() => m_MainRoute = "/home/newcareerftue/pre";

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}
