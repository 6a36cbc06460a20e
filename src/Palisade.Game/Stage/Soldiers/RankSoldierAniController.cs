/*
 * Plays a soldier's stage animations and hands its clip events back to the game. Init comes first:
 * it swaps the camp's event relay for a RankSoldierAniEvent, gives the stage layer full weight and
 * registers the events. The play methods then go through Keep or Restart, which record the request
 * in CurAniName. Clip events return through the relay, which invokes PlayEvent, StartAttack or
 * StartSpecialAttack.
 */
namespace Palisade.Game.AI;

/// <summary>Drives the stage layer of a camp soldier's animator. It stays on the model when that goes back to the pool.</summary>
public sealed class RankSoldierAniController : Component, IRankSoldierFigure
{
    /// <summary>
    /// The field's name is also the animator state's name wherever nameof is used, so renaming the
    /// field changes the state that is played.
    /// </summary>
    public static readonly int Idle = Animator.Hash(nameof(Idle));
    public static readonly int Attack = Animator.Hash("Attack_0");
    public static readonly int Skill = Animator.Hash("Attack_1");
    public static readonly int Run = Animator.Hash(nameof(Run));
    public static readonly int Win = Animator.Hash(nameof(Win));
    public static readonly int Death = Animator.Hash(nameof(Death));
    public static readonly int AttackFly_0 = Animator.Hash(nameof(AttackFly_0));
    public static readonly int AttackFly_1 = Animator.Hash(nameof(AttackFly_1));

    private const string StageLayerName = "Rank";
    /// <summary>
    /// States are played on this fixed index, while IsInAttack reads the layer that Init finds by
    /// name; the two agree only while "Rank" is layer 4.
    /// </summary>
    private const int StageLayer = 4;
    private const string AttackTag = "AttackState";

    private float _lastSpeed;

    public Animator Animator => field ??= Object.GetInChildren<Animator>();

    public string Identify { get; private set; } = "";

    /// <summary>The hash of the state that was last asked for, which the animator may since have left.</summary>
    public int CurAniName { get; private set; }

    public Action? PlayEvent { get; set; }

    public Action? StartAttack { get; set; }

    public Action? StartSpecialAttack { get; set; }

    public int Layer { get; private set; }

    public RankSoldierAniController Init(string identify, SoldierAnimatorType animatorType, string eventKey)
    {
        Identify = identify;
        // Once the camp relay has been swapped out, a later Init on the same model finds none and
        // skips the block.
        if (Object.FindInChildren<SoldierAnimationEvent>() is { } campRelay)
        {
            campRelay.Object.GetOrAdd<RankSoldierAniEvent>();
            campRelay.Remove();
        }

        for (var layer = 0; layer < Animator.LayerCount; layer++)
        {
            var isStageLayer = Animator.GetLayerName(layer) == StageLayerName;
            Animator.SetLayerWeight(layer, isStageLayer ? 1 : 0);
            if (isStageLayer) Layer = layer;
        }

        AnimatorEventService.sharedInstance.AddEvent(eventKey, Animator, eventKey);
        ChangeAttackSpeed(1);
        return this;
    }

    public void PlayIdle() => Keep(Idle);

    public void PlayRun() => Keep(Run);

    public void PlayAttack() => Restart(Attack);

    public void PlaySkill() => Restart(Skill);

    /// <summary>Closes a skill that has been held for a while.</summary>
    public void PlaySkillEnd() => Animator.Play("Attack_1_2", StageLayer);

    public void PlayDeath() => Keep(Death);

    public void PlayRDeath() => Keep(AttackFly_0);

    public void PlayResurrect() => Keep(AttackFly_1);

    public void PlayWin() => Keep(Win);

    public bool IsInRun() => CurAniName == Run;

    /// <summary>
    /// Asks the animator itself, unlike IsInRun, so it turns false when the clip ends and the
    /// animator moves on.
    /// </summary>
    public bool IsInAttack() => Animator.GetState(Layer).Tag == AttackTag;

    public void SetSpeed(float speed) => Animator.Speed = speed;

    /// <summary>
    /// Both right-hand values are read before either is assigned, so the old speed is kept. Pair
    /// each call with Resume: a second Stop would store 0.
    /// </summary>
    public void Stop() => (_lastSpeed, Animator.Speed) = (Animator.Speed, 0);

    public void Resume() => Animator.Speed = _lastSpeed;

    public float AttackSpeed() => Animator.Speed;

    public void ChangeAttackSpeed(float value) => Animator.SetFloat(nameof(AttackSpeed), value);

    /// <summary>
    /// Lets callers ask for a lasting state at every step, since a repeated request does not reach
    /// the animator. Blows use Restart, because two in a row share one state.
    /// </summary>
    private void Keep(int state)
    {
        if (CurAniName != state) Restart(state);
    }

    private void Restart(int state) => Animator.Play(CurAniName = state, StageLayer);
}
