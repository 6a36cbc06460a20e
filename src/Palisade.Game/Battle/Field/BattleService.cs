using static Palisade.Game.BattleServices;

namespace Palisade.Game.Oribel;

/// <summary>The idle battlefield: sets it up, runs its step and decides between collecting and defending.</summary>
public sealed partial class BattleService : Singleton<BattleService>
{
    private const string SlotLocks = "SlotLocks";
    private const float CollectAgainBelowDepth = -6f;
    private const float DefendFromDepth = -1f;
    private const float _outDis = -13f;
    private const int GoOut = 0;
    private const int StayHome = 1;

    private readonly CampSide _left = new(Slots.LeftCollector, "LeftDoor");
    private readonly CampSide _right = new(Slots.RightCollector, "RightDoor");
    private bool _isEnd;
    private bool _markLeave;
    private int _curState;
    private Clock? _leaveCLock;
    private SceneObject? _actorPoint;

    /// <summary>The collectors work while the front zombie is below this depth.</summary>
    public float CollectDis { get; private set; }

    /// <summary>Melee soldiers come home once the front zombie is below this depth.</summary>
    public float BackDis { get; } = Bootstrap.IsSolderDie ? -18f : -30f;

    public float DragonPosX => -64.7f;

    public SceneType CurSceneType { get; private set; }

    public SoldierController? soldierController { get; private set; }

    /// <summary>The air-drop carrier is overhead, so its queued soldiers may come down.</summary>
    public bool isPlaneArrive { get; private set; }

    /// <summary>Binds the freshly loaded idle scene and lowers the roster onto it.</summary>
    public void Init()
    {
        if (!soldierController.IsAlive())
        {
            soldierController = ResourcesHelper.GetAsset(AssetsBundles.Unit, "DragPlane", null)
                .GetInChildren<SoldierController>();
        }

        CurSceneType = SceneType.SoldierFight;
        _left.BindGate();
        _right.BindGate();
        BindFence();
        Player.UnlockIndeces(true);
        Levels.MustDefensive = false;
        Tutorial.battlePause = false;
        foreach (var soldier in Roster.soldiers.Values)
        {
            soldier.CanOut = true;
            Soldiers.Generate(soldier, SoldierService.Restored, Vector3.Zero, Vector3.Zero, null, false);
        }

        BindEffects();
        Zombies.Init();
    }

    public void Update()
    {
        if (_isEnd) return;

        if (!Tutorial.battlePause)
        {
            BulletService.sharedInstance.Update();
            Soldiers.Update();
            Levels.Update();
            Zombies.Update();
            Pickups.Updata();
            StepCarrier();
            CollectAndDefensive();
        }
        else
        {
            Levels.HoldBossTimer();
        }

        if (Define.IsEditorMode && PlayerInput.Current.KeyWentDown(Key.D9))
        {
            DragonSkillService.sharedInstance.UseSkill(DragonController.WindDragon, 0);
        }
    }

    public void Clean() => _isEnd = true;

    public void Start() => _isEnd = false;

    /// <summary>Switches the collecting slots between mining and defending as the front zombie nears.</summary>
    public void CollectAndDefensive()
    {
        var safe = Zombies.zombieAis is not [var leader, ..] || (leader.Position.Z < CollectDis && !Levels.MustDefensive);

        // Two thresholds, so that a zombie at the edge does not send the miners back and forth.
        CollectDis = safe ? DefendFromDepth : CollectAgainBelowDepth;
        foreach (var side in (ReadOnlySpan<CampSide>)[_left, _right])
        {
            if (safe) side.Collect();
            else side.Defend();
        }
    }

    /// <summary>Cancels the pending steps of a collecting slot whose soldier has been merged away.</summary>
    public void CollectCombine(int index)
    {
        if (Slots.IsCollector(index)) SideOf(index).CancelSteps();
    }

    /// <summary>1 when melee soldiers stay home or come back, 0 when they go out.</summary>
    public int SoldierIsOutOrBack()
    {
        if (Zombies.zombieAis is not [var leader, ..]) return _curState = StayHome;
        if (!leader.CanBeFind) return StayHome;

        if (leader.Position.Z > _outDis) _curState = GoOut;
        if (leader.Position.Z < BackDis) _curState = StayHome;
        return _curState;
    }

    /// <summary>A slot (0 to 11) or a collect point (12, 13).</summary>
    public SceneObject GetIndex(int index)
    {
        _actorPoint = _actorPoint.OrNull() ?? Scene.Current.FindByTag(TagAndLayerHelper.TAG_POINT) ?? throw Missing("ActorPoint");
        return _actorPoint.Children[index];
    }

    /// <summary>Shows an open slot, and takes away the padlock that stood on it while it was shut.</summary>
    public void ShowSlot(int index)
    {
        GetIndex(index).SetActive(true);
        LockOf(index)?.SetActive(false);
    }

    /// <summary>The padlock on a slot that has not opened yet; none on the slots that are open from the start.</summary>
    public SceneObject? LockOf(int index) =>
        Scene.Current.Find(SlotLocks)?.Children.FirstOrDefault(item => item.Name == index.IntToString());

    public int LayerOfIndex(int index) => Slots.Row(index);

    public int GetOffsetXOfIndex(int index) => Slots.IsRight(index) ? -11 : 11;

    public void MarkLeave() => _leaveCLock ??= CountDown(4f, () =>
    {
        _leaveCLock = null;
        _markLeave = true;
    });

    private CampSide SideOf(int slot) => Slots.IsRight(slot) ? _right : _left;

    private void StepCarrier()
    {
        if (!isPlaneArrive) isPlaneArrive = Player.soldierQueue.Count > 0;
        else if (_markLeave) isPlaneArrive = _markLeave = false;
    }
}
