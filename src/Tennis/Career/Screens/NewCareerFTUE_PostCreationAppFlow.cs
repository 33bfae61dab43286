using _Router;

namespace Tennis;

/// <summary>"/home/newcareerftue/post": the pages after the player of a new career is created.</summary>
public sealed class NewCareerFTUE_PostCreationAppFlow : SimplePrefabAppFlow<bool, NewCareerFTUE_PostCreationAppFlowView>
{
    public NewCareerFTUE_PostCreationAppFlow() => m_MainRoute = "/home/newcareerftue/post";

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}
