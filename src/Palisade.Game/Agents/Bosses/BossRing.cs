namespace Palisade.Game.AI;

/// <summary>The places around a boss where melee soldiers stand, as offsets that do not turn with it.</summary>
public sealed class BossRing
{
    private const int Sides = 6;
    private const float SideDegrees = 60;

    private readonly List<(string? Holder, Vector3 Offset)> _places = [];

    /// <summary>The soldier's place: its own or the first free one, whichever comes first, or else a new one.</summary>
    public Vector3 Take(string identify, Vector3 firstOffset)
    {
        for (var i = 0; i < _places.Count; i++)
        {
            var (holder, offset) = _places[i];
            if (holder is not null && holder != identify) continue;

            _places[i] = (identify, offset);
            return offset;
        }

        var added = _places.Count == 0 ? firstOffset : NextOffset();
        _places.Add((identify, added));
        return added;
    }

    public void Free(string identify)
    {
        var index = _places.FindIndex(place => place.Holder == identify);
        if (index >= 0) _places[index] = (null, _places[index].Offset);
    }

    /// <summary>A hexagon first, then the gaps in it.</summary>
    private Vector3 NextOffset()
    {
        var degrees = _places.Count < Sides ? SideDegrees : SideDegrees * _places.Count - 330;
        return Quaternion.Around(Vector3.Up, degrees).Rotate(_places[^1].Offset);
    }
}
