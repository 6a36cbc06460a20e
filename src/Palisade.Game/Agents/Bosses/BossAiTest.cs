namespace Palisade.Game.AI;

/// <summary>A boss whose blows do nothing, for trying out a model's clips.</summary>
public sealed class BossAiTest : NormalBossAi
{
    public override void Attack0(int index)
    {
    }

    public override void Attack1(int index)
    {
    }

    public override void Skill0(int index)
    {
    }
}
