namespace Palisade.Game;

/// <summary>The route and flags through which the battlefield, the input and the HUD talk to one soldier's agent.</summary>
public sealed class SoldierAIData
{
    private bool _collect;

    /// <summary>The point the soldier walks or falls to next.</summary>
    public Vector3 Target { get; set; }

    public List<Vector3> MoveList { get; set; } = [];

    /// <summary>The route was just replaced, so its first entry must survive the next arrival check.</summary>
    public bool IsClearMove { get; set; }

    public bool IsLeaving { get; set; }

    /// <summary>Set when something other than walking has moved the soldier.</summary>
    public Trigger OtherPosMove { get; set; } = false;

    /// <summary>The start of this spell of collecting has been announced.</summary>
    public bool isDispatch { get; set; }

    public bool IsBackHome { get; set; }

    public bool Idle { get; set; }

    public bool Attack { get; set; }

    /// <summary>The soldier hangs from the pointer.</summary>
    public bool Struggle { get; set; }

    public bool IsWin { get; set; }

    /// <summary>The cheer must be cut short.</summary>
    public bool IsRefreshWin { get; set; }

    /// <summary>Knock-back: 0 none, 1 out of health, 2 boss fight lost, 3 hit by a boss, -1 picked up meanwhile.</summary>
    public int IsAttackFly { get; set; }

    /// <summary>1 while knocked down.</summary>
    public int AttackDown { get; set; }

    public bool Fight => false;

    /// <summary>The soldier works at a crystal. Every write is announced, whether or not it changes anything.</summary>
    public bool collect
    {
        get => _collect;
        set
        {
            _collect = value;
            if (value) isDispatch = false;
            CustomEventType.SoldierCollectStatusChange.Raise();
        }
    }

    public bool IsInvincible { get; set; }

    /// <summary>The running attack clip must be restarted.</summary>
    public bool IsRefreshAttack { get; set; }

    /// <summary>A collector has stopped working and has not yet turned to fight.</summary>
    public bool ColToFigWait { get; set; }

    /// <summary>The soldier is falling onto <see cref="Target"/>.</summary>
    public bool Airborne { get; set; }

    /// <summary>The first drop of a new soldier is still running.</summary>
    public bool FirstAirborne { get; set; }

    public bool discard { get; set; }

    /// <summary>0 in the camp, 1 walking back in, 2 or more fighting outside.</summary>
    public int IsOutSideAttack { get; set; }

    /// <summary>Game time before which a melee soldier may not go out; -1 until it is first set.</summary>
    public float OutWaitTime { get; set; } = -1f;

    /// <summary>Health refill: 0 none, 1 requested, 2 refilling.</summary>
    public int WaitHp { get; set; }

    /// <summary>A melee soldier has reached its zombie and waits to strike.</summary>
    public bool WaitForAttack { get; set; }

    public void ClearMoveList()
    {
        MoveList.Clear();
        IsClearMove = true;
    }
}
