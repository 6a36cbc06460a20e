namespace Palisade.Game.Oribel;

/// <summary>Rations sound effects, so that a burst of hits can neither flood the mixer nor starve the screens' sounds.</summary>
internal sealed class EffectQueue
{
    private const int MaxRequestsPerClip = 2;
    private const float AgeingStep = 0.016f;

    private readonly SortedList<int, List<SoundData>> _effectPool = [];
    private bool _isBattlePlay;

    public void Add(SoundData request)
    {
        if (!_effectPool.TryGetValue(request.priority, out var requests)) _effectPool[request.priority] = requests = [];
        if (requests.Count(other => other.clipName == request.clipName) < MaxRequestsPerClip) requests.Add(request);
    }

    public void Age()
    {
        // A callback may make a new request, hence no enumerators.
        for (var list = 0; list < _effectPool.Count; list++)
        {
            var requests = _effectPool.GetValueAtIndex(list);
            for (var i = 0; i < requests.Count; i++)
            {
                var request = requests[i];
                request.time -= AgeingStep;
                if (request.time > 0) continue;
                requests.RemoveAt(i--);
                request.action?.Invoke(0);
            }
        }
    }

    /// <summary>The request whose turn it is: battle sounds and the highest other priority take turns.</summary>
    public SoundData? TakeNext()
    {
        var requests = _isBattlePlay
            ? _effectPool.LastOrDefault(list => list.Key != SoundData.BattlePriority && list.Value.Count > 0).Value
            : _effectPool.GetValueOrDefault(SoundData.BattlePriority);
        _isBattlePlay = !_isBattlePlay;

        var next = requests?.Find(request => !request.markPlay);
        next?.markPlay = true;
        return next;
    }
}
