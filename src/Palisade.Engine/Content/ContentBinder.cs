/*
 * Turns content nodes into typed objects by reflection. Fill matches each entry to a property and
 * has Read convert the value to the property's type; Read in turn calls Fill for nested records
 * and itself for the items of collections. The owner travels down through these calls, because
 * paths to scene objects start from it. Properties without an entry keep their defaults.
 */
using System.Collections;
using System.Reflection;

namespace Palisade.Engine;

/// <summary>Sets public properties from content, by name and regardless of case.</summary>
/// <remarks>
/// Beside plain values, lists, maps and nested records it reads assets by name, scene objects and components by their path
/// from the owner, and any type with a static <c>Read(ContentNode)</c>.
/// </remarks>
public static class ContentBinder
{
    private const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance;

    public static T Fill<T>(T target, ContentNode fields, SceneObject? owner = null) where T : class
    {
        foreach (var field in fields.Entries)
        {
            var property = FindProperty(target.GetType(), field.Key)
                ?? throw field.Error($"{target.GetType().Name} has no such field");
            // Without DoNotWrapExceptions, an error thrown in a setter would arrive inside a
            // TargetInvocationException.
            property.SetValue(
                target, Read(property.PropertyType, field, owner), BindingFlags.DoNotWrapExceptions, null, null, null);
        }

        return target;
    }

    public static T Read<T>(ContentNode node, SceneObject? owner = null) => (T)Read(typeof(T), node, owner);

    /// <summary>
    /// The exact name goes first, so that two properties that differ only in case are not ambiguous
    /// when one matches exactly. A property without a public setter counts as missing, which Fill
    /// reports as an unknown field.
    /// </summary>
    private static PropertyInfo? FindProperty(Type type, string name) =>
        (type.GetProperty(name, PublicMembers) ?? type.GetProperty(name, PublicMembers | BindingFlags.IgnoreCase)) is
        { SetMethod.IsPublic: true } property ? property : null;

    private static object Read(Type type, ContentNode node, SceneObject? owner)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of these tests matters: a string is also an IEnumerable, so it must be caught
        // here before it could be taken for a collection.
        if (ReadPlain(type, node) is { } plain) return plain;
        if (Assets.IsAsset(type)) return Assets.Current.Read(type, node);
        if (type == typeof(SceneObject)) return Locate(node, owner);
        if (type.IsAssignableTo(typeof(Component)))
        {
            // Takes the first component of this type or of one derived from it.
            return Locate(node, owner).Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw node.Error($"'{node.AsText()}' has no {type.Name}");
        }

        // This is how a Tone's Pitch becomes a Sweep. It precedes the collection test, so a
        // collection with its own Read uses that.
        if (type.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(ContentNode)]) is { } reader)
        {
            return reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null)
                ?? throw node.Error("cannot be read");
        }

        return type.IsAssignableTo(typeof(IEnumerable)) ? ReadCollection(type, node, owner) : Fill(New(type), node, owner);
    }

    private static object? ReadPlain(Type type, ContentNode node) => type switch
    {
        { IsEnum: true } => node.AsEnum(type),
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(float) => node.AsFloat(),
        _ when type == typeof(int) => node.AsInt(),
        _ when type == typeof(bool) => node.AsBool(),
        _ when type == typeof(Vector2) => node.AsVector2(),
        _ when type == typeof(Vector3) => node.AsVector3(),
        _ when type == typeof(Vector4) => node.AsVector4(),
        _ when type == typeof(Color) => node.AsColor(),
        _ when type == typeof(ContentNode) => node,
        _ => null,
    };

    private static object ReadCollection(Type type, ContentNode node, SceneObject? owner)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var map = (IDictionary)New(typeof(Dictionary<,>).MakeGenericType(keyType, valueType));
            // The key is wrapped in a node so that it passes through the same conversions as a
            // value, which allows enum or number keys. If two keys convert to the same value, the
            // later entry wins.
            foreach (var entry in node.Entries)
                map[Read(keyType, entry.WithScalar(entry.Key), owner)] = Read(valueType, entry, owner);
            return map;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < items.Length; i++) items.SetValue(Read(itemType, node.Items[i], owner), i);
        // An array already serves as a T[], IEnumerable<T> or IReadOnlyList<T>. Other types, such
        // as List<T>, are built by a constructor that takes the items.
        return type.IsInstanceOfType(items) ? items : New(type, [items]);
    }

    /// <summary>
    /// A leading slash searches the current scene, with the slash cut off; other paths start at the
    /// owner, and without an owner they end in the error.
    /// </summary>
    private static SceneObject Locate(ContentNode path, SceneObject? owner) =>
        (path.AsText().StartsWith('/') ? Scene.Current.Find(path.AsText()[1..]) : owner?.FindChild(path.AsText()))
        ?? throw path.Error($"there is no object '{path.AsText()}'");

    private static object New(Type type, object[]? arguments = null) =>
        Activator.CreateInstance(type, arguments) ?? throw new InvalidOperationException($"{type.Name} cannot be made.");
}
