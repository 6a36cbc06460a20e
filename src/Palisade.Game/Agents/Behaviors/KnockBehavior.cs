using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>What being thrown and being knocked down share: a clip, a short push backwards and a time-out.</summary>
public abstract class KnockBehavior : BehaviorBase
{
    private const float PushSeconds = 0.4f;
    private const float TimeOutSeconds = 20;
    private const float DownSeconds = 1.5f;
    private const float DeepestZ = 7;

    private bool _isFirst;
    private bool _isInBack;
    private double _startTime;
    private float _speed;

    /// <summary>Whether the current knock has been started.</summary>
    protected bool HasBegun => _isFirst;

    protected void Begin(SoldierAnimationType clip, float pushPerTick)
    {
        _isFirst = true;
        _speed = pushPerTick;
        aiBase.ChangeAniState(clip);
        Animation.IsInAttack = false;
        Blackboard.OtherPosMove = new Trigger(true);
    }

    /// <summary>Knocks the soldier down, and returns the clock at whose end it is up again.</summary>
    protected Clock Down(float pushPerTick)
    {
        Begin(SoldierAnimationType.AttackFly1, pushPerTick);
        StartPush();
        return CountDown(DownSeconds / aiBase.timeScale, Finish);
    }

    protected void StartPush()
    {
        _isInBack = true;
        _startTime = Time.Now;
    }

    protected void StopPush() => _isInBack = false;

    /// <summary>One tick of the push. True when the soldier was moved.</summary>
    protected bool Push()
    {
        if (!_isInBack) return false;

        var elapsed = Time.Now - _startTime;
        if (elapsed >= PushSeconds) _speed = 0;
        if (elapsed >= TimeOutSeconds)
        {
            Finish();
            return false;
        }

        var push = -aiBase.m_Self.Forward * _speed;
        if (push.Z > 0 && aiBase.Position.Z > DeepestZ) return false;

        aiBase.Position += push;
        return true;
    }

    /// <summary>Ends the knock, leaving the behaviour ready for the next.</summary>
    protected virtual void Finish() => _isFirst = _isInBack = false;
}
