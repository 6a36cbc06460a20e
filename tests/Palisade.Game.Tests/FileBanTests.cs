/*
 * Compares the ban's list of file members with the framework, the game's compiled code and its
 * sources. IdOf turns a reflected method into the text that the list uses, and both the check of
 * the list and the search of the compiled code rest on it. The third test reads sources as syntax
 * trees and settings and project files line by line, and expects exactly the entries of Switches.
 * All three need the source tree, which FindRoot looks for above the folder the tests run from.
 */
using System.IO.MemoryMappedFiles;
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Palisade.Game.Tests;

/// <summary>
/// The game opens, writes, copies and renames its files through the engine's PlainFile alone. The build bans the raw calls
/// in the game's projects; these tests hold that ban to members that exist, find any raw call that the build was somehow
/// told to let through, and find every source, setting or project line that would tell it so.
/// </summary>
public sealed partial class FileBanTests
{
    /// <summary>
    /// One type stands for each assembly. Projects builds the source folders from the assembly
    /// names, so a project must lie in a folder under src named like its assembly.
    /// </summary>
    private static readonly ImmutableArray<Assembly> Game =
        [typeof(Host).Assembly, typeof(PlatformServices).Assembly, typeof(GameBoot).Assembly, typeof(Desktop.LogFile).Assembly];

    /// <summary>
    /// Memory-mapped files live in an assembly of their own. A banned member from any further
    /// assembly would be reported as missing until that assembly is added here.
    /// </summary>
    private static readonly ImmutableArray<Assembly> Framework = [typeof(File).Assembly, typeof(MemoryMappedFile).Assembly];

    /// <summary>
    /// The two ldftn codes matter because a method passed as a delegate, such as
    /// Select(File.ReadAllText), is loaded and not called at that place.
    /// </summary>
    private static readonly FrozenSet<OpCode> Calls =
        [OpCodes.Call, OpCodes.Callvirt, OpCodes.Newobj, OpCodes.Ldftn, OpCodes.Ldvirtftn, OpCodes.Jmp];

    /// <summary>The only switches of the ban: the threads' one entry, and PlainFile itself.</summary>
    private static readonly string[] Switches =
    [
        "src/Palisade.Engine/GlobalSuppressions.cs: RS0030 suppressed for ~T:Palisade.Engine.Background",
        "src/Palisade.Engine/GlobalSuppressions.cs: RS0030 suppressed for ~T:Palisade.Engine.PlainFile",
    ];

    /// <summary>
    /// Found once, when the class is first used; if the search throws, none of these tests can run.
    /// </summary>
    private static readonly string Root = FindRoot();

    /// <summary>The folders of the projects that the ban binds.</summary>
    private static IEnumerable<string> Projects =>
        Game.Select(assembly => Path.Combine(Root, "src", assembly.GetName().Name!));

    [Fact]
    public void Every_banned_file_member_exists()
    {
        // MethodBase takes in methods, constructors and property accessors, so an entry of the
        // list must name one of these. An inherited member gets the id of the type that declares
        // it.
        var members = Framework.SelectMany(assembly => assembly.GetExportedTypes())
            .SelectMany(type => type.GetMembers(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance))
            .OfType<MethodBase>()
            .Select(IdOf)
            .ToHashSet();
        // An entry with a misspelt name or a wrong parameter would ban nothing and give no sign of
        // it; here it is listed.
        var missing = Banned().Except(members).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Fact]
    public void No_code_of_the_game_but_PlainFile_calls_a_banned_file_member()
    {
        var banned = Banned().ToHashSet();
        // Goes through the types, nested and private ones included, so code in lambdas and
        // iterators is read too. Whatever is nested in PlainFile is exempt along with it.
        var calls =
            from assembly in Game
            from type in assembly.GetTypes()
            where Outermost(type) != typeof(PlainFile)
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            from operation in MethodCode.Operations(method)
            where Calls.Contains(operation.Code)
            let called = IdOf(Resolve(method, operation.Token))
            where banned.Contains(called)
            select $"{type.FullName}.{method.Name} calls {called}";
        // Runs the query once, since the result is both counted and printed.
        var found = calls.ToList();

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    [Fact]
    public void No_source_setting_or_project_of_the_game_switches_the_ban_off()
    {
        var sources = Projects.SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories));
        // Takes the files inside the projects at any depth, but only those lying directly in the
        // folders above. Projects share those folders, so Distinct keeps a switch there from being
        // reported once for each project.
        var others = Projects.SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Concat(Projects.SelectMany(Above).Distinct().SelectMany(folder => Directory.EnumerateFiles(folder)));
        var switches = sources.SelectMany(source => SwitchesIn(CSharpSyntaxTree.ParseText(File.ReadAllText(source))).Select(
                found => (source, found)))
            .Concat(others.SelectMany(file => SettingSwitches(file).Select(found => (file, found))))
            .Select(switched => $"{Path.GetRelativePath(Root, switched.Item1).Replace('\\', '/')}: {switched.found}")
            .Order(StringComparer.Ordinal)
            .ToList();

        // An extra switch fails the test, and so does one that has disappeared. The found lines
        // are sorted ordinally, so Switches must be kept in that order.
        Assert.True(switches.SequenceEqual(Switches), string.Join('\n', switches));
    }

    /// <summary>
    /// DeclaredOnly leaves inherited methods to the type that declares them, so a method's code is
    /// not read again for each subclass.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
        | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static string FindRoot()
    {
        // Climbs from the folder of the test binaries until one holds the solution file.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Palisade.slnx"))) return folder.FullName;
        }

        throw new DirectoryNotFoundException("The sources are not above the tests.");
    }

    /// <summary>The banned members, by the ids of the ban's list.</summary>
    private static IEnumerable<string> Banned() =>
        File.ReadLines(Path.Combine(Root, "src", "BannedSymbols.Files.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal))
            .Select(line => line.Split(';')[0]);

    /// <summary>
    /// Compiler-made classes for lambdas and iterators are nested in the type that wrote them,
    /// sometimes several levels deep, hence the recursion.
    /// </summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>
    /// A token has meaning only within its own module, and one that mentions a type parameter also
    /// needs the generic arguments of the type and method it is used in.
    /// </summary>
    private static MethodBase Resolve(MethodBase method, int token) =>
        method.Module.ResolveMethod(
            token,
            method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
            method.IsGenericMethod ? method.GetGenericArguments() : null)!;

    /// <summary>A method's id as a documentation file, and so the ban's list, writes it.</summary>
    private static string IdOf(MethodBase method)
    {
        // The list knows only definitions, so a call with concrete type arguments is led back to
        // the generic method.
        if (method is MethodInfo { IsGenericMethod: true, IsGenericMethodDefinition: false } made)
        {
            method = made.GetGenericMethodDefinition();
        }

        // Does the same for the declaring type: Add on a list of int becomes Add of the open list,
        // whose parameter is written `0 and not System.Int32.
        if (method.DeclaringType is { IsConstructedGenericType: true } constructed)
        {
            method = MethodBase.GetMethodFromHandle(method.MethodHandle, constructed.GetGenericTypeDefinition().TypeHandle)!;
        }

        var name = method.IsConstructor ? "#ctor" : method.Name;
        if (method.IsGenericMethod) name += $"``{method.GetGenericArguments().Length}";
        var parameters = method.GetParameters();
        // A method without parameters has no brackets at all. With one, the whole id reads like
        // M:System.IO.File.ReadAllText(System.String).
        var list = parameters.Length == 0 ? "" : $"({string.Join(",", parameters.Select(parameter => NameOf(parameter.ParameterType)))})";
        return $"M:{NameOf(method.DeclaringType!)}.{name}{list}";
    }

    /// <summary>
    /// The order of the cases counts: a method's type parameter also answers to IsGenericParameter,
    /// so it must be tested first to get its two backticks. An out int gives System.Int32@, a span
    /// of bytes System.Span{System.Byte}, and a nested type has a dot where reflection writes a
    /// plus.
    /// </summary>
    private static string NameOf(Type type) => type switch
    {
        { IsByRef: true } => NameOf(type.GetElementType()!) + "@",
        { IsPointer: true } => NameOf(type.GetElementType()!) + "*",
        { IsArray: true } => NameOf(type.GetElementType()!) + "[]",
        { IsGenericMethodParameter: true } => $"``{type.GenericParameterPosition}",
        { IsGenericParameter: true } => $"`{type.GenericParameterPosition}",
        { IsConstructedGenericType: true } =>
            $"{NameOf(type.GetGenericTypeDefinition()).Split('`')[0]}{{{string.Join(",", type.GetGenericArguments().Select(NameOf))}}}",
        _ => (type.FullName ?? type.Name).Replace('+', '.'),
    };

    /// <summary>The pragmas and suppressions of a source that turn the ban off, or every warning.</summary>
    private static IEnumerable<string> SwitchesIn(SyntaxTree source)
    {
        var root = source.GetRoot();
        // Directives are not ordinary nodes of the tree but hang on its trivia, so they are
        // fetched through the structure of that trivia.
        foreach (var pragma in root.DescendantTrivia().Select(trivia => trivia.GetStructure()).OfType<PragmaWarningDirectiveTriviaSyntax>())
        {
            var codes = pragma.ErrorCodes.Select(code => code.ToString().Trim()).ToList();
            // A disable without codes turns off every warning, this rule included. A restore is
            // passed over.
            if (pragma.DisableOrRestoreKeyword.IsKind(SyntaxKind.DisableKeyword) && (codes.Count == 0 || codes.Contains(Rule)))
            {
                yield return pragma.ToString().Trim();
            }
        }

        foreach (var attribute in root.DescendantNodes().OfType<AttributeSyntax>())
        {
            var arguments = attribute.ArgumentList?.Arguments ?? [];
            // Only the syntax is at hand, so the attribute goes by its written name, which
            // Contains finds with a namespace in front or the Attribute ending too. The rule is
            // its second argument, so fewer than two cannot name it.
            if (!attribute.Name.ToString().Contains("SuppressMessage", StringComparison.Ordinal) || arguments.Count < 2) continue;
            // The check id may carry a title after the rule's number, so only its start is
            // compared.
            if (arguments[1].Expression is not LiteralExpressionSyntax { Token.ValueText: var check } || !check.StartsWith(Rule, StringComparison.Ordinal))
            {
                continue;
            }

            // Without a Target the suppression covers the code the attribute stands on, and the
            // report says so in place of a name.
            var target = arguments.FirstOrDefault(argument => argument.NameEquals?.Name.Identifier.Text == "Target")?.Expression;
            yield return $"{Rule} suppressed for {(target as LiteralExpressionSyntax)?.Token.ValueText ?? "what it is set on"}";
        }
    }

    private const string Rule = "RS0030";

    /// <summary>The lines of a settings file or a project that turn the ban off, or let the build pass with its warnings.</summary>
    private static IEnumerable<string> SettingSwitches(string file)
    {
        var name = Path.GetFileName(file);
        var settings = name is ".editorconfig" or ".globalconfig" || name.EndsWith(".globalconfig", StringComparison.Ordinal);
        var project = name.EndsWith(".props", StringComparison.Ordinal) || name.EndsWith(".targets", StringComparison.Ordinal)
            || name.EndsWith(".csproj", StringComparison.Ordinal);
        // Other files, sources among them, yield nothing here, so the caller can pass whatever it
        // finds.
        if (!settings && !project) return [];

        // In settings, any level but warning or error is reported, so suggestion and none both
        // count. In projects, any mention of the rule is reported, as is a line that Lenient
        // matches. Trimming comes first because Severity is anchored to the start of the line.
        return File.ReadLines(file).Select(line => line.Trim()).Where(line => settings
            ? Severity().Match(line) is { Success: true } set && set.Groups["level"].Value.ToLowerInvariant() is not ("warning" or "error")
            : line.Contains(Rule, StringComparison.Ordinal) || Lenient().IsMatch(line));
    }

    /// <summary>The folders above a project, up to the root, whose settings and shared project files reach it.</summary>
    private static IEnumerable<string> Above(string project)
    {
        // Parents only get shorter, so comparing lengths ends the climb after the root itself has
        // been returned.
        for (var folder = Directory.GetParent(project); folder is not null && folder.FullName.Length >= Root.Length; folder = folder.Parent)
        {
            yield return folder.FullName;
        }
    }

    /// <summary>
    /// Matches the severity of the rule itself, of its category and of all analyzers together,
    /// since each of these can silence it. From dotnet_diagnostic.RS0030.severity = none the level
    /// is none.
    /// </summary>
    [GeneratedRegex(@"^(dotnet_diagnostic\.RS0030|dotnet_analyzer_diagnostic(\.category-ApiDesign)?)\.severity\s*=\s*(?<level>\w+)", RegexOptions.IgnoreCase)]
    private static partial Regex Severity();

    /// <summary>
    /// Analyzers that do not run report nothing, and warnings that are not errors let the build
    /// pass, so false for any of the three counts as a switch.
    /// </summary>
    [GeneratedRegex(@"<(RunAnalyzers|RunAnalyzersDuringBuild|TreatWarningsAsErrors)>\s*false", RegexOptions.IgnoreCase)]
    private static partial Regex Lenient();
}
