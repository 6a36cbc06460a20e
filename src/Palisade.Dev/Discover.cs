namespace Palisade.Dev;

/// <summary>Finds the tools' plug-in classes, so that no list of them has to be kept.</summary>
public static class Discover
{
    /// <summary>A new instance of every class in this assembly that implements the interface, ordered by name.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discover).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(Activator.CreateInstance)
        .OfType<T>();
}
