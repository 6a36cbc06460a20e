using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public partial class ZombieAI
{
    private const double FullHealthTolerance = 0.005;
    private const float FlashSeconds = 0.1f;
    private static readonly Color HitTint = new(1, 0.26f, 0.26f);
    private static readonly Color NormalTint = Color.Grey(0.755f);

    /// <summary>A boss that has won takes no more damage.</summary>
    public bool CanNotAttack { get; protected set; }

    public override void SubtractHealthy(double power)
    {
        if (!CanBeFind || CanNotAttack) return;

        if (Bootstrap.IsLevel) Hud.Present().ChangeBlood(-Math.Min(power, m_Healthy));
        else if (IsBoss) ShowBossHealth();
        base.SubtractHealthy(power);
    }

    /// <summary>Damage of a share of the zombie's full health.</summary>
    public void SubtractProHealthy(float pro) => SubtractHealthy(pro * m_MaxHealthy);

    /// <summary>Kills outright, whatever protects the zombie, and shows it on no bar.</summary>
    public void SubtractHealthy() => m_Healthy = 0;

    /// <summary>Takes half of the full health, whatever protects the zombie, and shows it on no bar.</summary>
    public void SubtractHalfHealthy() => base.SubtractHealthy(m_MaxHealthy / 2);

    /// <summary>The hit flash.</summary>
    public void ChangeColor()
    {
        Animation.Tint = HitTint;
        Timers.AddDelayTimer(m_Self, FlashSeconds, ResetColor, isTimeScale: false, isDeleteSame: false);
    }

    private void ResetColor() => Animation.Tint = NormalTint;

    private void ShowBossHealth()
    {
        if (UIHeaderBar.Instance is not { } overlay) return;

        if (Math.Abs(m_Healthy - m_MaxHealthy) < FullHealthTolerance) overlay.IsBossHpBPShow = true;
        overlay.BossHpBP.Value = m_Healthy / m_MaxHealthy;
    }
}
