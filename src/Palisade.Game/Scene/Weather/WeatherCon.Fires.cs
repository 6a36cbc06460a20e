/*
 * NightFire either hands a timer a callback that switches one pair of objects per run, or switches
 * everything off at once. Each callback captures its own counter, which moves to the next pair
 * with every run. Pair p occupies entries 2p and 2p + 1, so four pairs need eight entries in each
 * array used.
 */
namespace Palisade.Game;

// The camp's fires, which are lit pair by pair at nightfall and go out in the opposite order.
public sealed partial class WeatherCon
{
    private const float FirstPairDelay = 0.5f;
    private const float PairInterval = 0.3f;
    private const int Pairs = 4;
    private const int RunsOfSmoke = 2;

    private enum FireMode { Light, PutOut, AllOff }

    /// <summary>The eight fires.</summary>
    public SceneObject[] NightFireStart { get; set; } = [];

    /// <summary>The puff with which each fire goes out.</summary>
    public SceneObject[] NightFireEnd { get; set; } = [];

    private void NightFire(FireMode mode)
    {
        switch (mode)
        {
            case FireMode.Light:
                var nextToLight = 0;
                RunPairs(Pairs, () => SwitchPair(NightFireStart, nextToLight++, true));
                break;
            case FireMode.PutOut:
                var nextToPutOut = Pairs - 1;
                // Six runs count 3, 2, 1, 0, -1, -2: four put out a pair and start its puffs, and
                // the last two only give the smoke time before the puffs are switched off.
                RunPairs(Pairs + RunsOfSmoke, () => PutOut(nextToPutOut--), () => SwitchOff(NightFireEnd));
                break;
            default:
                SwitchOff(NightFireStart);
                SwitchOff(NightFireEnd);
                break;
        }
    }

    private void RunPairs(int runs, Action run, Action? done = null) =>
        TimerTool.Instance.AddTimer(Object, PairInterval, runs, run, false, done, FirstPairDelay, false);

    private void PutOut(int pair)
    {
        // The extra runs arrive with a negative pair, which would index outside the arrays.
        if (pair < 0) return;
        SwitchPair(NightFireStart, pair, false);
        SwitchPair(NightFireEnd, pair, true);
    }

    private static void SwitchPair(SceneObject[] objects, int pair, bool active)
    {
        objects[2 * pair].SetActive(active);
        objects[2 * pair + 1].SetActive(active);
    }

    private static void SwitchOff(SceneObject[] objects) => Array.ForEach(objects, item => item.SetActive(false));
}
