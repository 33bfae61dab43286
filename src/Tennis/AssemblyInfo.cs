using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Tennis.Tests")]

namespace Tennis;
