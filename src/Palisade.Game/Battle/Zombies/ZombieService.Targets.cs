/*
 * Answers which zombies can be shot or struck, working from the shared _zombieAis list. FindTarget
 * serves shooters and picks from one of the two GetAttackRangeZombie lists, while CloseFindTarget
 * serves melee seekers by BandOf and falls back on FindDiscardTarget. Z grows towards the camp, so
 * a larger Z means a nearer zombie. GetLowestZombie and the front pick in FindTarget rely on Sort
 * having put the foremost zombie first.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class ZombieService
{
    private const float FarthestTargetDepth = -33f;
    private const float UrgentDepth = -8f;

    private readonly List<ZombieAI> _attackRangeZombie = [];
    /// <summary>
    /// Kept apart from _attackRangeZombie, so that a call to one GetAttackRangeZombie overload
    /// leaves the other's last result intact.
    /// </summary>
    private readonly List<ZombieAI> _canFindZombie = [];
    private readonly List<ZombieAI> _nearestBand = [];
    private long _randZombie;

    /// <summary>The targetable zombies beyond a depth. The list is reused by the next call.</summary>
    public List<ZombieAI> GetAttackRangeZombie(float range)
    {
        _attackRangeZombie.Clear();
        foreach (var zombie in _zombieAis)
        {
            if (zombie.CanBeFind && zombie.Position.Z > range) _attackRangeZombie.Add(zombie);
        }

        return _attackRangeZombie;
    }

    /// <summary>Every other zombie, the two halves in turn, to spread a volley. The list is reused by the next call.</summary>
    public List<ZombieAI> GetAttackRangeZombie()
    {
        _canFindZombie.Clear();
        var half = (int)(_randZombie++ % 2);
        // A lone zombie is looked at on every call, since a start at 1 would miss it. With five
        // zombies the calls alternate between indexes 0, 2, 4 and 1, 3.
        for (var i = _zombieAis.Count == 1 ? 0 : half; i < _zombieAis.Count; i += 2)
        {
            if (_zombieAis[i] is { CanBeFind: true, Position.Z: > FarthestTargetDepth } zombie) _canFindZombie.Add(zombie);
        }

        return _canFindZombie;
    }

    /// <summary>A shooter's target. The best soldiers take the front zombie once it is close.</summary>
    public ZombieAI? FindTarget(SoldierAI soldier)
    {
        var inBoom = ClickController.Instance is { IsInBoom: true };
        var candidates = inBoom || soldier.eneryClock is not null || soldier.IsInSkill
            ? GetAttackRangeZombie()
            : GetAttackRangeZombie(soldier.SoldierInfo.ShootRange);
        // The front is the first candidate, which may be only second in line when the alternating
        // list began at index 1.
        if (candidates is not [var front, ..]) return null;
        if (inBoom) return candidates[Global.Random(0, candidates.Count)];

        var urgent = front.Position.Z > UrgentDepth && soldier.SoldierAttributeData.Level == Player.UnlockLevel;
        return urgent || RandomHelper.RandomNumber(0, 100) <= 10 ? front : Global.ArrRandom(candidates);
    }

    /// <summary>A melee target: any zombie of the closest band that has one, else simply the nearest.</summary>
    public ZombieAI? CloseFindTarget(SceneObject seeker)
    {
        _nearestBand.Clear();
        var best = int.MaxValue;
        foreach (var zombie in _zombieAis)
        {
            if (!zombie.CanBeFind || zombie.Position.Z <= Battlefield.BackDis) continue;

            var band = BandOf(zombie.Position, seeker.Position);
            // Bands met in the order 3, 2, 2, 4 leave the two zombies of band 2: a lower band
            // empties the list, an equal one joins it and a higher one is passed over.
            if (band < best) _nearestBand.Clear();
            if (band <= best) _nearestBand.Add(zombie);
            best = Math.Min(best, band);
        }

        return Global.ArrRandom(_nearestBand) ?? FindDiscardTarget(seeker);
    }

    /// <summary>The nearest targetable zombie.</summary>
    public ZombieAI? FindDiscardTarget(SceneObject seeker) =>
        _zombieAis.Where(zombie => zombie.CanBeFind).MinBy(zombie => Vector3.Distance(zombie.Position, seeker.Position));

    /// <summary>
    /// Null when the front zombie is untargetable, even if one behind it could be targeted.
    /// </summary>
    public ZombieAI? GetLowestZombie() => _zombieAis is [{ CanBeFind: true } front, ..] ? front : null;

    public List<ZombieAI> GetRange(Vector3 point, float range) =>
        _zombieAis.FindAll(zombie => zombie.CanBeFind && Vector3.Distance(zombie.Position, point) < range);

    public List<ZombieAI> GetRange(ZombieAI? zombie, float range) => zombie is null ? [] : GetRange(zombie.Position, range);

    public ZombieAI? GetZombieAi(SceneObject sceneObject) => _zombieAis.Find(zombie => zombie.gameObject == sceneObject);

    public ZombieAI? GetBossAi() => _zombieAis.Find(zombie => zombie.ZombieType == Boss);

    private static int BandOf(Vector3 zombie, Vector3 seeker) => Vector3.Distance(zombie, seeker) switch
    {
        < 2f => 1,
        <= 8f => 2,
        _ => zombie.Z > Battlefield.CollectDis ? 3 : 4,
    };
}
