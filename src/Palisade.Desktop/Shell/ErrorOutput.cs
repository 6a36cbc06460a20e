using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Palisade.Desktop;

/// <summary>
/// The error output, which may be a file on a full disk or a pipe that nobody reads any more. A line that cannot be written
/// there is lost, rather than ending the game that was telling of a problem: the full disk is what the player must be told
/// of, and the log keeps every line.
/// </summary>
internal sealed class ErrorOutput(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    /// <summary>Puts itself in the place of the error output of the process, before anything is written there.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The error output lives as long as the process.")]
    public static void Install() => Console.SetError(Synchronized(new ErrorOutput(Console.Error)));

    public override void Write(char value) => Forgiving(() => inner.Write(value));

    public override void Write(string? value) => Forgiving(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Forgiving(() => inner.Write(buffer, index, count));

    public override void WriteLine() => Forgiving(inner.WriteLine);

    public override void WriteLine(string? value) => Forgiving(() => inner.WriteLine(value));

    public override void Flush() => Forgiving(inner.Flush);

    private static void Forgiving(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // Nowhere to say it; the log has it.
        }
    }
}
