/*
 * Handles what the battlefield shows: slot locks, the tutorial marker, shared particle effects,
 * the fence's flash and the switch between the soldier and dragon scenes. Init calls BindFence and
 * BindEffects for a freshly loaded scene, and the effect and fence methods then work on what those
 * found. The lock members pass straight to the two CampSide objects.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.Oribel;

public sealed partial class BattleService
{
    private const string FenceColor = "_Color";

    private readonly Color _zhaLanColor = new(1f, 0.5f, 0.5f);
    private Material? _zhaLanMaterial;
    /// <summary>
    /// The earliest time at which the fence may flash again.
    /// </summary>
    private double _nextTime;
    private Animator? _animator;

    /// <summary>Two bursts of fragments that all deaths share, used in turn so that one can still be playing.</summary>
    public IReadOnlyList<ParticleSystem> m_FxDieEffects { get; private set; } = [];

    public ParticleSystem? m_FxBloodEffect { get; private set; }

    public IReadOnlyList<ParticleSystem> CrystalEffect { get; private set; } = [];

    public bool isLeftLock => _left.IsLockShown;

    public bool isRightLock => _right.IsLockShown;

    public void showLeftLock() => _left.ShowLock(true);

    public void showRightLock() => _right.ShowLock(true);

    public void HideLeftLock() => _left.ShowLock(false);

    public void HideRightLock() => _right.ShowLock(false);

    /// <summary>Puts the tutorial's marker in the place of the left collecting slot, or takes it away.</summary>
    public void Guide(bool show)
    {
        var slot = GetIndex(Slots.LeftCollector);
        // The marker is made on the first call and reused while it lives; once it has been
        // destroyed, the next call makes a new one.
        if (!_animator.IsAlive())
        {
            var marker = Instantiate("CylindeGuide");
            marker.Position = slot.Position;
            _animator = marker.GetInChildren<Animator>();
        }

        // Slot and marker stand in the same place, so the slot is hidden while the marker shows.
        slot.SetActive(!show);
        _animator.SetBool("Guide", show);
    }

    public void PlayCrystalEffect()
    {
        // Skips effects that no longer exist, and does nothing before BindEffects has filled the
        // list.
        foreach (var glow in CrystalEffect) glow.OrNull()?.Play();
    }

    public void StopCrystalEffect()
    {
        foreach (var glow in CrystalEffect) glow.OrNull()?.Stop();
    }

    /// <summary>Bursts one of the two fragment effects at a zombie's chest.</summary>
    public void PlayDieEffect(ZombieAI zombie, bool first)
    {
        // Needs BindEffects to have run, since the list is empty until then.
        var effect = m_FxDieEffects[first ? 0 : 1];
        effect.Object.Position = zombie.m_Self.Child("GetHitPoint").Position;
        effect.Play();
    }

    /// <summary>Flashes the fence when it is struck.</summary>
    public void ChangeZhaLanColor()
    {
        // Hits in quick succession share a flash: one at 10.0 tints the fence until about 10.1,
        // one at 10.2 is ignored, and one at 10.4 flashes again.
        if (Time.Now < _nextTime) return;

        _nextTime = Time.Now + 0.3f;
        _zhaLanMaterial?.Set(FenceColor, _zhaLanColor);
        Timers.AddDelayTimer(this, 0.1f, RestoreFence, isTimeScale: true, isDeleteSame: true);
    }

    public void MoveToDragonScene()
    {
        // Set first, so that anything called below that reads it sees the new scene.
        // MoveToSoldierScene undoes each of these steps.
        CurSceneType = SceneType.Dragon;
        CameraHelper.Instance.Present().MoveToDragon();
        WeatherCon.Instance.Present().ChangeParticlePos();
        CustomEventType.ChangeCollectBar.Raise("0");
        Hud.Present().Hide();
    }

    public void MoveToSoldierScene()
    {
        CurSceneType = SceneType.SoldierFight;
        CameraHelper.Instance.Present().MoveToSoldier();
        WeatherCon.Instance.Present().ChangeParticlePos();
        CustomEventType.ChangeCollectBar.Raise("1");
        Bootstrap.ShowMainPanel();
    }

    private static ParticleSystem SceneEffect(string name) => Scene.Current.Get(name).GetInChildren<ParticleSystem>();

    private void BindFence()
    {
        _zhaLanMaterial = Scene.Current.Get("MiddleAges_prop_005").GetInChildren<Renderer>().Material;
        // Starts the fence untinted, whatever colour its material carried.
        RestoreFence();
    }

    private void RestoreFence() => _zhaLanMaterial?.Set(FenceColor, Color.White);

    private void BindEffects()
    {
        m_FxBloodEffect = SceneEffect("fx_blood_04");
        // The order matters: PlayDieEffect picks the first or second entry by index.
        m_FxDieEffects = [SceneEffect("fx_Fragment_01"), SceneEffect("fx_Fragment_02")];
        CrystalEffect = [SceneEffect("Crystal_R_glow"), SceneEffect("Crystal_L_glow")];
        // The crystals glow from the start only if there is boss work.
        if (BufferService.sharedInstance.GetBossWork() is null) StopCrystalEffect();
    }
}
