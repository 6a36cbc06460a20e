/*
 * Takes a zombie from death to the return of its model. Die rewards and records the kill, then
 * splits: a boss goes to EndBossFight and is not recycled here, while others drop loot and either
 * vanish in an effect at once or play a death clip and sink first. Both of these ways end in
 * Recycle, which lets go of the model, so whatever needs its position runs before that.
 */
using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public partial class ZombieAI
{
    private const int StoneMonster = 3;
    private const int BodilessMonster = 4;
    private const float DeathSoundSeconds = 0.2f;
    private const float CorpseSeconds = 2;
    private const float SinkSeconds = 5;
    private const float SinkInterval = 0.03f;
    /// <summary>
    /// A step every 0.03 s for 5 s makes about 166 steps, which lower the corpse by roughly 3.3
    /// units.
    /// </summary>
    private const float SinkDepth = 0.02f;

    public override void Die()
    {
        Hud?.GetFoodProgress(ZombieType switch { 2 => 40, 1 => 10, _ => 2 });
        PlayDeathSound();
        CountKill();
        if (IsBoss)
        {
            EndBossFight();
            return;
        }

        DropLoot();
        // With IsNormalDie set, a roll of 2 or more brings the effect, and 0 or 1 the death clip.
        // Monster type 4 takes the effect whatever the roll.
        if ((ZombieModelData.IsNormalDie && Dice.Range(0, 10) >= 2) || ZombieModelData.MonsterType == BodilessMonster)
        {
            PlayDieEffect();
            Recycle();
            return;
        }

        Restart(nameof(AnimateMode.Death));
        SinkAfter(CorpseSeconds, Recycle);
    }

    protected void SinkAfter(float seconds, Action sunk) => CountDown(seconds, () =>
        TimerService.sharedInstance.Decrease(SinkSeconds, sunk, SinkInterval, () => Position += Vector3.Down * SinkDepth));

    /// <summary>Hides the model and lets go of it.</summary>
    protected void Recycle()
    {
        // A repeated call finds no model and does nothing, so the model is not handed back twice.
        if (!HasModel) return;

        OnRecycle();
        Zombies.Recycle(this);
        SceneObjectHelper.SetChildrenActive(m_Self, false);
        gameObject = null;
    }

    /// <summary>Ends what the zombie keeps going on its own, before its model goes back to the pool.</summary>
    protected virtual void OnRecycle()
    {
    }

    private void PlayDeathSound()
    {
        SoundName? sound = ZombieModelData.MonsterType switch
        {
            0 => SoundName.Skeleton_death,
            1 => SoundName.Goblin_death,
            2 => SoundName.Orc_death,
            StoneMonster => SoundName.Stone_death,
            _ => null,
        };
        if (sound is { } name) Sounds.PlayEffect(name, DeathSoundSeconds, priority: 0);
    }

    private void CountKill()
    {
        if (_level > Player.KillZombieMaxLevel) Player.KillZombieMaxLevel = _level;
        Player.KillZombieNumber++;
        AchievementDataService.sharedInstance.AddKillZombieNum(ConfigId, 1);
    }

    private void EndBossFight()
    {
        Zombies.BossZombieDie(Position);
        Animation.Stop();
        // An interval of 0 or 1 days goes on to empty the pool; from 2 days up the pool is kept.
        if (TimeHelper.DaysOfInterval(TimeHelper.ClintNowWithCheckout(), Player.FirstLoginTime) > 1) return;

        // A new player races through many kinds of figure, and the pool would keep them all.
        ObjectPoolTool.Instance.ClearAll();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private void DropLoot()
    {
        var place = Position;
        if (Bootstrap.IsGold)
            Pickups.GoldOut(place + Vector3.Up * (ZombieModelData.MonsterType == StoneMonster ? 3 : 1), Dice.Range(1, 4));

        // Commas separate the coordinates, so the culture must be invariant: one with decimal
        // commas would write 1.5 as 1,5 and add a field.
        if (RandomHelper.RandomNumber(1, 11) <= 2 && Tutorial.isOpenEnergyFunc)
            CustomEventType.EnergyDrop.Raise(string.Create(CultureInfo.InvariantCulture, $"{place.X},{place.Y},{place.Z}"));
    }

    private void PlayDieEffect()
    {
        Battlefield.PlayDieEffect(this, first: Host.Current.Get<FragmentTurns>().NextIsFirst());
        Battlefield.m_FxBloodEffect?.Object.Position = Position;
        Battlefield.m_FxBloodEffect?.Play();
        AgentEffects.PlaySheet(ZombieModelData.DeathEffect, HitPoint.Position);
    }

    /// <summary>All zombies take turns with the field's two fragment effects, so that two deaths can show at once.</summary>
    private sealed class FragmentTurns
    {
        private bool _switchEffect;

        /// <summary>
        /// Flips the flag and returns its opposite: the first call stores true and returns false,
        /// the second stores false and returns true.
        /// </summary>
        public bool NextIsFirst() => !(_switchEffect = !_switchEffect);
    }
}
