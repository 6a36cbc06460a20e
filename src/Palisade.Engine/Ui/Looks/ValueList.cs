namespace Palisade.Engine.Ui;

/// <summary>A fixed list that equals any other with the same items, for use in cache keys.</summary>
public sealed class ValueList<T>(IReadOnlyList<T> items) : IEquatable<ValueList<T>>
{
    private readonly int _hash = items.Aggregate(0, HashCode.Combine);

    public IReadOnlyList<T> Items => items;

    public bool Equals(ValueList<T>? other) =>
        ReferenceEquals(this, other) || (other is not null && items.SequenceEqual(other.Items));

    public override bool Equals(object? obj) => Equals(obj as ValueList<T>);

    public override int GetHashCode() => _hash;
}
