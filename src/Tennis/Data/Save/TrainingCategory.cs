namespace DataModel;

/// <summary>The category of a training, shared by training instances and training classes. Has no member 0.</summary>
[ProtoEnum]
public enum TrainingCategory
{
    Physical = 1,
    Technical = 2,
    Mental = 3,
}
