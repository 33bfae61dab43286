namespace Tennis.Generators
{
    /// <summary>The partial serializer class that receives the table, the switches and the writers and readers.</summary>
    internal sealed class ModelClass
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
    }
}
