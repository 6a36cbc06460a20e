/*
 * Turns a written node into a plain one by walking it recursively. At each map, Flatten first
 * merges the bases in unexpanded, Enter then adds the map's variables to the scope, and only then
 * are the remaining fields expanded and appends joined. Because merging precedes substitution, a
 * variable set in an extending map also changes the fields it inherits. Scopes are immutable and
 * passed down, so siblings cannot affect each other.
 */
using System.Text.RegularExpressions;
using Scope = System.Collections.Immutable.ImmutableDictionary<string, Palisade.Engine.ContentNode>;

namespace Palisade.Engine;

/// <summary>Expands "extends", "vars", "defaults" and $variables into plain nodes.</summary>
internal sealed partial class Inheritance(ContentLibrary library, string kind)
{
    /// <summary>
    /// Variable uses and extends steps count as well as nesting, so a loop such as a: $b with b: $a
    /// ends in an error rather than a stack overflow.
    /// </summary>
    private const int DeepestNesting = 100;

    public ContentNode Expand(ContentNode node) => Expand(node, Scope.Empty, 0);

    /// <summary>Lays a node over a base: maps merge by key, "key+" appends to a list, and anything else replaces.</summary>
    private static ContentNode Merge(ContentNode under, ContentNode over)
    {
        if (!under.IsMap || !over.IsMap) return over;

        var merged = under.Entries.ToList();
        foreach (var entry in over.Entries)
        {
            var index = merged.FindIndex(known => known.Key == entry.Key);
            // Keys are compared whole: tags+ over tags leaves both entries standing until
            // ApplyAppends, while tags+ over tags+ is joined at once.
            if (index < 0) merged.Add(entry);
            else merged[index] = entry.Key.EndsWith('+') ? Join(merged[index], entry) : Merge(merged[index], entry);
        }

        return over.WithChildren(merged);
    }

    private static ContentNode Join(ContentNode first, ContentNode second) =>
        new(first.File, first.Line, first.Key, ContentShape.List, "", [.. first.Items, .. second.Items]);

    /// <summary>
    /// Needs expanded entries, so that a variable has already become its list: tags: [a] with
    /// tags+: [b] gives tags: [a, b]. Without a tags entry, the addition takes that name.
    /// </summary>
    private static IEnumerable<ContentNode> ApplyAppends(List<ContentNode> entries)
    {
        foreach (var addition in entries.FindAll(entry => entry.Key.EndsWith('+')))
        {
            var index = entries.FindIndex(entry => entry.Key == addition.Key[..^1]);
            if (index >= 0) entries[index] = Join(entries[index], addition);
            else entries.Add(addition.WithKey(addition.Key[..^1]));
            entries.Remove(addition);
        }

        return entries;
    }

    [GeneratedRegex(@"\$\{(\w+)\}|\$([A-Za-z_]\w*)")]
    private static partial Regex Variable();

    private ContentNode Expand(ContentNode node, Scope scope, int depth)
    {
        if (depth > DeepestNesting) throw node.Error("this definition refers to itself");
        if (node.IsScalar) return Substitute(node, scope, depth);
        if (node.IsList) return node.WithChildren(ExpandAll(node.Items, scope, depth));
        if (!node.IsMap) return node;

        node = Flatten(node, scope, depth);
        var fields = node.Entries.Where(entry => entry.Key is not ("vars" or "defaults"));
        return node.WithChildren(ApplyAppends([.. ExpandAll(fields, Enter(node, scope), depth)]));
    }

    private IEnumerable<ContentNode> ExpandAll(IEnumerable<ContentNode> nodes, Scope scope, int depth) =>
        nodes.Select(node => Expand(node, scope, depth + 1)).Where(node => node.Shape != ContentShape.Removed);

    private ContentNode Flatten(ContentNode node, Scope scope, int depth)
    {
        if (node["extends"] is not { } bases) return node;

        var inner = Enter(node, scope);
        var merged = node.WithChildren([]);
        // Names are expanded first, so one variable may supply several. This also checks the
        // depth, which stops a base that extends itself. Later bases win over earlier ones.
        foreach (var name in ExpandAll(bases.Items, inner, depth).SelectMany(names => names.Items))
        {
            var source = library.FindBase(kind, name) ?? throw name.Error($"there is no '{name.AsText()}' to extend");
            if (!source.IsMap) throw name.Error($"'{name.AsText()}' is not a map, so it cannot be extended");

            merged = Merge(merged, Flatten(source, inner, depth + 1));
        }

        return Merge(merged, node.Without("extends"));
    }

    // A variable's value stays unexpanded until it is used, so it may mention variables that are defined after it.
    private Scope Enter(ContentNode map, Scope outer)
    {
        var scope = outer;
        foreach (var fallback in map.EntriesOf("defaults"))
        {
            if (!outer.ContainsKey(fallback.Key)) scope = scope.SetItem(fallback.Key, fallback);
        }

        foreach (var variable in map.EntriesOf("vars"))
        {
            // "cloth: $trim" passes an outer value on, also where an inner variable has that name.
            var passesOn = variable.IsScalar && Variable().Matches(variable.Scalar) is { Count: > 0 } uses
                && uses.All(use => outer.ContainsKey(NameIn(use)) || NameIn(use) == variable.Key);
            // Resolved now against the outer scope; left for later, cloth: $cloth would find
            // itself in the new scope and recurse to the depth limit.
            scope = scope.SetItem(variable.Key, passesOn ? Substitute(variable, outer, 0) : variable);
        }

        return scope;
    }

    private static string NameIn(Match use) => use.Groups[1].Success ? use.Groups[1].Value : use.Groups[2].Value;

    private ContentNode Substitute(ContentNode scalar, Scope scope, int depth)
    {
        if (!scalar.Scalar.Contains('$')) return scalar;

        var whole = Variable().Match(scalar.Scalar);
        // A scalar that is just one variable becomes its value in any shape, even a list or map;
        // inside longer text the value is inserted as text.
        if (whole.Length == scalar.Scalar.Length) return ValueOf(whole).WithKey(scalar.Key);
        return scalar.WithScalar(Variable().Replace(scalar.Scalar, use => ValueOf(use).AsText()));

        ContentNode ValueOf(Match use)
        {
            // The scope wins over the palette, and the value is expanded in the scope where it is
            // used.
            var value = scope.GetValueOrDefault(NameIn(use)) ?? library.FindWritten("palette", NameIn(use));
            return Expand(value ?? throw scalar.Error($"there is no variable '{NameIn(use)}'"), scope, depth + 1);
        }
    }
}
