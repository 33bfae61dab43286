using _Router;
using DataModel;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A button's route for the owned training it shows, the training posted under "trainingInstance" (a row's Finish asks for its confirmation this way).</summary>
public sealed class DispatchTrainingInstanceView : ValueViewBase<TrainingInstance?>
{
    public string m_AttributeKey = "trainingInstance";

    protected override void DoPerformUpdate()
    {
    }

    /// <summary>Dispatches <paramref name="route"/>, recorded in the history, with the training posted; nothing without one.</summary>
    public void DispatchTo(string route)
    {
        if (value is not null)
            Router.DispatchTo(new Request(route).SetPost(m_AttributeKey, value), true);
    }
}
