using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>A zombie of the idle battle: it walks up to the fence, strikes it, and fights soldiers that come out.</summary>
public partial class ZombieAI : AIBase, IClipEventReceiver
{
    private const float FenceZ = 6.5f;
    private const float SteerFromZ = 2;
    private const int DodgeDegrees = 90;
    private const float SpeedUnit = 0.01f;
    private const float TurnRate = 3;
    private const float ShakeSeconds = 0.3f;

    private int _level;
    private Clock? _shakeClock;

    public InstancedAnimator Animation { get => field ?? throw NotSetUp(); private set; }

    /// <summary>The model's row, which the creator sets before <see cref="Init(ZombieData)"/>.</summary>
    public ZombieModelData ZombieModelData { get => field ?? throw NotSetUp(); set; }

    /// <summary>What shots are aimed at.</summary>
    public SceneObject HitPoint { get => field ?? throw NotSetUp(); private set; }

    public SceneObject? Shadow { get; private set; }
    public bool IsBoss { get; set; }

    /// <summary>0 ordinary, 1 infernal, 2 boss.</summary>
    public int ZombieType { get; set; }

    /// <summary>Whether the zombie's tick may act at all.</summary>
    public bool CheckMoveFlag { get; protected set; } = true;

    /// <summary>The clip that ends a boss's win show, while that show runs.</summary>
    public string BossWinName { get; protected set; } = "";

    /// <summary>Still on the field, with health left.</summary>
    public bool IsStanding => HasModel && m_Healthy > 0;

    public AnimationClip? CurAnimationInfo => Animation.CurrentClip;

    protected static float Step => ZombieService.FrameTime;

    protected string _curAnimationName => CurAnimationInfo?.Name ?? "";

    private bool IsOnAttackClip => _curAnimationName.Contains("Attack_");

    private bool IsInAttack =>
        CurAnimationInfo is not null && !IsMoveBack && (BossWinName.Length > 0 || (IsOnAttackClip && !Animation.IsPaused));

    public void Init(string configId) => InitWithData(Tables.ZombieTable[configId]);

    public virtual void Init(ZombieData data) => InitWithData(data);

    public virtual void InitWithData(ZombieData data)
    {
        (StartAttackZ, StartCheckZ) = (FenceZ, SteerFromZ);
        (IsBoss, _arriveAttackPos, CanBeFind) = (false, false, true);
        TakeStats(data, Zombies.GetZombieHpScale());
        BarrierLayer = LayerTool.OpenLayerMask(Layer.Zombie);
        RotateAngle = RandomHelper.RandomNumber(0, 2) == 0 ? -DodgeDegrees : DodgeDegrees;
        m_MoveSpeed = ZombieModelData.MoveSpeed * SpeedUnit;

        Animation = m_Self.GetInChildren<InstancedAnimator>();
        ForgetPreviousWearer();
        Animation.EventKey = ZombieModelData.Id;
        Animation.Receiver = this;
        Animation.Play(nameof(AnimateMode.Idle));
        Animation.playSpeedValue = ZombieModelData.AniSpeed;

        HitPoint = m_Self.FindDescendant("GetHitPoint") ?? throw Missing($"{m_Self.Name}/GetHitPoint");
        Shadow = AgentEffects.BlobShadow(m_Self, ZombieModelData.ShadowSize);
    }

    public override void Move()
    {
        if (!CheckMoveFlag || IsInAttack) return;

        RotationSpeed = m_MoveSpeed * Step * TurnRate;
        if (IsMoveBack) IsInMoveBack();
        else if (!AttackOutSoldier()) MoveAction();
    }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case nameof(PlayEvent): PlayEvent(clipEvent.IntParameter); break;
            case nameof(StartAttack): StartAttack(clipEvent.IntParameter); break;
            case nameof(AttackEffect): AttackEffect(clipEvent.IntParameter); break;
            case nameof(ScreenShack): ScreenShack(); break;
        }
    }

    /// <summary>The wind-up of an attack clip. Only bosses show anything for it.</summary>
    public virtual void StartAttack(int index)
    {
    }

    public virtual void AttackEffect(int index)
    {
    }

    public virtual void ScreenShack()
    {
        CameraHelper.Instance.Present().StartShack();
        Cancel(_shakeClock);
        _shakeClock = CountDown(ShakeSeconds, () =>
        {
            _shakeClock = null;
            CameraHelper.Instance.Present().StopShack();
        });
    }

    /// <summary>Dresses a model that also walks as an ordinary or infernal zombie in its boss skin.</summary>
    public void ChangeTex()
    {
        if (!ZombieModelData.Type.Contains(0) && !ZombieModelData.Type.Contains(1)) return;

        Animation.Texture = Bundles.GetAsset<Texture>(AssetsBundles.Zombie, ZombieModelData.Id + "_BossTex");
    }

    /// <summary>Plays a clip from its start, even if it is the one that is running.</summary>
    protected void Restart(string clip)
    {
        Animation.Stop();
        Animation.Play(clip);
    }

    protected bool HasFinished(string clip) => _curAnimationName == clip && Animation.IsPaused;

    private void TakeStats(ZombieData data, double healthScale)
    {
        (ConfigId, _level, m_Power) = (data.Id, data.Level, data.Power);
        m_MaxHealthy = data.HP * healthScale;
        ResetHealthy();
    }

    /// <summary>The pooled model may last have been a boss, or been taken off the field in the middle of a show.</summary>
    private void ForgetPreviousWearer()
    {
        Animation.StopAfterImage();
        Animation.Texture = null;
    }
}
