using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Zel.Tests")]
