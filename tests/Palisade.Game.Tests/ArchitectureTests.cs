using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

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
            where !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field))
            select $"{type.Name}.{field.Name}";

        Assert.Equal(["Host.s_current"], fields);
    }

    [Fact]
    public void Only_the_desktop_project_knows_the_window_and_drawing_libraries()
    {
        var names =
            Windowless.SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(reference => reference.Name ?? "");

        Assert.DoesNotContain(names, name => name.Contains("Raylib") || name.Contains("Skia"));
    }

    // A read-only field only fixes which collection it holds; what is in it stays open to change unless the collection is
    // one of the immutable or frozen kinds, and so is every collection within it, in a tuple or not.
    private static bool IsMutableCollection(FieldInfo field) =>
        field.DeclaringType is { ContainsGenericParameters: false } && HoldsMutableCollection(field.GetValue(null));

    private static bool HoldsMutableCollection(object? value) => value switch
    {
        string => false,
        ITuple tuple => Enumerable.Range(0, tuple.Length).Any(index => HoldsMutableCollection(tuple[index])),
        IEnumerable items => items.GetType().Namespace is not ("System.Collections.Immutable" or "System.Collections.Frozen")
            || items.Cast<object?>().Any(HoldsMutableCollection),
        _ => false,
    };
}
