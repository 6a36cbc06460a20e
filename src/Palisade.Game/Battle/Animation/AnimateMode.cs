namespace Palisade.Game.AI;

/// <summary>The clips of zombie and boss models; a clip is played by the value's name.</summary>
public enum AnimateMode
{
    Idle,
    Run,
    Attack_0,
    Attack_1,
    Attack_2,
    Attack_3,
    Death,
    BossOut,
    StartFight,
    AttackFly_0,
    AttackFly_1,
}
