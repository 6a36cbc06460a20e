using System.Diagnostics.CodeAnalysis;

namespace Palisade.Engine;

/// <summary>Tests of cached references: a destroyed thing is as gone as a null.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed.</summary>
    public static SceneObject? OrNull(this SceneObject? item) => item.IsAlive() ? item : null;

    /// <summary>The component, or null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? item) where T : Component => item.IsAlive() ? item : null;
}
