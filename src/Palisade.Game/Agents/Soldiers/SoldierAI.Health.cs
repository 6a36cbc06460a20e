/*
 * Handles the soldier's loss and recovery of health. A blow passes through SubtractHealthy, which
 * records a knock in IsAttackFly on the blackboard rather than moving the soldier, and then
 * flashes the model red. WaitForHp marks the refill in WaitHp and clears the mark once health is
 * full.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public sealed partial class SoldierAI
{
    private const float FlashSeconds = 0.1f;
    private const float FullRefillSeconds = 2;

    private readonly Color _redColor = new(0.85f, 0.46f, 0.5f);
    private readonly Renderer _skinnedMeshRenderer;

    /// <summary>Takes a zombie's blow. A boss's blow knocks the soldier down, and its last health throws it.</summary>
    public void SubtractHealthy(double count, bool isBoss)
    {
        var state = soldierAiData;
        if (state.IsInvincible || state.AttackDown == 1 || state.IsAttackFly > KnockState.None) return;

        // A harmless blow takes 0 health but still runs the rest, so the soldier flashes and a
        // boss can still knock it down.
        var harmless = !Bootstrap.IsSolderDie || state.IsWin || state.discard;
        SubtractHealthy(harmless ? 0 : count);
        if (m_Healthy <= 0) state.IsAttackFly = KnockState.OutOfHealth;
        else if (isBoss) state.IsAttackFly = KnockState.HitByBoss;
        ChangeColor(isBoss);
    }

    /// <summary>The hit flash.</summary>
    public void ChangeColor(bool isBoss)
    {
        if (isBoss) PlayOneOf(Voice(SoundName.ManBeingAttack, SoundName.WomanBeingAttack), 4, priority: 1);
        _skinnedMeshRenderer.Overrides.Set("_Color", _redColor);
        Timers.AddDelayTimer(m_Self, FlashSeconds, ResetColor, isTimeScale: false, isDeleteSame: false);
    }

    public void ResetColor() => _skinnedMeshRenderer.Overrides.Clear();

    /// <summary>Refills the soldier's health, taking longer the more it has lost.</summary>
    public void WaitForHp()
    {
        soldierAiData.WaitHp = RefillState.Asked;
        RemoveGhost();

        // Half the health lost takes 1 second and all of it 2. At full health the result is 0, and
        // Refilled runs before this method returns.
        var seconds = (float)((m_MaxHealthy - m_Healthy) / m_MaxHealthy) * FullRefillSeconds;
        if (seconds > 0) Timers.TweenValue(m_Healthy, m_MaxHealthy, seconds, SetHealthy, isTimeScale: true, Refilled);
        else Refilled();

        void Refilled()
        {
            ResetHealthy();
            soldierAiData.WaitHp = RefillState.None;
        }
    }
}
