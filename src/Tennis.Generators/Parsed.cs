using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Tennis.Generators
{
    /// <summary>What one attributed declaration gave: a model, or the errors that keep it from being encoded.</summary>
    internal sealed class Parsed<T>
        where T : class
    {
        public Parsed(T? model, IReadOnlyList<Diagnostic> diagnostics)
        {
            Model = model;
            Diagnostics = diagnostics;
        }

        public T? Model { get; }

        public IReadOnlyList<Diagnostic> Diagnostics { get; }
    }
}
