namespace Palisade.Engine;

/// <summary>Repeatable irregularity for looks, which draws nothing from the game's random source.</summary>
internal struct Noise(int seed)
{
    private uint _state = Mix((uint)seed);

    /// <summary>Seeded by a place, so that the triangles that share a corner agree on it.</summary>
    public static Noise At(Vector3 place, int seed)
    {
        var cell = Vector3.Round(place * 512 + new Vector3(0.123f));
        return new Noise((int)Mix(Mix(Mix((uint)seed) + (uint)(int)cell.X) + (uint)(int)cell.Y) + (int)cell.Z);
    }

    /// <summary>Rolling values from -1 to 1, with about one hill to a unit.</summary>
    public static float Smooth(Vector2 place, int seed)
    {
        var cell = new Vector2(MathF.Floor(place.X), MathF.Floor(place.Y));
        var part = place - cell;
        part *= part * (new Vector2(3) - 2 * part);
        float Corner(int x, int y) => At(new Vector3(cell.X + x, 0, cell.Y + y), seed).Signed();
        return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), part.X), float.Lerp(Corner(0, 1), Corner(1, 1), part.X), part.Y);
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Next()
    {
        _state += 0x9E3779B9;
        return (Mix(_state) >> 8) / (float)(1 << 24);
    }

    public float Signed() => Next() * 2 - 1;

    public float Between(Vector2 range) => float.Lerp(range.X, range.Y, Next());

    public int Index(int count) => (int)(Next() * count);

    public Vector3 InCube() => new(Signed(), Signed(), Signed());

    public Vector3 Direction()
    {
        var y = Signed();
        var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
        var radius = MathF.Sqrt(1 - y * y);
        return new Vector3(sin * radius, y, cos * radius);
    }

    private static uint Mix(uint value)
    {
        value = (value ^ (value >> 16)) * 0x7FEB352D;
        value = (value ^ (value >> 15)) * 0x846CA68B;
        return value ^ (value >> 16);
    }
}
