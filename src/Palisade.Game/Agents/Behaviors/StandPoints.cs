namespace Palisade.Game.AI;

/// <summary>The places before the fence where melee soldiers wait between fights, kept apart from each other.</summary>
public sealed class StandPoints
{
    private const float HalfWidth = 5.5f;
    private const float Spacing = 2;
    private const int Attempts = 10;

    private readonly List<Vector3> _standPosList = [];

    public static StandPoints Current => Host.Current.Get<StandPoints>();

    public IReadOnlyList<Vector3> Taken => _standPosList;

    /// <summary>Takes a free place; when the line is too crowded, gives any place without recording it.</summary>
    public Vector3 GetRandPos(int attempt = 0)
    {
        var point = new Vector3(Dice.Range(-HalfWidth, HalfWidth), 0, Dice.Range(-1, 1));
        if (attempt >= Attempts) return point;
        if (!StandPosCheck(point)) return GetRandPos(attempt + 1);

        _standPosList.Add(point);
        return point;
    }

    public void RemoveStandPos(Vector3 point) => _standPosList.Remove(point);

    private bool StandPosCheck(Vector3 point) => _standPosList.TrueForAll(taken => Vector3.Distance(taken, point) >= Spacing);
}
