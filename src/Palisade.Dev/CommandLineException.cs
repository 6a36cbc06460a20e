namespace Palisade.Dev;

/// <summary>A command line that parses, yet asks for what is not there: told in one sentence, as a mistake of the parse is.</summary>
public sealed class CommandLineException(string message) : StartupException(message);
