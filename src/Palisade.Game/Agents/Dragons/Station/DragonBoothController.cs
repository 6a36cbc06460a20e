using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>
/// One booth of the dragon station: shows its dragon as egg, baby or adult, and plays the changes between them.
/// </summary>
public sealed class DragonBoothController : Component
{
    private const float ChangeSeconds = 3;
    private const float EntryHeight = 18;
    private const float Flight = 20;
    private const float DescentSeconds = 3.5f;
    private const float AscentSeconds = 3;
    private const float TurnSeconds = 3;

    private int _level;
    private int _timerToolId = -1;
    private SceneObject? _dragon_burn;
    private Clock? _swap;
    private Clock? _entry;

    /// <summary>Empty while the booth shows no dragon.</summary>
    public string DragonId { get; private set; } = "";

    /// <summary>The mount point of each stage.</summary>
    public List<SceneObject> modelpos { get; set; } = [];

    public bool IsUnlock { get; private set; }
    public SceneObject? DragonObject { get; private set; }

    /// <summary>Shown while the dragon may evolve.</summary>
    public SceneObject? EffectObject { get; set; }

    /// <summary>Turns while the dragon eats.</summary>
    public SceneObject? RunEffectObject { get; set; }

    private SceneObject Self => Object;
    private DragonAnimatorController? _dragonAnimatorController => DragonObject?.Get<DragonAnimatorController>();

    public void Init(string id)
    {
        if (id == DragonId) return;

        var dragon = DragonController.sharedInstance.GetDragonAiData(id);
        IsUnlock = dragon is not null;
        if (dragon is null) return;

        (DragonId, _level) = (id, dragon.Level);
        ShowModel();
    }

    /// <summary>Replaces the model with that of the dragon's present stage, once the old one has played its change.</summary>
    public void ChangeDragonState()
    {
        if (DragonController.sharedInstance.GetDragonAiData(DragonId) is not { } dragon) return;

        _level = dragon.Level;
        if (_level == DragonAiData.Baby)
        {
            _dragonAnimatorController?.PlayPip();
            _dragon_burn ??= Bundles.GetGObjFromPool("Dragon_burn", AssetsBundles.Effect)?.AttachTo(Self);
        }

        Cancel(_swap);
        _swap = CountDown(ChangeSeconds, SwapModel);
    }

    public void Feed() => _dragonAnimatorController?.PlayBabyFeed();

    public void OpenEffect(bool isOpen) => EffectObject?.SetActive(isOpen);

    public void Evolution()
    {
        _dragonAnimatorController?.PlayBabyChange();
        ChangeDragonState();
        _entry = CountDown(ChangeSeconds, DragonIn);
    }

    public void DragonIn() => Fly(-Flight, DescentSeconds)?.Eased(Ease.QuintOut);

    public void DragonOut() => Fly(Flight, AscentSeconds);

    public void RunEffect()
    {
        Timers.Remove(_timerToolId);
        _timerToolId = Timers.TweenValue(
            0f, 180f, TurnSeconds, (float yaw) => RunEffectObject?.LocalAngles = new Vector3(0, yaw, 0), isTimeScale: true);
    }

    /// <summary>Parks an adult's model and unbinds the booth. An evolution that is still playing ends here.</summary>
    public void Push()
    {
        if (_level < DragonAiData.Adult || DragonObject is not { } model) return;

        Cancel(_swap);
        Cancel(_entry);
        Tween.KillAll(this);
        (DragonId, DragonObject) = ("", null);

        // The skills take the model as the pool has it, and neither the booth's scale nor its mount's may cling to it.
        model.SetParent(Define.Root, keepWorldPose: false);
        model.LocalScale = Vector3.One;
        ObjectPoolTool.Instance.Push(model);
    }

    protected override void OnDestroyed() => Tween.KillAll(this);

    private Tween? Fly(float rise, float seconds) => DragonObject is { } model
        ? Tween.To(model.LocalPosition, model.LocalPosition + Vector3.Up * rise, seconds, at => model.LocalPosition = at)
            .For(this)
        : null;

    private void SwapModel()
    {
        DragonObject?.Destroy();
        AgentEffects.Park(_dragon_burn);
        _dragon_burn = null;

        var model = ShowModel();
        if (_level == DragonAiData.Adult) model.LocalPosition += Vector3.Up * EntryHeight;
        else _dragonAnimatorController?.PlayIdle();
        UIDragonController.Instance.Present().UpdateShowId();
    }

    private SceneObject ShowModel()
    {
        var (position, scale) = (DragonId, _level) switch
        {
            (DragonController.WindDragon, DragonAiData.Baby) => (new Vector3(0.45f, -2.1f, -0.6f), 1.2f),
            (DragonController.WindDragon, DragonAiData.Adult) => (new Vector3(0.83f, -2.5f, -0.81f), 0.8f),
            _ => (Vector3.Zero, 1f),
        };
        var model = DragonObject = Spawn(Tables.DragonTable[DragonId].ModelId[_level], AssetsBundles.Soldier);
        model.AttachTo(modelpos[_level], position).LocalScale = new Vector3(scale);

        var animator = model.Get<DragonAnimatorController>();
        animator.Init(_level);
        if (_level == DragonAiData.Adult) animator.PlayAdultIdle();
        animator.SetDefult(_level);
        return model;
    }
}
