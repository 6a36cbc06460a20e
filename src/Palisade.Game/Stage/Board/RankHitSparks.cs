using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>
/// Shows the sparks where blows and shots land. A big fight lands dozens of blows on a few bodies at once, so where
/// <see cref="FlashesNearby"/> flashes are still lit close by, the next hit shows its sparks without its flash, and the
/// crowd stays readable.
/// </summary>
public sealed class RankHitSparks
{
    /// <summary>How many bright flashes may burn at once near one place.</summary>
    public const int FlashesNearby = 2;

    /// <summary>What counts as one place, on the ground.</summary>
    public const float NearbyDistance = 3;

    private const string FlashChild = "Flash";

    private readonly List<(SceneObject Hit, ParticleSystem Flash)> _lit = [];

    /// <summary>Plays a hit effect of the stage at a point, and switches its flash off where others already burn.</summary>
    public SceneObject? Show(string effect, Vector3 at)
    {
        if (Particles.ShowParticle(effect, AssetsBundles.Rank, at) is not { } hit) return null;

        _lit.RemoveAll(lit => lit.Hit == hit || !lit.Hit.IsActive || lit.Flash.IsStopped);
        var crowded = _lit.Count(lit => Vector3.Distance(lit.Hit.Position.Flat, at.Flat) < NearbyDistance) >= FlashesNearby;
        if (hit.FindChild(FlashChild) is not { } flash) return hit;

        flash.SetActive(!crowded);
        if (!crowded && flash.Find<ParticleSystem>() is { } system) _lit.Add((hit, system));
        return hit;
    }
}
