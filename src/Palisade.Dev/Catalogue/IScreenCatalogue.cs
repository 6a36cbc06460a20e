namespace Palisade.Dev;

/// <summary>A family of screens as they appear in play. Implementing this puts them in ./dev check and ./dev gallery.</summary>
public interface IScreenCatalogue
{
    IEnumerable<ScreenSample> Samples { get; }
}
