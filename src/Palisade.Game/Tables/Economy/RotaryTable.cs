namespace Palisade.Game.Table;

/// <summary>The sectors of the three wheels, and the weighted draw among them.</summary>
public sealed class RotaryTable : LookupTable<string, RotaryData>
{
    private const int LargePot = 61;
    private const int MediumPot = 51;

    // The lucky spin rewrites its weights, so this table keeps copies of the shared rows.
    public RotaryTable(RotaryInfo asset) : base(asset.Data.Select(row => row with { }), row => row.Id)
    {
        ListData_1 = [.. Rows.Where(row => row.Type == 1)];
        ListData_2 = [.. Rows.Where(row => row.Type == 2)];
        ListData_3 = [.. Rows.Where(row => row.Type == 3)];
    }

    public IReadOnlyList<RotaryData> ListData_1 { get; }
    public IReadOnlyList<RotaryData> ListData_2 { get; }
    public IReadOnlyList<RotaryData> ListData_3 { get; }

    public RotaryData? GetData(string id) => Find(id, "Do not get RotaryData ");

    /// <summary>Draws a sector of a wheel and returns its position. Only the lucky spin, type 1, reads the pot.</summary>
    public int GetRandomReward(int num, out string rewardId, int type)
    {
        if (type == 1) ChangeWeight(num);

        var wheel = type switch
        {
            1 => ListData_1,
            2 => ListData_2,
            3 => ListData_3,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such wheel"),
        };
        var position = Math.Max(0, WeightedDraw.Pick([.. wheel.Select(row => row.Weight)]));
        rewardId = wheel[position].Id;
        return position;
    }

    /// <summary>Makes the lucky spin likelier to pay out, and less likely to grow, as its pot fills.</summary>
    public void ChangeWeight(int num)
    {
        (int Position, int Weight)[] changes = num switch
        {
            >= LargePot => [(0, 2200), (2, 100)],
            >= MediumPot => [(0, 2100), (4, 300), (6, 300)],
            _ => [(0, 1500), (2, 200), (4, 600), (6, 600)],
        };
        foreach (var (position, weight) in changes) ListData_1[position].Weight = weight;
    }
}
