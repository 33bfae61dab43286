using _Router;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The action of a finished countdown: dispatches its destination, "$#up" (the current screen's way back) unless set otherwise.</summary>
public sealed class TrainingDoneAction : ValueViewBase<TimeSpan>
{
    public string m_DestinationURL = "$#up";

    protected override void DoPerformUpdate()
    {
    }

    public void DoAction() => Router.DispatchTo(new Request(m_DestinationURL), true);
}
