namespace Palisade.Desktop;

internal static class Program
{
    // Pending: the command line.
    private static int Main() => 1;
}
