using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

// The states in which a soldier enters the field. Exactly one is called, right after construction.
public sealed partial class SoldierAI
{
    private const float PlainDropHeight = 33;
    private const int Woman = 1;

    /// <summary>A bought or granted soldier comes down on its rope.</summary>
    public void NewSoldierStatus(bool isGameStart)
    {
        DropOntoSlot(MovePathController.GetStartHigh(SoldierInfo.Index));
        ChangeAniState(SoldierAnimationType.Idle);
        ChangeForward(Vector3.Back);
        soldierAiData.Attack = true;
        PlayOneOf(Voice(SoundName.Soldier_Man_Discard, SoundName.Soldier_Woman_Discard), 2, priority: 1);
    }

    /// <summary>A drop from the sky without voice or orders.</summary>
    public void AirborneStatus() => DropOntoSlot(PlainDropHeight);

    /// <summary>The result of a merge appears where the two met and walks to its place.</summary>
    public void CombineStatus(Vector3 start, Vector3 target)
    {
        soldierAiData = new SoldierAIData { Target = start, MoveList = [target], Attack = true };
        Position = start;
        soldierAnimatorController.MergeEnd();
        soldierAnimatorController.IsInAttack = false;

        _levelUpParticleSystem ??= Particles.ShowParticle(MergeEffect, AssetsBundles.Effect, start, Vector3.Zero);
        _levelUpParticleSystem?.Object.SetActive(true);
        _levelUpParticleSystem?.Play();
        Sounds.PlayEffect(SoundName.Soldier_Combine);
        PlayOneOf(Voice(SoundName.Soldier_Man_Combine, SoundName.Soldier_Woman_Combine), 6, priority: 1);
    }

    public void DiscardStatus() => soldierAiData = new SoldierAIData { discard = true, Attack = true };

    private void DropOntoSlot(float height)
    {
        soldierAiData = new SoldierAIData { Target = Slots.PositionOf(SoldierInfo.Index), FirstAirborne = true, Airborne = true };
        Position = soldierAiData.Target + Vector3.Up * height;
    }

    private SoundName Voice(SoundName man, SoundName woman) => SoldierAttributeData.Gender == Woman ? woman : man;

    /// <summary>Plays one of the takes of a sound, which are numbered from 1.</summary>
    private static void PlayOneOf(SoundName sound, int takes, int priority) =>
        Sounds.PlayEffect($"{sound}{RandomHelper.RandomNumber(1, takes + 1)}", 0, priority);
}
