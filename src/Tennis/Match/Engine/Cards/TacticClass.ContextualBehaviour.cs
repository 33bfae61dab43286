using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>The first configured contextual behaviour with that id, missing entries skipped; none otherwise.</summary>
    public static DataModel.ContextualBehaviour? GetContextualBehaviourByID(string? id)
        => id is null ? null : GameConfiguration.contextualBehaviours?.FirstOrDefault(b => b is not null && b.IDContextualBehaviour == id);
}
