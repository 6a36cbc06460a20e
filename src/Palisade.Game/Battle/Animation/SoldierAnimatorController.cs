using System.Globalization;

namespace Palisade.Game;

/// <summary>Drives a soldier model's animator, and holds the hooks through which its clips call the soldier back.</summary>
public sealed partial class SoldierAnimatorController : Component
{
    private const int BaseLayer = 0;
    private const int RunLayer = 1;
    private const int WinLayer = 2;
    private const int FallLayer = 3;
    private const float FullWeightTolerance = 0.005f;
    private const float FrenziedAbove = 3;
    private const float HighlightSize = 0.8f;

    private readonly CustomEventHandler _changeAttackSpeedHandler;
    private Animator? _animator;
    private Renderer? _renderer;
    private float _runFlag;
    private float _winFlag;
    private float _fallFlag;

    public SoldierAnimatorController() =>
        _changeAttackSpeedHandler = args => ChangeAttackSpeed(float.Parse(args.message, CultureInfo.InvariantCulture));

    /// <summary>The muzzles of the model; the clip event "PlayEvent" carries an index into them.</summary>
    public List<SceneObject> ShootPoint { get; set; } = [];

    /// <summary>The shot or blow of an attack clip: (shoot point, frenzied, special).</summary>
    public Action<SceneObject, bool, bool>? AttackEvent { get; set; }

    /// <summary>The start of a swing: (frenzied, special).</summary>
    public Action<bool, bool>? StartAttackEvent { get; set; }

    public Action? HoldEffectStartEvent { get; set; }
    public Action? HoldEffectEndEvent { get; set; }
    public Action? AttackFlyStartEvent { get; set; }
    public Action? AttackFlyEndEvent { get; set; }
    public Action? AttackFlyEndEvent1 { get; set; }
    public Action? WinEndEvent { get; set; }

    public bool IsCrazy { get; private set; }

    /// <summary>From the request for an attack to the closing event of its clip.</summary>
    public bool IsInAttack { get; set; }

    /// <summary>The soldier that the model belongs to.</summary>
    public string Identify { get; private set; } = "";

    public Animator Animator => _animator ??= Object.GetInChildren<Animator>();

    public float AniSpeed => Animator.Speed;

    /// <summary>The speed at which the effects of an attack keep up with its clip.</summary>
    public float AttackSpeed => Animator.Speed * Animator.GetFloat(SoldierAniParams.AttackSpeed);

    /// <summary>Whether the run layer hides whatever the base layer is playing.</summary>
    public bool IsRunShown => MathF.Abs(Animator.GetLayerWeight(RunLayer) - 1) < FullWeightTolerance;

    private MaterialProperties Overrides => (_renderer ??= Object.GetInChildren<FigureRenderer>()).Overrides;

    /// <summary>Hands the pooled model to a soldier.</summary>
    public void Init(string identify)
    {
        Identify = identify;
        IsCrazy = IsInAttack = false;
        AttackEvent = null;
        StartAttackEvent = null;
    }

    public void SetSpeed(float speed)
    {
        Animator.Speed = MathF.Max(speed, 1);
        IsCrazy = speed > FrenziedAbove;
    }

    public void ChangeAttackSpeed(float value) => Animator.SetFloat(SoldierAniParams.AttackSpeed, value);

    public bool IsInAttackAni() => !IsRunShown && Animator.GetState(BaseLayer).Clip?.Name.Contains("Attack_") == true;

    /// <summary>Highlights the soldier.</summary>
    public void SetMaterialPropertyBlock()
    {
        Overrides.Clear();
        Overrides.Set("_Size", HighlightSize);
    }

    public void ClearMaterialPropertyBlock() => Overrides.Clear();

    protected override void OnEnabled()
    {
        // A pooled model was last told to die, and must not come back doing so.
        Show(AnimationType, false);
        AnimationType = SoldierAnimationType.Idle;
        StopFall();

        Animator.SetLayerWeight(BaseLayer, 1);
        ChangeAttackSpeed(1);
        EventDispatchService.sharedInstance.Register(CustomEventType.ClickAttack, _changeAttackSpeedHandler);
    }

    protected override void OnDisabled() =>
        EventDispatchService.sharedInstance.UnRegister(CustomEventType.ClickAttack, _changeAttackSpeedHandler);

    protected override void OnFrame()
    {
        Animator.SetLayerWeight(RunLayer, _runFlag);
        Animator.SetLayerWeight(WinLayer, _winFlag);
        Animator.SetLayerWeight(FallLayer, _fallFlag);
    }
}
