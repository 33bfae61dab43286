using System;
namespace Tennis.Generators
{
    /// <summary>The partial serializer class that receives the table, the switches and the writers and readers.</summary>
    internal sealed class ModelClass : IEquatable<ModelClass>
    {
        public ModelClass(string? ns, string name, string fullName)
        {
            Namespace = ns;
            Name = name;
            FullName = fullName;
        }

        public string? Namespace { get; }

        public string Name { get; }

        public string FullName { get; }

        // value equality lets the incremental pipeline skip regeneration when a declaration did not change
        public bool Equals(ModelClass? other) =>
            other != null && FullName == other.FullName;

        public override bool Equals(object? obj) => Equals(obj as ModelClass);

        public override int GetHashCode() => FullName.GetHashCode();
    }
}
