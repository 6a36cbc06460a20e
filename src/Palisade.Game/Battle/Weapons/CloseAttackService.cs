using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Applies melee hits: a single blow, a circle, or a hammer's travelling shock wave.</summary>
public sealed class CloseAttackService : Singleton<CloseAttackService>
{
    private const int HammerPulses = 3;

    private readonly List<ZombieAI> _sectorZombies = [];

    public void Attack(SoldierAI soldierAi, bool isSpecialBullet, ZombieAI? zombieAi, double power)
    {
        if (zombieAi is null || !soldierAi.IsMoveCloseToZombie()) return;

        Strike(soldierAi, zombieAi, power);
        if (!isSpecialBullet) soldierAi.AddEnergy();
    }

    public void CircleAttack(SoldierAI soldierAi, int damageAdd, Vector3 pos, float len, double power)
    {
        foreach (var zombie in Within(Zombies.zombieAis, pos, len)) Strike(soldierAi, zombie, power);
    }

    /// <summary>Widening pulses roll ahead of the soldier. Each zombie present at the blow is hit at most once.</summary>
    public void HammerAttack(SoldierAI soldierAi, int damageAdd, Vector3 pos, float len, double power)
    {
        var unhit = Global.CopyList(Zombies.zombieAis);
        var forward = soldierAi.m_Self.Forward;
        var index = 0;
        Timers.AddTimer(0.2f, HammerPulses, () =>
        {
            // The figure of a zombie that has died since the blow may already belong to another.
            unhit.RemoveAll(zombie => !Zombies.zombieAis.Contains(zombie));
            foreach (var zombie in Within(unhit, pos + forward * (index * 2.5f), len * (1f + 0.2f * index)))
            {
                Strike(soldierAi, zombie, power);
                unhit.Remove(zombie);
            }

            index++;
        });
    }

    /// <summary>The target and the zombies in a sector ahead. The list is reused by the next call.</summary>
    public List<ZombieAI> GetSectorZombie(SceneObject trans, float angle, float len, ZombieAI? target)
    {
        _sectorZombies.Clear();
        foreach (var zombie in Zombies.zombieAis)
        {
            var offset = zombie.Position - trans.Position;
            if (zombie == target || (offset.Length() <= len && Maths.Angle(trans.Forward, offset) <= angle * 0.5f))
            {
                _sectorZombies.Add(zombie);
            }
        }

        return _sectorZombies;
    }

    private static List<ZombieAI> Within(List<ZombieAI> zombies, Vector3 centre, float radius) =>
        zombies.FindAll(zombie => Vector3.Distance(zombie.Position, centre) < radius);

    private static void Strike(SoldierAI soldier, ZombieAI zombie, double power)
    {
        zombie.SubtractHealthy(power);
        zombie.SetAttackTarget(soldier);
        zombie.ChangeColor();
    }
}
