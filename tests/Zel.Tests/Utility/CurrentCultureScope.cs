using System.Globalization;

namespace Zel.Tests.Utility;

/// <summary>Sets the current culture for the length of a test and puts the old one back.</summary>
public sealed class CurrentCultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CurrentCultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
