using DataModel;

namespace Tennis;

/// <summary>The kit icon of a training category.</summary>
public static class TrainingIcons
{
    public static string Of(TrainingCategory category) => category switch
    {
        TrainingCategory.Technical => "training-technical",
        TrainingCategory.Mental => "training-mental",
        _ => "training-physical",
    };
}
