using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Palisade.Game.Tests;

public sealed class ArchitectureTests
{
    private static readonly Assembly[] Windowless =
        [typeof(Host).Assembly, typeof(PlatformServices).Assembly, typeof(GameBoot).Assembly];

    [Fact]
    public void The_current_host_is_the_only_mutable_static()
    {
        var fields =
            from type in Windowless.SelectMany(assembly => assembly.GetTypes())
            where !type.Name.StartsWith('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && (!field.IsInitOnly || IsEmptyCollection(field))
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

    // A read-only field that holds a list or map with nothing in it can only be meant for filling later.
    private static bool IsEmptyCollection(FieldInfo field) =>
        field.FieldType is { IsGenericType: true, Namespace: "System.Collections.Generic", IsInterface: false }
        && field.DeclaringType is { ContainsGenericParameters: false }
        && field.GetValue(null) is IEnumerable items && !items.Cast<object>().Any();
}
