using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Palisade.Game.Tests;

/// <summary>Reads the game's code for the events that it raises and those that it listens for.</summary>
public sealed partial class EventWiringTests
{
    /// <summary>The events that the design leaves one-sided on purpose, with the reason.</summary>
    private static readonly FrozenDictionary<CustomEventType, string> OneSided = new Dictionary<CustomEventType, string>
    {
        [CustomEventType.EnergyDrop] =
            "a zombie announces the energy it drops, but the HUD's pick-up is not wired to it: nobody collects that energy",
        [CustomEventType.UpdateLevelText] = "the HUD listens for it and does nothing with it; nothing raises it",
        [CustomEventType.StartZombieWave] = "the HUD would play its wave animation; the wave clock starts waves without it",
        [CustomEventType.WaitZombieWave] = "the HUD would count down to a wave; nothing raises it",
    }.ToFrozenDictionary();

    /// <summary>Names kept in the list of events that nothing raises or listens for.</summary>
    private static readonly ImmutableArray<CustomEventType> Unused =
    [
        CustomEventType.FirstShowBreakHullBtn, CustomEventType.DragonFeed, CustomEventType.UseDragonSkill,
        CustomEventType.StartWaitZombieWave, CustomEventType.StopZombieWave,
    ];

    [Fact]
    public void Every_event_is_raised_and_handled_except_the_few_left_one_sided_on_purpose()
    {
        var wiring = EventWiring.Read(GameSources());
        var kinds = Enum.GetValues<CustomEventType>();

        Assert.Equal(OneSided.Keys.Order(), kinds.Where(kind => wiring.IsRaised(kind) != wiring.IsHandled(kind)).Order());
        Assert.Equal(Unused.Order(), kinds.Where(kind => !wiring.IsRaised(kind) && !wiring.IsHandled(kind)).Order());
        Assert.Equal([CustomEventType.EnergyDrop], OneSided.Keys.Where(wiring.IsRaised));
    }

    [Fact]
    public void Events_passed_through_helpers_and_chosen_by_a_method_are_seen_but_not_those_in_comments_or_strings()
    {
        var wiring = EventWiring.Read(
        [
            """"
            public void A() => CustomEventType.GoldChange.Raise();
            public void B() => EventDispatchService.sharedInstance.Register(CustomEventType.GemChange, _ => { });
            public void C() => EventDispatchService.sharedInstance.UnRegister(CustomEventType.LevelUp, handler);
            public int Gem { set => Change(_gem, value, CustomEventType.SlaveChange); }
            private static void Change<T>(Stored<T> currency, T value, CustomEventType announcement) => announcement.Raise();
            public static CustomEventType SideOf(int slot) =>
                slot == 0 ? CustomEventType.LEFTCOLLECTSTSTUS : CustomEventType.RIGHTCOLLECTSTSTUS;
            public void D() => SideOf(0).Raise("1");
            public void E() => events.Register(Slots.SideOf(4), OnStatus);
            // CustomEventType.LevelUp.Raise();
            /* EventDispatchService.sharedInstance.Register(CustomEventType.LevelUp, _ => { }); */
            /// <summary>Not <c>CustomEventType.GemChange.Raise()</c>.</summary>
            public void F() => Log("CustomEventType.LevelUp.Raise()", $"Register(CustomEventType.LevelUp, {name}) {SideOf(1)}");
            public string G() => """
                CustomEventType.LevelUp.Raise();
                """;
            #if NEVER
            public void H() => CustomEventType.LevelUp.Raise();
            #endif
            """",
        ]);

        Assert.Equal(
            [CustomEventType.GoldChange, CustomEventType.SlaveChange, CustomEventType.LEFTCOLLECTSTSTUS,
                CustomEventType.RIGHTCOLLECTSTSTUS],
            Enum.GetValues<CustomEventType>().Where(wiring.IsRaised));
        Assert.Equal(
            [CustomEventType.GemChange, CustomEventType.LEFTCOLLECTSTSTUS, CustomEventType.RIGHTCOLLECTSTSTUS],
            Enum.GetValues<CustomEventType>().Where(wiring.IsHandled));
    }

    private static IEnumerable<string> GameSources()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var game = Path.Combine(folder.FullName, "src", "Palisade.Game");
            if (Directory.Exists(game)) return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText);
        }

        throw new DirectoryNotFoundException("The game's sources are not above the tests.");
    }

    /// <summary>
    /// Which events a body of code raises and which it registers handlers for: directly, through a method that takes an
    /// event and raises it, or through a method that chooses an event that its callers then raise or listen for.
    /// </summary>
    private sealed partial class EventWiring
    {
        private readonly HashSet<string> _raised = [];
        private readonly HashSet<string> _handled = [];

        public bool IsRaised(CustomEventType kind) => _raised.Contains(kind.ToString());

        public bool IsHandled(CustomEventType kind) => _handled.Contains(kind.ToString());

        public static EventWiring Read(IEnumerable<string> sources)
        {
            var wiring = new EventWiring();
            var files = sources.Select(Code).ToList();
            var all = string.Join('\n', files);
            wiring._raised.UnionWith(Named(DirectRaise(), all));
            wiring._handled.UnionWith(Named(DirectRegister(), all));
            foreach (var file in files)
            {
                foreach (Match helper in RaisingHelper().Matches(file))
                {
                    var (name, parameter) = (helper.Groups["name"].Value, helper.Groups["parameter"].Value);
                    if (!Regex.IsMatch(file, $@"\b{parameter}\.Raise\(")) continue;

                    wiring._raised.UnionWith(Named(new Regex($@"\b{name}\([^;]*?CustomEventType\.(\w+)\)"), file));
                }

                foreach (Match chooser in Chooser().Matches(file))
                {
                    var (name, chosen) = (chooser.Groups["name"].Value, Named(EventName(), chooser.Groups["body"].Value));
                    if (Regex.IsMatch(all, $@"\b{name}\([^;()]*\)\.Raise\(")) wiring._raised.UnionWith(chosen);
                    if (Regex.IsMatch(all, $@"(?<!Un)Register\([\w.]*\b{name}\(")) wiring._handled.UnionWith(chosen);
                }
            }

            return wiring;
        }

        /// <summary>
        /// The code of a file, read as the compiler reads it: without its comments, documentation and excluded lines, and
        /// with every string or character left empty, so that only what runs can raise or register an event.
        /// </summary>
        private static string Code(string file)
        {
            var code = new StringBuilder();
            var tree = CSharpSyntaxTree.ParseText(file, new CSharpParseOptions(LanguageVersion.Preview));
            var apart = false;
            foreach (var token in tree.GetRoot().DescendantTokens())
            {
                if (apart || token.HasLeadingTrivia) code.Append(' ');
                code.Append(token.Kind() switch
                {
                    SyntaxKind.StringLiteralToken or SyntaxKind.Utf8StringLiteralToken or SyntaxKind.SingleLineRawStringLiteralToken
                        or SyntaxKind.MultiLineRawStringLiteralToken or SyntaxKind.Utf8SingleLineRawStringLiteralToken
                        or SyntaxKind.Utf8MultiLineRawStringLiteralToken => "\"\"",
                    SyntaxKind.CharacterLiteralToken => "' '",
                    SyntaxKind.InterpolatedStringTextToken => "",
                    _ => token.Text,
                });
                apart = token.HasTrailingTrivia;
            }

            return code.ToString();
        }

        private static IEnumerable<string> Named(Regex pattern, string text) =>
            pattern.Matches(text).Select(match => match.Groups[1].Value);

        [GeneratedRegex(@"CustomEventType\.(\w+)\.Raise\(")]
        private static partial Regex DirectRaise();

        [GeneratedRegex(@"(?<!Un)Register\(CustomEventType\.(\w+)\b")]
        private static partial Regex DirectRegister();

        [GeneratedRegex(@"\b(?<name>\w+)(?:<[^>()]*>)?\([^()]*\bCustomEventType (?<parameter>\w+)\)")]
        private static partial Regex RaisingHelper();

        [GeneratedRegex(@"\bCustomEventType (?<name>\w+)\([^()]*\)\s*=>(?<body>[^;]*);")]
        private static partial Regex Chooser();

        [GeneratedRegex(@"CustomEventType\.(\w+)")]
        private static partial Regex EventName();
    }
}
