using DataModel;
using Platform;

namespace Tennis;

/// <summary>The kit icon of a training: its skill's own, or its category's when the skill has none drawn.</summary>
public static class TrainingIcons
{
    private const string SkillIconPrefix = "ID_TRAINING_ICON_";

    public static string Of(TrainingCategory category) => category switch
    {
        TrainingCategory.Technical => "training-technical",
        TrainingCategory.Mental => "training-mental",
        _ => "training-physical",
    };

    /// <summary>"ID_TRAINING_ICON_SERVE" gives "training-serve" when that icon is drawn; otherwise the category's icon.</summary>
    public static string Of(DataModelView.TrainingClass? training)
    {
        TrainingCategory category = training?.category ?? 0;
        if (training?.trainingIconId is not { } id || !id.StartsWith(SkillIconPrefix, StringComparison.Ordinal) || id.Length == SkillIconPrefix.Length)
            return Of(category);
        string name = "training-" + id[SkillIconPrefix.Length..].ToLowerInvariant();
        return ArtCache.shared.SizeOf(KitArt.Icon(name)) is not null ? name : Of(category);
    }
}
