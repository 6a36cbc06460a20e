/*
 * Keeps a floating bar in step with a boss: ShowHealthBar makes it, the overrides for movement and
 * health refresh it, and Die or Recycle removes it.
 */
namespace Palisade.Game.AI;

// The health bar that floats over a boss.
public partial class RankNormalBossAi
{
    private SceneObject? _bossHp;
    private ProgressBar? _bossHpPro;

    protected virtual Vector3 _bossProOffset => new(0, 13, 0);

    public override void Move()
    {
        _bossHp?.Position = Position + _bossProOffset;
        if (Camera.Main is { } camera) _bossHp?.Forward = camera.Object.Forward;
        base.Move();
    }

    public override void ReCountAttack(float count)
    {
        // The base goes first, so that the bar reads the health as the base leaves it.
        base.ReCountAttack(count);
        UpdateHealthBar();
    }

    public override void SubtractHealthy(double power)
    {
        base.SubtractHealthy(power);
        UpdateHealthBar();
    }

    public override bool Die()
    {
        RemoveHealthBar();
        return base.Die();
    }

    public override void Recycle()
    {
        RemoveHealthBar();
        base.Recycle();
    }

    private void ShowHealthBar()
    {
        _bossHp = ResourcesHelper.Load<Template>("Prefabs/Prop/RankBossHpPro")?.Instantiate();
        var view = _bossHp?.GetInChildren<ScenePanel>().View;
        // The view itself may be the bar, so it is searched before its descendants; a view without
        // one throws here.
        _bossHpPro = view?.Descendants.Prepend(view).OfType<ProgressBar>().First();
        UpdateHealthBar();
    }

    private void UpdateHealthBar()
    {
        _bossHpPro?.Max = MaxHealthy;
        _bossHpPro?.Value = CurHealthy;
    }

    private void RemoveHealthBar()
    {
        // Clearing both fields lets Recycle follow Die without destroying the bar twice.
        _bossHp?.Destroy();
        (_bossHp, _bossHpPro) = (null, null);
    }
}
