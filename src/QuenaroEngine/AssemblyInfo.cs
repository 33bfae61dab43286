using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("QuenaroEngine.Tests")]
