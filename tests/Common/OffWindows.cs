using System.Reflection;
using Xunit.Sdk;

namespace Palisade.Tests;

/// <summary>Why a test of what the disk can hold in a folder is not run on Windows.</summary>
internal static class OffWindows
{
    public const string Pipes = "Windows has no pipes or devices among the files of a folder.";
    public const string Links = "Windows makes symbolic links only for those with the right to.";
    public const string HardLinks = "The second name is made by the C library's link, which Windows lacks.";
    public const string OpenFolder = "A folder with a file open in it can be neither moved nor deleted on Windows.";
    public const string Home = "Windows finds the user's folders by itself, where no variable of the tests moves them.";

    public static string? Skip(string reason) => OperatingSystem.IsWindows() ? reason : null;
}

/// <summary>A test that is skipped on Windows, saying why.</summary>
internal sealed class FactOffWindowsAttribute : FactAttribute
{
    public FactOffWindowsAttribute(string reason) => Skip = OffWindows.Skip(reason);
}

/// <summary>A test of cases that is skipped on Windows, saying why.</summary>
internal sealed class TheoryOffWindowsAttribute : TheoryAttribute
{
    public TheoryOffWindowsAttribute(string reason) => Skip = OffWindows.Skip(reason);
}

/// <summary>A case that is skipped on Windows, saying why, while the other cases run.</summary>
[DataDiscoverer("Xunit.Sdk.DataDiscoverer", "xunit.core")]
internal sealed class InlineDataOffWindowsAttribute : DataAttribute
{
    private readonly object?[] _data;

    public InlineDataOffWindowsAttribute(string reason, params object?[] data)
    {
        _data = data;
        Skip = OffWindows.Skip(reason);
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [_data];
}
