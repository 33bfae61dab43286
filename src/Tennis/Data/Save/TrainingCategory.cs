namespace DataModel;

/// <summary>Training categories.</summary>
[ProtoEnum]
public enum TrainingCategory
{
    Physical = 1,
    Technical = 2,
    Mental = 3,
}
