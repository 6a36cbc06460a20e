using System.Text.Json.Serialization;

namespace Palisade.Game.Tool;

/// <summary>Wraps a list in a record, for the record serializer.</summary>
public sealed class Serialization<T>(List<T> list)
{
    public Serialization() : this([])
    {
    }

    public List<T> target { get; set; } = list;

    public List<T> ToList() => target;
}

/// <summary>Wraps a dictionary in a record of two lists, for the record serializer.</summary>
public sealed class Serialization<K, V>(Dictionary<K, V> dictionary) : IJsonOnSerializing, IJsonOnDeserialized where K : notnull
{
    private Dictionary<K, V> target = dictionary;

    public Serialization() : this([])
    {
    }

    public List<K> keys { get; set; } = [];

    public List<V> values { get; set; } = [];

    public Dictionary<K, V> ToDictionary() => target;

    void IJsonOnSerializing.OnSerializing() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    void IJsonOnDeserialized.OnDeserialized() => target = keys.Zip(values).ToDictionary();
}
