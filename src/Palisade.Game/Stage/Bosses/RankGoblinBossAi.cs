using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>The goblin king, whose skills are a flying flame and a summons of five minions.</summary>
public sealed class RankGoblinBossAi(ZombieModelData model) : RankNormalBossAi(model)
{
    public const string ModelId = "monster_model_301002";

    private const string FlameEffect = ModelId + "_attack1";
    private const int LaunchEvent = 3;
    private const float FlameHeight = 2;
    private const float FlameSeconds = 3;
    private const float FlameInterval = 0.03f;

    /// <summary>The first place of the summons: the camp's half circle mirrored, so that it lies on the boss's +z side.</summary>
    private static readonly Vector3 FirstSummoningOffset = Vector3.Right * 5;

    private bool _isInSkill2;
    private SceneObject? _effect;
    private Clock? _flight;

    protected override bool IsSkillBusy => _isInSkill2 || _effect is not null;

    public override void StartAttack(int value)
    {
        if (value == 0) AttachAnimated(ModelId + "_attack0");
        else if (value == 1) LightFlame();
        else if (value == LaunchEvent) LaunchFlame();
    }

    public override void NormalAttack(int kind) => Unleash(kind);

    public override void Skill0(int kind)
    {
        _isInSkill2 = true;
        Loans.Repeat(GoblinSummons.Minions, GoblinSummons.Interval, Summon, delay: GoblinSummons.Delay);
        Loans.Repeat(GoblinSummons.Minions, GoblinSummons.Interval, nth => AgentEffects
            .Particle(GoblinSummons.MarkEffect, Animation.playSpeedValue)
            ?.ShowAt(GoblinSummons.MarkPlace(Position, FirstSummoningOffset, nth)));
        Loans.After(GoblinSummons.Seconds, () => _isInSkill2 = false);
    }

    public override bool Die()
    {
        // A flame that has been launched flies on; one that has not would hang in the air.
        if (_flight is null) Loans.Return(ref _effect);
        return base.Die();
    }

    private void Summon(int nth)
    {
        if (!Board.IsFighting) return;
        if (Horde.GenerateLvMonT(GoblinSummons.MinionLevel(RankZombieDataData.Level)) is not { } minion) return;

        minion.Position = GoblinSummons.MinionPlace(Position, FirstSummoningOffset, nth);
        minion.Self.Rotation = Quaternion.Euler(0, 180, 0);
    }

    private void LightFlame()
    {
        AttachAnimated(ModelId + "_attack1_Specail");
        _effect ??= TakeEffect(FlameEffect);
        _effect?.SetLocal(Position + Vector3.Up * FlameHeight, Quaternion.Euler(0, Self.Angles.Y, 90), new Vector3(ModelScale));
    }

    /// <summary>The flame is only for show: the clip's hit event deals the damage.</summary>
    private void LaunchFlame()
    {
        if (_effect is not { } flame || _flight is not null) return;

        var twin = TakeEffect(FlameEffect)?.AttachTo(flame);
        twin?.Forward = flame.Forward;
        _flight = Loans.After(FlameSeconds, BurnOut, FlameInterval, () => flame.Position += flame.Forward);

        void BurnOut()
        {
            Loans.Return(ref twin);
            Loans.Return(ref _effect);
            _flight = null;
        }
    }
}
