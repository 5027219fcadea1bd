/*
 * Remembers the current culture in a field initialiser, which runs before the constructor body
 * replaces it, and restores it on disposal.
 */
using System.Globalization;

namespace Korvane.Tests.Data.Save;

/// <summary>Sets the current culture until disposed.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
