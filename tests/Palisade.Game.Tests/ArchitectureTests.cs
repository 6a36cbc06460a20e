using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palisade.Game.Tests;

public sealed partial class ArchitectureTests
{
    private static readonly ImmutableArray<Assembly> Windowless =
        [typeof(Host).Assembly, typeof(PlatformServices).Assembly, typeof(GameBoot).Assembly];

    private static readonly ImmutableArray<Assembly> All =
        [.. Windowless, typeof(Desktop.LogFile).Assembly, typeof(GameDriver).Assembly];

    /// <summary>The fields within objects held by statics whose changeable contents nothing changes, with the reason.</summary>
    private static readonly FrozenDictionary<string, string> LeftOpen = new Dictionary<string, string>
    {
        ["ContentLibrary._kinds"] = "the definitions are read from the game's files once, when the library is loaded",
        ["ContentLibrary._componentTypes"] = "the components are found in the code once, when the library is loaded",
        ["ContentLibrary._assetTypes"] = "the kinds of asset are found in the code once, when the library is loaded",
        ["ContentLibrary._cache"] = "a cache of what is made from the unchanging files, shared by every run in the process",
        ["Mesh._vertices"] = "a mesh copies its vertices when it is made and shows them only as a read-only span",
    }.ToFrozenDictionary();

    [Fact]
    public void The_current_host_is_the_only_mutable_static()
    {
        // Some tables are made from the content, which the type initialisers reach through a host.
        using var host = GameBoot.CreateHost();
        var passed = new HashSet<string>();

        Assert.Equal(["Host.s_current"], MutableStatics(All.SelectMany(assembly => assembly.GetTypes()), passed));
        Assert.Equal(LeftOpen.Keys.Order(), passed.Order());
    }

    /// <summary>
    /// Types whose statics the check reads or skips, with the statics that it finds. A file-local type has a name that the
    /// compiler makes from its file's, yet its statics are the code's own; what the compiler makes for lambdas is skipped, and
    /// so is what a source generator writes into a file of its own.
    /// </summary>
    public static TheoryData<Type, string[]> TypesOfStatics => new()
    {
        { typeof(Tally), ["ArchitectureTests:Tally.s_count"] },
        { typeof(Listing), ["ArchitectureTests:Listing.Numbers"] },
        { typeof(ArchitectureTests).GetNestedType("<>c", BindingFlags.NonPublic)!, [] },
        { typeof(Host).Assembly.GetTypes().First(type => type.Name.StartsWith("<RegexGenerator_g>F", StringComparison.Ordinal)), [] },
    };

    [Theory]
    [MemberData(nameof(TypesOfStatics))]
    public void The_statics_check_reads_every_type_but_those_the_compiler_makes(Type type, string[] found) =>
        Assert.Equal(found, MutableStatics([type], []));

    /// <summary>The mutable statics of the types, as type and field, but for those of what the compiler makes.</summary>
    private static IEnumerable<string> MutableStatics(IEnumerable<Type> types, HashSet<string> passed) =>
        from type in types
        let fileLocal = FileLocal().Match(type.Name)
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !IsGenerated(fileLocal)
        from field in type.GetFields(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && (!field.IsInitOnly || HoldsMutableState(field, passed))
        select fileLocal.Success ? $"{fileLocal.Groups["file"]}:{fileLocal.Groups["type"]}.{field.Name}" : $"{type.Name}.{field.Name}";

    /// <summary>
    /// Whether a file-local type is one that a source generator writes into a file of its own, whose name by custom ends in
    /// ".g.cs" (the compiler writes it into the type's name with '_' for the dots, and without ".cs").
    /// </summary>
    private static bool IsGenerated(Match fileLocal) =>
        fileLocal.Success && fileLocal.Groups["file"].Value.EndsWith("_g", StringComparison.Ordinal);

    [GeneratedRegex("^<(?<file>[^>]+)>F[0-9A-F]{64}__(?<type>.+)$")]
    private static partial Regex FileLocal();

    /// <summary>Read-only statics of the samples below that hold state which changes, and those whose state never does.</summary>
    private static readonly string[] Changing =
    [
        nameof(Samples.Text),
        nameof(Samples.Settable),
        nameof(Samples.List),
        nameof(Samples.FrozenOfLists),
        nameof(Samples.Made),
        nameof(Samples.ValueOfArray),
        nameof(Samples.RecordOfList),
        nameof(Samples.FrozenToLists),
        nameof(Samples.Nested),
        nameof(Samples<int>.Listed),
        nameof(Samples.Counter),
        nameof(Samples.Tally),
        nameof(Samples.TallyOfGeneric),
    ];

    private static readonly string[] Unchanging =
    [
        nameof(Samples.Locked),
        nameof(Samples.Record),
        nameof(Samples.Fixed),
        nameof(Samples.Pair),
        nameof(Samples.Point),
        nameof(Samples.ValueOfFixed),
        nameof(Samples.Ring),
        nameof(Samples<int>.Counted),
        nameof(Samples.Pure),
        nameof(Samples.Shift),
    ];

    public static IEnumerable<object[]> StaticSamples =>
        Changing.Select(name => new object[] { name, true }).Concat(Unchanging.Select(name => new object[] { name, false }));

    [Theory]
    [MemberData(nameof(StaticSamples))]
    public void State_behind_a_read_only_static_is_seen_for_what_it_is(string name, bool mutable) =>
        Assert.Equal(mutable, HoldsMutableState((typeof(Samples).GetField(name) ?? typeof(Samples<>).GetField(name))!, []));

    [Fact]
    public void Only_the_desktop_project_knows_the_window_and_drawing_libraries()
    {
        var names =
            Windowless.SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(reference => reference.Name ?? "");

        Assert.DoesNotContain(names, name => name.Contains("Raylib") || name.Contains("Skia"));
    }

    // A read-only field only fixes which object it holds; the object stays open to change unless nothing in it can be set. A
    // collection must be one of the immutable or frozen kinds (or a read-only list that the compiler made), and so must every
    // collection within it, in a tuple or not. Any other object must have no field or property that can be set once it is
    // made, unless it has been locked (it says it is read-only); a lazy value is judged by what it makes, and a delegate by
    // the object that it calls or, for a lambda, by what it has captured, which changes if the lambda assigns it. A value
    // held by a read-only field is a copy that nobody can change, but the objects that its fields hold are not copied.
    // Whatever the fields of an object or a value hold is judged in the same way, to the bottom, except for the fields left
    // open. A generic type has a static of its own for each type that fills it in, and none of them can be read here: it
    // passes only when its type can hold nothing that changes.
    private static bool HoldsMutableState(FieldInfo field, HashSet<string> passed) =>
        field.DeclaringType is { ContainsGenericParameters: true }
            ? !(field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string))
            : new Inspection(passed).HoldsMutableState(field.GetValue(null));

    private sealed class Inspection(HashSet<string> passed)
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

        public bool HoldsMutableState(object? value) => value switch
        {
            null or string or Type or Pointer => false,
            Delegate action => action.GetInvocationList().Any(one => one.Target switch
            {
                null => false,
                var closure when closure.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) =>
                    _seen.Add(closure) && (Closures.AssignCaptured(closure.GetType()) || FieldsHoldMutableState(closure)),
                var target => HoldsMutableState(target),
            }),
            _ when value.GetType() is { IsPrimitive: true } or { IsEnum: true } => false,
            _ when !value.GetType().IsValueType && !_seen.Add(value) => false,
            ITuple tuple => Enumerable.Range(0, tuple.Length).Any(index => HoldsMutableState(tuple[index])),
            IEnumerable items => !IsImmutableCollection(items.GetType()) || items.Cast<object?>().Any(HoldsMutableState),
            _ when value.GetType() is { IsGenericType: true } lazy && lazy.GetGenericTypeDefinition() == typeof(Lazy<>) =>
                HoldsMutableState(lazy.GetProperty(nameof(Lazy<>.Value))!.GetValue(value)),
            ValueType => FieldsHoldMutableState(value),
            _ when value.GetType().GetProperty("IsReadOnly")?.GetValue(value) is true => false,
            _ => CanBeSet(value.GetType()) || FieldsHoldMutableState(value),
        };

        private static bool IsImmutableCollection(Type type) =>
            type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
            || (type.Namespace is null && type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal));

        private bool FieldsHoldMutableState(object value) => InstanceFields(value.GetType()).Any(field =>
        {
            var name = $"{field.DeclaringType!.Name}.{field.Name}";
            if (!LeftOpen.ContainsKey(name)) return HoldsMutableState(field.GetValue(value));

            passed.Add(name);
            return false;
        });
    }

    /// <summary>What the code of lambdas and local functions does with the variables that they have captured.</summary>
    private static class Closures
    {
        /// <summary>
        /// Whether code made by the compiler assigns a variable that a closure of this type holds, after the method that
        /// captured it has made it: a counter kept in a closure is state as much as one kept in a field.
        /// </summary>
        public static bool AssignCaptured(Type closure)
        {
            var outer = closure;
            while (outer.DeclaringType is { } declaring && outer.IsDefined(typeof(CompilerGeneratedAttribute))) outer = declaring;
            return MadeByCompiler(outer).Any(method => Assigned(method).Any(token =>
                token.Module == closure.Module && InstanceFields(closure).Any(field => field.MetadataToken == token.Token)));
        }

        /// <summary>The methods of lambdas, local functions and the state machines within them.</summary>
        private static IEnumerable<MethodBase> MadeByCompiler(Type type)
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
                | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var generated = type.IsDefined(typeof(CompilerGeneratedAttribute));
            return type.GetMethods(Declared)
                .Where(method => generated || method.Name.StartsWith('<'))
                .Concat(type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).SelectMany(MadeByCompiler));
        }

        /// <summary>The token of a field's own definition, which a closure of a generic method or type names by another.</summary>
        private static int Definition(MethodBase method, int token)
        {
            try
            {
                var types = method.DeclaringType?.GetGenericArguments();
                var methods = method.IsGenericMethod ? method.GetGenericArguments() : null;
                return method.Module.ResolveField(token, types, methods)?.MetadataToken ?? token;
            }
            catch (ArgumentException)
            {
                return token;
            }
        }

        /// <summary>The fields that a method stores into, by module and token.</summary>
        private static IEnumerable<(Module Module, int Token)> Assigned(MethodBase method) =>
            from operation in MethodCode.Operations(method)
            where operation.Code == OpCodes.Stfld
            select (method.Module, Definition(method, operation.Token));
    }

    private static bool CanBeSet(Type type) =>
        InstanceFields(type).Any(field => !field.IsInitOnly)
        || type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(property => property.SetMethod is { } setter && !IsInitOnly(setter));

    private static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }

    private static class Samples
    {
        public static readonly StringBuilder Text = new("text");
        public static readonly Box Settable = new();
        public static readonly List<int> List = [1];
        public static readonly ImmutableArray<List<int>> FrozenOfLists = [[1]];
        public static readonly Lazy<Box> Made = new(() => new Box());
        public static readonly JsonSerializerOptions Locked = Lock(new JsonSerializerOptions());
        public static readonly Sealed Record = new(1, "one");
        public static readonly ImmutableArray<string> Fixed = ["one"];
        public static readonly (int, string) Pair = (1, "one");
        public static readonly Vector3 Point = Vector3.One;
        public static readonly Counts ValueOfArray = new([1]);
        public static readonly Listed RecordOfList = new([1]);
        public static readonly FrozenDictionary<string, List<int>> FrozenToLists =
            new Dictionary<string, List<int>> { ["one"] = [1] }.ToFrozenDictionary();
        public static readonly ImmutableArray<Boxes> Nested = [new([new Box()])];
        public static readonly Boxes ValueOfFixed = new([]);
        public static readonly Link Ring = Link.Closed();
        public static readonly Func<int> Counter = Count();
        public static readonly Func<int, int> Pure = number => number + 1;
        public static readonly Func<int> Tally = Tallied();
        public static readonly Func<int, int> Shift = ShiftedBy(2);
        public static readonly Func<int> TallyOfGeneric = Tallied<string>();
    }

    private static class Samples<T>
    {
        public static readonly List<T> Listed = [];
        public static readonly int Counted = 1;
    }

    private readonly record struct Counts(int[] Numbers);

    private readonly record struct Boxes(ImmutableArray<Box> Items);

    private sealed record Listed(List<int> Numbers);

    private sealed class Link
    {
        private Link(Link? next) => Next = next ?? this;

        public Link Next { get; }

        public static Link Closed() => new(new Link(null));
    }

    private sealed class Box
    {
        public int Value { get; set; }
    }

    private static Func<int> Count()
    {
        List<int> counted = [];
        return () =>
        {
            counted.Add(counted.Count);
            return counted.Count;
        };
    }

    private static Func<int> Tallied()
    {
        var tally = 0;
        return () => ++tally;
    }

    private static Func<int> Tallied<T>()
    {
        var tally = 0;
        return () => tally += typeof(T).Name.Length;
    }

    private static Func<int, int> ShiftedBy(int offset) => number => number + offset;

    private static JsonSerializerOptions Lock(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed record Sealed(int Number, string Name);
}

file static class Tally
{
    private static int s_count;

    public static int Next() => ++s_count;
}

file static class Listing
{
    public static readonly List<int> Numbers = [1];
}
