/*
 * The service calls Die when a soldier is out of health. True moves it to the fallen, where it
 * sinks and is recycled; false leaves it on the active list while two timers of one second each
 * lay it down and raise it, until Rejoin restores it.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

// Falling, and the one rising again that science may grant.
public partial class RankSoldierAi
{
    private const float FallSeconds = 1;
    private const float GetUpSeconds = 1;

    public bool IsInResurrection { get; private set; }

    public bool WasResurrection { get; private set; }

    public override bool IsCanBeFind() => !IsInResurrection;

    public override bool Die()
    {
        if (IsInResurrection) return false;

        // WasResurrection is never lowered, so a second death skips the roll and is final.
        // DeathAni reads the result, so the roll comes first.
        if (!WasResurrection && Army.IsResurrect()) IsInResurrection = WasResurrection = true;
        if (IsInSkill) EndSkill();
        RecycleHoldEffect();
        DeathAni();
        return !IsInResurrection;
    }

    public override void DeathAni()
    {
        PlayAnyTake($"{RankSoldierAttrData.Voice}BeingAttack", takes: 4);
        if (IsInResurrection)
        {
            _figure.PlayRDeath();
            Resurrect();
        }
        else
        {
            _figure.PlayDeath();
            Sink(() => Army.Recycle(this));
        }
    }

    private void Resurrect()
    {
        StageParticle(nameof(Resurrect))?.AttachTo(Self, Vector3.Back);
        Loans.After(FallSeconds, () =>
        {
            _figure.PlayResurrect();
            Loans.After(GetUpSeconds, Rejoin);
        });
    }

    private void Rejoin()
    {
        IsInResurrection = false;
        // With no health left, the next step would call Die again.
        CurHealthy = MaxHealthy;
        if (RankSoldierAttrData.HasSkill) StageHud?.SkillInfoChange();
    }
}
