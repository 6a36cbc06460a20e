using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Palisade.Desktop;

/// <summary>
/// Says what is wrong with a command line in one sentence of our own, naming the nearest command or option where a name is
/// mistyped, in place of the parser's own lines and its whole help.
/// </summary>
public static class CommandLineMistake
{
    /// <summary>The sentence for the first mistake of the parse, or null when there is none.</summary>
    /// <param name="program">What the user types to start the program, such as ./dev.</param>
    public static string? Sentence(ParseResult parsed, string program)
    {
        if (parsed.Errors.Count == 0) return null;

        var command = parsed.CommandResult.Command;
        var path = string.Join(' ', [program, .. Path(parsed.CommandResult)]);
        if (parsed.UnmatchedTokens is [var stray, ..]) return Stray(command, path, stray);
        if (command.Action is null && command.Subcommands.Count > 0)
        {
            return $"{path} needs a command: {Either(command.Subcommands.Where(sub => !sub.Hidden).Select(sub => sub.Name))}.";
        }

        foreach (var error in parsed.Errors)
        {
            var symbol = error.SymbolResult is ArgumentResult { Parent: OptionResult owner } ? owner : error.SymbolResult;
            switch (symbol)
            {
                case OptionResult { Tokens.Count: > 1 and var count, Option: { Arity.MaximumNumberOfValues: 1 } once }:
                    return $"{once.Name} takes one value, not {count}.";
                case OptionResult { Tokens: [var given, ..] } option:
                    return Value(option.Option.Name, option.Option.ValueType, option.Option.GetCompletions, given.Value)
                        ?? Own(error);
                case OptionResult { Tokens: [], Implicit: false, Option: var option }:
                    return Needs(option.Name, option.HelpName ?? "a value", option.Description);
                case ArgumentResult { Tokens: [var given, ..] } argument:
                    return Value(argument.Argument.HelpName ?? argument.Argument.Name, argument.Argument.ValueType,
                        argument.Argument.GetCompletions, given.Value) ?? Own(error);
            }
        }

        if (command.Options.FirstOrDefault(option => option.Required && parsed.GetResult(option) is not { Implicit: false }) is { } needed)
        {
            return Needs(path, needed.Name, needed.Description);
        }

        if (command.Arguments.FirstOrDefault(argument =>
                argument.Arity.MinimumNumberOfValues > 0 && parsed.GetResult(argument) is not { Tokens.Count: > 0 })
            is { } missing)
        {
            return Needs(path, missing.HelpName ?? missing.Name, missing.Description);
        }

        return Own(parsed.Errors[0]);
    }

    private static IEnumerable<string> Path(CommandResult result) =>
        result.Parent is CommandResult parent ? [.. Path(parent), result.Command.Name] : [];

    /// <summary>A word that the command does not take: a mistyped option or command, or one argument too many.</summary>
    private static string Stray(Command command, string path, string stray)
    {
        if (stray.StartsWith('-'))
        {
            var options = command.Options.Where(option => !option.Hidden).SelectMany(option => option.Aliases.Prepend(option.Name));
            return Nearest(stray, options) is { } option
                ? $"{path} has no option {stray}: did you mean {option}?"
                : $"{path} has no option {stray}; {path} --help lists its options.";
        }

        if (command.Subcommands.Count > 0)
        {
            return Nearest(stray, command.Subcommands.Where(sub => !sub.Hidden).Select(sub => sub.Name)) is { } near
                ? $"{path} has no command {stray}: did you mean {path} {near}?"
                : $"{path} has no command {stray}; {path} --help lists its commands.";
        }

        return $"{path} takes no argument '{stray}'; {path} --help lists what it takes.";
    }

    /// <summary>The sentence for a value that its option or argument cannot take, or null where the mistake is another.</summary>
    private static string? Value(string name, Type type, Func<CompletionContext, IEnumerable<CompletionItem>> choices, string given)
    {
        var element = type.IsArray ? type.GetElementType()! : type;
        element = Nullable.GetUnderlyingType(element) ?? element;
        if (IsWhole(element) && !long.TryParse(given, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return $"{name} must be a whole number, not '{given}'.";
        }

        if (element == typeof(double) || element == typeof(float) || element == typeof(decimal))
        {
            if (!double.TryParse(given, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                return $"{name} must be a number, such as 2.5, not '{given}'.";
            }

            return null;
        }

        var allowed = choices(CompletionContext.Empty).Select(item => item.Label).ToList();
        if (element == typeof(string) && allowed.Count > 0 && !allowed.Contains(given))
        {
            return $"{name} must be one of {Either(allowed)}, not '{given}'.";
        }

        return null;
    }

    private static bool IsWhole(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(uint) || type == typeof(ulong);

    private static string Needs(string path, string name, string? description) =>
        description is { Length: > 0 } ? $"{path} needs {name}: {char.ToLowerInvariant(description[0])}{description[1..]}"
            : $"{path} needs {name}.";

    /// <summary>A message that a parser of ours wrote, made a sentence.</summary>
    private static string Own(ParseError error) => $"{error.Message.TrimEnd('.')}.";

    private static string Either(IEnumerable<string> names) =>
        names.ToList() is [.. var first, var last] and [_, _, ..] ? $"{string.Join(", ", first)} or {last}" : string.Concat(names);

    /// <summary>The name within two edits of the word, or, for a longer word, within a third of its length.</summary>
    private static string? Nearest(string word, IEnumerable<string> names)
    {
        var reach = Math.Max(2, word.TrimStart('-').Length / 3);
        return names.Select(name => (name, Distance: Edits(word, name))).Where(pair => pair.Distance <= reach)
            .OrderBy(pair => pair.Distance).Select(pair => pair.name).FirstOrDefault();
    }

    /// <summary>The fewest insertions, deletions, substitutions and swaps of neighbours that turn one word into the other.</summary>
    private static int Edits(string from, string to)
    {
        var distance = new int[from.Length + 1, to.Length + 1];
        for (var i = 0; i <= from.Length; i++) distance[i, 0] = i;
        for (var j = 0; j <= to.Length; j++) distance[0, j] = j;
        for (var i = 1; i <= from.Length; i++)
        {
            for (var j = 1; j <= to.Length; j++)
            {
                var same = char.ToLowerInvariant(from[i - 1]) == char.ToLowerInvariant(to[j - 1]) ? 0 : 1;
                distance[i, j] = Math.Min(Math.Min(distance[i - 1, j] + 1, distance[i, j - 1] + 1), distance[i - 1, j - 1] + same);
                if (i > 1 && j > 1 && from[i - 1] == to[j - 2] && from[i - 2] == to[j - 1])
                {
                    distance[i, j] = Math.Min(distance[i, j], distance[i - 2, j - 2] + 1);
                }
            }
        }

        return distance[from.Length, to.Length];
    }
}
