/*
 * Turns the events of the attack clips into bullets and blows. BindAnimation binds either Shoot or
 * CloseAttack as the attack event, depending on the attack type. Shoot passes a normal magic
 * attack to MagicNorShoot, which spreads it over a timer, and sends other shots straight to Fire;
 * CloseAttack goes through CloseAttackService. Both paths take their damage from GetPower and aim
 * at whatever ZombieAi holds when the event arrives.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

// What an attack does. The events of the attack clips call these; the behaviours only decide when a clip starts.
public sealed partial class SoldierAI
{
    private const float WidthPerWeaponLevel = 0.2f;
    private const float UntargetedRange = 100;
    private const int ShotsPerReload = 3;
    private const int LevelsPerBolt = 7;
    private const int MostBolts = 6;
    private const float BoltSeconds = 0.3f;
    private const float CircleRadius = 5;
    private const float HammerRadius = 4;
    private const float HammerReach = 2;

    private int _fireGunShootTime;

    public double GetPower(bool isSpecial)
    {
        // An active attack-rate buff doubles the table value, so a power of 50 becomes 100, for
        // skills and normal attacks alike.
        var power = isSpecial ? SoldierAttributeData.SkillPower : SoldierAttributeData.Power;
        return BufferService.sharedInstance.GetAttackRate() is null ? power : power * 2;
    }

    public void Shoot(SceneObject shootPoint, bool isCrazy, bool isSpecial)
    {
        var start = shootPoint.Position;
        PlayShotSound();
        if (Weapon == SoldierAnimatorType.Javelin)
        {
            // The javelin in the hand is parked as its bullet starts; otherwise the soldier would
            // still hold the one it has thrown.
            HoldEffectEnd();
            // A special javelin starts 1 above the soldier's own height, whatever the height of
            // the shoot point.
            if (isSpecial) start.Y = Position.Y + 1;
        }
        else if (Weapon == SoldierAnimatorType.FireGun && ++_fireGunShootTime >= ShotsPerReload)
        {
            // Shots one and two only count up; the third sets off the reload animation and starts
            // the count again at 0.
            Animator.SetTrigger(SoldierAniParams.AddBullet);
            _fireGunShootTime = 0;
        }

        PlayGunFire(isSpecial);
        var width = SoldierAttributeData.WeaponLevel * WidthPerWeaponLevel;
        if (Weapon == SoldierAnimatorType.Magic && !isSpecial) MagicNorShoot(shootPoint);
        else Fire(isSpecial, start, GetPower(isSpecial), width, m_Self.Forward * UntargetedRange);
    }

    /// <summary>A normal magic attack shares its power among a burst of bolts, each with a target of its own.</summary>
    public void MagicNorShoot(SceneObject shootPoint)
    {
        // One bolt, plus one for each full seven levels, up to six: level 6 gives 1, level 7 gives
        // 2, level 35 and above give 6.
        var bolts = Math.Min(SoldierAttributeData.Level / LevelsPerBolt + 1, MostBolts);
        var fired = 0;
        // A stop trigger left over from an earlier cast would end this one at once.
        Animator.ResetTrigger(SoldierAniParams.StopAttack0);

        // One run more than there are bolts, so that the cast is held for a moment after the last.
        Timers.AddTimer(m_Self, BoltSeconds, bolts + 1, FireBolt, isTimeScale: false, EndCast, BoltSeconds, isDeleteSame: false);

        void FireBolt()
        {
            // With 2 bolts the timer runs three times and the third run stops here. A soldier that
            // loses its model in mid-burst fires no more.
            if (fired++ >= bolts || !HasModel) return;

            ZombieAi = Zombies.FindTarget(this);
            // The power is split evenly, so 60 over 3 bolts is 20 each and the whole burst deals
            // no more than one attack's worth.
            Fire(isSpecial: false, shootPoint.Position, GetPower(false) / bolts, width: 0, BezierBullet.PointUpTheRoad());
        }

        void EndCast()
        {
            HoldEffectEnd();
            if (HasModel) Animator.SetTrigger(SoldierAniParams.StopAttack0);
        }
    }

    public void CloseAttack(SceneObject shootPoint, bool isCrazy, bool isSpecial)
    {
        PlayStrikeSound();
        var melee = CloseAttackService.sharedInstance;
        if (isSpecial && Weapon == SoldierAnimatorType.BigHammer)
        {
            // Without a target the hammer lands 2 ahead of the soldier, so the blow still has a
            // centre.
            var centre = ZombieAi?.Position ?? Position + m_Self.Forward * HammerReach;
            melee.HammerAttack(this, 1, centre, HammerRadius, GetPower(true));
        }
        else if (isSpecial && Weapon == SoldierAnimatorType.Axe) StrikeAllAround();
        else melee.Attack(this, isSpecial, ZombieAi, GetPower(Weapon == SoldierAnimatorType.Axe ? IsInSkill : isSpecial));
    }

    private void StrikeAllAround() =>
        CloseAttackService.sharedInstance.CircleAttack(this, 1, Position, CircleRadius, GetPower(true));

    private void Fire(bool isSpecial, Vector3 start, double power, float width, Vector3 pointWithoutTarget)
    {
        var (bullets, shooter, bulletId) = (BulletService.sharedInstance, SoldierInfo.Identify, SoldierAttributeData.BulletId);
        // A target that has lost its model counts as none; the bullet is then sent to
        // pointWithoutTarget.
        if (ZombieAi is { HasModel: true } target)
            bullets.NorShoot(Weapon, isSpecial, start, shooter, bulletId, power, target, width);
        else bullets.NoneShoot(Weapon, isSpecial, start, shooter, bulletId, power, pointWithoutTarget, width);
    }

    private void PlayShotSound()
    {
        switch (Weapon)
        {
            case SoldierAnimatorType.Axe: PlayOneOf(SoundName.sword, 4, priority: 0); break;
            case SoldierAnimatorType.Arrow or SoldierAnimatorType.Javelin: PlayOneOf(SoundName.arch, 3, priority: 0); break;
            case SoldierAnimatorType.FireGun: PlayOneOf(SoundName.gun, 3, priority: 0); break;
            case SoldierAnimatorType.Magic: PlayOneOf(SoundName.magic, 3, priority: 0); break;
        }
    }

    private void PlayStrikeSound()
    {
        if (Weapon is SoldierAnimatorType.SwordShield or SoldierAnimatorType.BigSword or SoldierAnimatorType.Axe)
            PlayOneOf(SoundName.sword, 4, priority: 0);
        else if (Weapon == SoldierAnimatorType.BigHammer) PlayOneOf(SoundName.hammer, 2, priority: 0);
    }
}
