using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Palisade.Game.Tests;

public sealed class ArchitectureTests
{
    private static readonly ImmutableArray<Assembly> Windowless =
        [typeof(Host).Assembly, typeof(PlatformServices).Assembly, typeof(GameBoot).Assembly];

    private static readonly ImmutableArray<Assembly> All =
        [.. Windowless, typeof(Desktop.LogFile).Assembly, typeof(GameDriver).Assembly];

    [Fact]
    public void The_current_host_is_the_only_mutable_static()
    {
        // Some tables are made from the content, which the type initialisers reach through a host.
        using var host = GameBoot.CreateHost();
        var fields =
            from type in All.SelectMany(assembly => assembly.GetTypes())
            where !type.Name.StartsWith('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && (!field.IsInitOnly || HoldsMutableState(field))
            select $"{type.Name}.{field.Name}";

        Assert.Equal(["Host.s_current"], fields);
    }

    [Theory]
    [InlineData(nameof(Samples.Text), true)]
    [InlineData(nameof(Samples.Settable), true)]
    [InlineData(nameof(Samples.List), true)]
    [InlineData(nameof(Samples.FrozenOfLists), true)]
    [InlineData(nameof(Samples.Made), true)]
    [InlineData(nameof(Samples.Locked), false)]
    [InlineData(nameof(Samples.Record), false)]
    [InlineData(nameof(Samples.Fixed), false)]
    [InlineData(nameof(Samples.Pair), false)]
    [InlineData(nameof(Samples.Point), false)]
    public void State_behind_a_read_only_static_is_seen_for_what_it_is(string name, bool mutable) =>
        Assert.Equal(mutable, HoldsMutableState(typeof(Samples).GetField(name)!));

    [Fact]
    public void Only_the_desktop_project_knows_the_window_and_drawing_libraries()
    {
        var names =
            Windowless.SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(reference => reference.Name ?? "");

        Assert.DoesNotContain(names, name => name.Contains("Raylib") || name.Contains("Skia"));
    }

    // A read-only field only fixes which object it holds; the object stays open to change unless nothing in it can be set. A
    // collection must be one of the immutable or frozen kinds, and so must every collection within it, in a tuple or not. Any
    // other object must have no field or property that can be set once it is made, unless it has been locked (it says it is
    // read-only); a lazy value is judged by what it makes. A value held by a read-only field is a copy that nobody can change.
    private static bool HoldsMutableState(FieldInfo field) =>
        field.DeclaringType is { ContainsGenericParameters: false } && HoldsMutableState(field.GetValue(null));

    private static bool HoldsMutableState(object? value) => value switch
    {
        null or string or Type or Delegate => false,
        ITuple tuple => Enumerable.Range(0, tuple.Length).Any(index => HoldsMutableState(tuple[index])),
        IEnumerable items => items.GetType().Namespace is not ("System.Collections.Immutable" or "System.Collections.Frozen")
            || items.Cast<object?>().Any(HoldsMutableState),
        ValueType => false,
        _ when value.GetType() is { IsGenericType: true } lazy && lazy.GetGenericTypeDefinition() == typeof(Lazy<>) =>
            HoldsMutableState(lazy.GetProperty(nameof(Lazy<>.Value))!.GetValue(value)),
        _ => CanBeSet(value.GetType()) && value.GetType().GetProperty("IsReadOnly")?.GetValue(value) is not true,
    };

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
    }

    private sealed class Box
    {
        public int Value { get; set; }
    }

    private static JsonSerializerOptions Lock(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed record Sealed(int Number, string Name);
}
