namespace Palisade.Engine;

/// <summary>Where one layer of an animator is. The normalised time counts clip lengths and goes on past 1.</summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float NormalizedTime, AnimationClip? Clip);
