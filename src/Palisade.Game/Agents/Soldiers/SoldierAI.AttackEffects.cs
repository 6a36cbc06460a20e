/*
 * Puts an attack's visual effects on the soldier: muzzle flashes, melee swings, shock waves and
 * the one effect held on the body. StartAttack and HoldEffectStart are bound to the animation
 * controller in BindAnimation, while Shoot asks for the muzzle flash itself. The magic hand
 * effect, the javelin and the big sword's spin share a single slot, _holdEffect, so Hold parks the
 * old effect before it takes a new one. HoldEffectEnd empties the slot, and is also called when a
 * javelin leaves the hand, when a cast or cyclone ends and when ChangeAniState leaves the attack
 * poses.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public sealed partial class SoldierAI
{
    private const string MagicHandEffect = "soldier_model_200007_attack0_Special_Righthand";
    private const int ShockWaves = 3;
    private const float ShockWaveSeconds = 0.2f;
    private const float ShockWaveGap = 2.5f;
    private const float ShockWaveGrowth = 0.2f;
    private static readonly Vector3 MuzzleOffset = new(0.277f, 1.8f, 2);
    private static readonly Vector3 CastingGrip = new(-0.34f, 0.35f, -0.24f);
    private static readonly Vector3 StarDropGrip = new(-0.33f, 0.13f, 0.35f);

    /// <summary>What the soldier holds in its hand, or the big sword's spin.</summary>
    private SceneObject? _holdEffect;

    private SceneObject RightHand => field ??= m_Self.FindDescendant("Righthand") ?? throw Missing($"{m_Self.Name}/Righthand");

    public void StartAttack(bool isCrazy, bool isSpecial)
    {
        if (IsMelee) CloseAttackEffect(false, isSpecial);
        if (isSpecial && !isCrazy) SpecialAttackEffect();
    }

    /// <summary>A normal attack opens without an effect.</summary>
    public void StartAttackEffect()
    {
    }

    /// <summary>The muzzle flash.</summary>
    public void PlayGunFire(bool isSpecial)
    {
        var flashes = SoldierAttributeData.GunFireEffect;
        if (flashes.Count == 0 || Weapon == SoldierAnimatorType.Magic) return;

        // Index 1 is used only for a special with at least two flashes listed; with a single
        // entry, normal and special attacks both use index 0.
        AgentEffects.Particle(flashes[isSpecial && flashes.Count > 1 ? 1 : 0])?.AttachTo(m_Self, MuzzleOffset, yaw: 180);
    }

    /// <summary>The swing of a melee weapon.</summary>
    public void CloseAttackEffect(bool isCrazy, bool isSpecial)
    {
        var name = Tables.BulletTable.GetAttackEffect(SoldierAttributeData.BulletId, isSpecial);
        if (name.Length == 0) return;

        if (isSpecial && Weapon == SoldierAnimatorType.BigSword) Hold(name)?.HangOn(m_Self);
        else if (isSpecial && Weapon == SoldierAnimatorType.BigHammer) ShowShockWaves(name);
        else ShowSwing(name, ahead: 0);
    }

    public void SpecialAttackEffect()
    {
        var name = SoldierAttributeData.SpecialEffect;
        if (name.Length == 0) return;

        if (Weapon == SoldierAnimatorType.Magic) Hold(MagicHandEffect)?.AttachTo(RightHand, StarDropGrip);
        else AgentEffects.Particle(name, soldierAnimatorController.AttackSpeed)?.AttachTo(m_Self);
    }

    public void HoldEffectStart()
    {
        // A hand effect already held, such as the one SpecialAttackEffect hung at the star drop
        // grip, is moved to the casting grip instead of being created again.
        if (Weapon == SoldierAnimatorType.Magic) (_holdEffect ?? Hold(MagicHandEffect))?.AttachTo(RightHand, CastingGrip);
        else if (Weapon == SoldierAnimatorType.Javelin)
            Hold(SoldierAttributeData.Model + "_attack1_Special_Righthand")?.AttachTo(RightHand);
    }

    public void HoldEffectEnd()
    {
        AgentEffects.Park(_holdEffect);
        _holdEffect = null;
    }

    public SceneObject? GetHoldEffect() => _holdEffect;

    private SceneObject? Hold(string name)
    {
        HoldEffectEnd();
        return _holdEffect = AgentEffects.Held(name);
    }

    private void ShowShockWaves(string name)
    {
        var wave = 0;
        // The three waves run outward: wave 0 at the soldier with scale 1, wave 1 at 2.5 ahead
        // with scale 1.2, wave 2 at 5 ahead with scale 1.4. Position and facing are read anew for
        // each wave.
        Timers.AddTimer(m_Self, ShockWaveSeconds, ShockWaves, ShowNext, isTimeScale: false, isDeleteSame: false);

        void ShowNext()
        {
            ShowSwing(name, ShockWaveGap * wave)?.LocalScale = new Vector3(1 + ShockWaveGrowth * wave);
            wave++;
        }
    }

    private SceneObject? ShowSwing(string name, float ahead)
    {
        var effect = AgentEffects.Particle(name, soldierAnimatorController.AttackSpeed);
        effect?.Rotation = m_Self.Rotation;
        return effect?.ShowAt(Position + m_Self.Forward * ahead);
    }
}
