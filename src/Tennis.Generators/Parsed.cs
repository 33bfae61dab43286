using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Tennis.Generators
{
    /// <summary>What one attributed declaration gave: a model, or the errors that keep it from being encoded.</summary>
    internal sealed class Parsed<T> : IEquatable<Parsed<T>>
        where T : class
    {
        public Parsed(T? model, IReadOnlyList<Diagnostic> diagnostics)
        {
            Model = model;
            Diagnostics = diagnostics;
        }

        public T? Model { get; }

        public IReadOnlyList<Diagnostic> Diagnostics { get; }

        // value equality lets the incremental pipeline skip regeneration when a declaration did not change
        public bool Equals(Parsed<T>? other) =>
            other != null && Equals(Model, other.Model) && Diagnostics.SequenceEqual(other.Diagnostics);

        public override bool Equals(object? obj) => Equals(obj as Parsed<T>);

        public override int GetHashCode() => Model?.GetHashCode() ?? Diagnostics.Count;
    }
}
