/*
 * Holds the remaining tutorial steps as a stored list whose first entry is the current one, along
 * with flags for the player's first actions. CompleteNode shortens the list in memory; setting one
 * of the purchase, combine or collect flags to true then writes the list through EndStep and
 * reports the milestone. The list is written as it stands at that moment, so nodes finished
 * afterwards wait for the next save.
 */
using static Palisade.Game.StoredKey;

namespace Palisade.Game;

/// <summary>The tutorial record: the steps still to play and the one-time flags of the introductions that follow.</summary>
public sealed partial class GuideData
{
    /// <summary>
    /// The two conversions must stay a pair: the stored text has the shape of the Serialization
    /// wrapper, not of a bare list.
    /// </summary>
    private readonly Stored<List<Guide>> _guides = PlainText("Guide").As(
        json => JsonHelper.FromJson<Serialization<Guide>>(json).ToList(),
        steps => JsonHelper.ToJson(new Serialization<Guide>(steps)));

    private readonly Stored<bool> _isFirstLogin = PlainFlag("IsFirstLogin");
    private readonly Stored<bool> _isCompleted = PlainFlag("GuideIsCompleted");
    private readonly Stored<bool> _isFirstPurchase = PlainFlag("IsFirstPurchase");
    private readonly Stored<bool> _isSecondPurchase = PlainFlag("IsSecondPurchase");
    private readonly Stored<bool> _isFirstCombine = PlainFlag("IsFirstCombine");
    private readonly Stored<bool> _isFirstCollect = PlainFlag("IsFirstCollect");
    private readonly Stored<bool> _isFirstLevelUp = PlainFlag("IsFirstLevelUp");

    public GuideData()
    {
        // Seeds only when nothing is stored. Testing for an empty list instead would restart the
        // tutorial for a player who has finished it.
        if (!_guides.Exists) _guides.Value = [Step(1, 23000, 23001), Step(2, 0, 23002), Step(3, 0, 0), Step(4, 23003, 0)];
    }

    public IReadOnlyList<Guide> guides => _guides.Value;

    /// <summary>The idle battle stands still: the window is out of focus, or a dialogue or pop-up holds the game.</summary>
    public bool battlePause { get; set; }

    public bool isFirstLogin { get => _isFirstLogin.Value; set => _isFirstLogin.Value = value; }

    public bool isCompleted { get => _isCompleted.Value; set => _isCompleted.Value = value; }

    public bool isFirstLevelUp { get => _isFirstLevelUp.Value; set => _isFirstLevelUp.Value = value; }

    public bool isFirstPurchase
    {
        get => _isFirstPurchase.Value;
        set => Set(_isFirstPurchase, value, () => EndStep("CompletionGuidelines_1"));
    }

    public bool isSecondPurchase
    {
        get => _isSecondPurchase.Value;
        set => Set(_isSecondPurchase, value, () => EndStep("CompletionGuidelines_2"));
    }

    public bool isFirstCombine
    {
        get => _isFirstCombine.Value;
        set => Set(_isFirstCombine, value, () =>
        {
            isOpenFreeAirSupply = true;
            ZombieService.sharedInstance.StopGuideZombie();
            EndStep("CompletionGuidelines_3");
        });
    }

    public bool isFirstCollect
    {
        get => _isFirstCollect.Value;
        set => Set(_isFirstCollect, value, () => EndStep("CompletionGuidelines_4"));
    }

    /// <summary>
    /// Null once every step has been played.
    /// </summary>
    public Guide? GetCurrentGuide() => _guides.Value.FirstOrDefault();

    /// <summary>Finishes the current node. Only ended steps are saved, so a restart replays a half-done one.</summary>
    public void CompleteNode()
    {
        if (GetCurrentGuide() is not { } current) return;

        if (current.nodes.Count > 0)
        {
            // Nodes and plots are matched by position, so both lose their first entry together.
            // From nodes 1 and 2, one call leaves 2; the next empties the step and drops it in the
            // same call, making the following step current.
            current.nodes.RemoveAt(0);
            current.plots.RemoveAt(0);
        }

        if (current.nodes.Count == 0) _guides.Value.RemoveAt(0);
        // Writes the empty list at once; otherwise a restart would load the last saved steps and
        // replay them.
        if (guides.Count == 0) Save();
    }

    public void Save() => _guides.Save();

    private void EndStep(string eventName)
    {
        Save();
        TrackEvent.Event(eventName);
    }

    private static void Set(Stored<bool> flag, bool value, Action whenTrue)
    {
        // Stored before the reaction runs, so code called from it already reads the new value.
        flag.Value = value;
        if (value) whenTrue();
    }

    private static Guide Step(int step, int firstPlot, int secondPlot) =>
        new() { step = step, nodes = [1, 2], plots = [firstPlot, secondPlot] };
}
