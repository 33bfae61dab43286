namespace DataModel;

/// <summary>Training categories (stands in for the save model's declaration until it is merged).</summary>
[ProtoEnum]
public enum TrainingCategory
{
    Physical = 1,
    Technical = 2,
    Mental = 3,
}
