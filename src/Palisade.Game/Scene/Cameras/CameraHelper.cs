/*
 * Two fixed stations, one for each view, are swapped by MoveTo, which also records the view in
 * _cameraType. StartShack only raises a flag; OnFrame does the shaking, and only in the soldier
 * view. The flag outlives a move to the dragon area, so a shake not stopped there goes on after
 * MoveToSoldier.
 */
namespace Palisade.Game;

/// <summary>On the idle camera: moves it between the soldier field and the dragon area, and shakes it.</summary>
public sealed class CameraHelper : Component
{
    public const string EffectCamera = "EffectCamera";

    private const float ShakeRadius = 0.2f;

    private static readonly Vector3 _startPos = new(0, 67, 56.82f);
    private static readonly Vector3 _dragonPos = new(-64.7f, 56, 56.82f);

    private SceneObject? _effectCamera;
    private SceneType _cameraType = SceneType.SoldierFight;
    private bool _isCameraShack;
    private Vector3 shakePos;

    /// <summary>The one of the loaded scene, if it has one.</summary>
    public static CameraHelper? Instance => Host.Current.Find<CameraHelper>().OrNull();

    public void MoveToDragon() => MoveTo(SceneType.Dragon, _dragonPos);

    public void MoveToSoldier() => MoveTo(SceneType.SoldierFight, _startPos);

    public void StartShack() => _isCameraShack = true;

    public void StopShack()
    {
        _isCameraShack = false;
        // In the dragon view the camera stays put, since this reset would throw it back to the
        // soldier field.
        if (_cameraType == SceneType.SoldierFight) Object.LocalPosition = _startPos;
    }

    protected override void OnCreated()
    {
        Host.Set(this);
        _effectCamera = Host.Scene.Find(EffectCamera);
    }

    protected override void OnFrame()
    {
        if (!_isCameraShack || _cameraType != SceneType.SoldierFight) return;
        // Taking off the previous frame's offset first keeps successive offsets from adding up
        // into a drift.
        var steady = Object.LocalPosition - shakePos;
        shakePos = Dice.InSphere * ShakeRadius;
        Object.LocalPosition = steady + shakePos;
    }

    private void MoveTo(SceneType view, Vector3 station)
    {
        _cameraType = view;
        Object.LocalPosition = station;
        _effectCamera?.LocalPosition = station;
    }
}
