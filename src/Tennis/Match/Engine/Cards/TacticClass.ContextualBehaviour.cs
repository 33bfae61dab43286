using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>The first configured contextual behaviour with that id, missing entries skipped; none otherwise.</summary>
    /// <remarks>Looked up at every card the computer weighs: a loop, where a search with a predicate would make a closure a call.</remarks>
    public static DataModel.ContextualBehaviour? GetContextualBehaviourByID(string? id)
    {
        if (id is null || GameConfiguration.contextualBehaviours is not { } behaviours)
            return null;
        foreach (DataModel.ContextualBehaviour? behaviour in behaviours)
        {
            if (behaviour is not null && behaviour.IDContextualBehaviour == id)
                return behaviour;
        }
        return null;
    }
}
