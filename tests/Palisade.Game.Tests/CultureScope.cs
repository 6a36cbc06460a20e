using System.Globalization;

namespace Palisade.Game.Tests;

/// <summary>Runs a stretch of a test in another culture, and gives the thread its own back at the end.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public static CultureScope Of(string name) => new(new CultureInfo(name));

    public void Dispose() => CultureInfo.CurrentCulture = _before;
}
