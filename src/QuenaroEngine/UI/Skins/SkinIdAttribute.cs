namespace UISkin;

/// <summary>Marks a field holding a skin id of the given type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SkinIdAttribute(SkinType skinType) : Attribute
{
    public SkinType skinType { get; } = skinType;
}
