using System.Globalization;

namespace Palisade.Game;

/// <summary>Puts the events of the animation tables onto the clips of models.</summary>
public sealed class AnimatorEventService : Singleton<AnimatorEventService>
{
    public const int AllLayers = -1;
    private const string CommonKey = "SoldierAll";

    /// <summary>Where "end" lies on an animator's clip: early enough for a transition out of it not to skip it.</summary>
    private const float AnimatorEnd = 0.9f;

    /// <summary>The models whose clips, which all their copies share, have their events.</summary>
    private readonly HashSet<string> _addEventHis = [];

    /// <summary>From now on, setting the event key of an instanced animator installs that key's events.</summary>
    public static void SupplyInstancedEvents() => Host.Current.Get<ClipEventSource>().Lookup = InstancedEvents;

    public static ClipEvent SetEventParam(ClipEvent clipEvent, string eventType, string value) =>
        eventType == "int" && value != "#"
            ? clipEvent with { IntParameter = int.Parse(value, CultureInfo.InvariantCulture) }
            : clipEvent;

    /// <summary>Adds a key's events, and those common to all soldiers, to all clips or to the one playing on a layer.</summary>
    public void AddEvent(string modelId, Animator animator, string eventKey, int layer = AllLayers)
    {
        if (!_addEventHis.Add(modelId)) return;

        AnimationClip?[] clips = layer == AllLayers ? [.. animator.Controller.Clips] : [animator.GetState(layer).Clip];
        foreach (var (index, row) in Rows(eventKey).Index())
        {
            foreach (var clip in clips.OfType<AnimationClip>())
            {
                AddOnce(row, clip);
                if (index == 0) AddNormalEvent(clip);
            }
        }
    }

    /// <summary>Adds a key's events to the clips of an instanced model for good, whatever event key its copies have.</summary>
    public void AddEvent(string modelId, IEnumerable<AnimationClip> animationInfos, string eventKey)
    {
        if (!_addEventHis.Add("animationInstance" + modelId)) return;

        foreach (var clip in animationInfos)
        {
            foreach (var clipEvent in InstancedEvents(eventKey, clip)) clip.AddEvent(clipEvent);
        }
    }

    public void AddNormalEvent(AnimationClip clip)
    {
        foreach (var row in Rows(CommonKey)) AddOnce(row, clip);
    }

    private static IReadOnlyList<AnimatorTimeData> Rows(string key) =>
        TableService.sharedInstance.AnimatorTimeTable.GetDataByKey(key) ?? [];

    private static IEnumerable<ClipEvent> InstancedEvents(string key, AnimationClip clip) =>
        Rows(key).SelectMany(row => EventsOf(row, clip, end: 1));

    private static void AddOnce(AnimatorTimeData row, AnimationClip clip)
    {
        foreach (var added in EventsOf(row, clip, AnimatorEnd))
        {
            if (clip.Events.All(present => present.Name != added.Name)) clip.AddEvent(added);
        }
    }

    private static IEnumerable<ClipEvent> EventsOf(AnimatorTimeData row, AnimationClip clip, float end)
    {
        if (row.ClipName != clip.Name) yield break;

        for (var i = 0; i < row.Events.Count; i++)
        {
            if (TableService.sharedInstance.AnimatorEventTable.GetData(row.Events[i]) is not { } kind) continue;

            var share = row.EventTimes[i] switch
            {
                "start" => 0,
                "end" => end,
                var text => float.Parse(text, CultureInfo.InvariantCulture),
            };
            var placed = new ClipEvent(kind.EventName, share * clip.Length);
            yield return SetEventParam(placed, kind.EventParamType, row.EventParams[i]);
        }
    }
}
