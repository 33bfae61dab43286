using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("QuenaroEngine.Tests")]
[assembly: InternalsVisibleTo("QuenaroEngine.Benchmarks")]
