using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

// The health bar that floats over a boss. Bars of bosses that stand close in one rank move apart to stay readable.
public partial class RankNormalBossAi
{
    /// <summary>The room left between the bars of two bosses side by side, in the units of the screen.</summary>
    private const float SpreadBarGap = 6;

    private SceneObject? _bossHp;
    private View? _bossHpView;
    private ProgressBar? _bossHpPro;

    protected virtual Vector3 _bossProOffset => new(0, 13, 0);

    public override void Move()
    {
        _bossHp?.Position = Position + _bossProOffset;
        if (Camera.Main is { } camera) _bossHp?.Forward = camera.Object.Forward;
        SpreadHealthBar();
        base.Move();
    }

    public override void ReCountAttack(float count)
    {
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
        var view = _bossHpView = _bossHp?.GetInChildren<ScenePanel>().View;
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
        _bossHp?.Destroy();
        (_bossHp, _bossHpView, _bossHpPro) = (null, null, null);
    }

    /// <summary>Moves the bar out of the way of the bars of the other bosses, so that no two ever cover each other.</summary>
    private void SpreadHealthBar()
    {
        if (_bossHpView is not { } view) return;

        var bosses = Horde.RankZombieAis.OfType<RankNormalBossAi>().Where(boss => boss._bossHpView is not null).ToList();
        var shifts = HealthBarLayout.Spread([.. bosses.Select(boss => Footprint(boss._bossHpView!))], SpreadBarGap);
        view.Offset = shifts[bosses.IndexOf(this)];
    }

    /// <summary>What a bar covers on the screen, its skull included, where it stands before it is moved aside.</summary>
    private static HealthBarLayout.Area Footprint(View bar)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in bar.Descendants.Prepend(bar).Where(part => part.Shown))
        {
            var (from, to) = (part.LocalToRoot(Vector2.Zero) - bar.Offset, part.LocalToRoot(part.Size) - bar.Offset);
            (min, max) = (Vector2.Min(min, Vector2.Min(from, to)), Vector2.Max(max, Vector2.Max(from, to)));
        }

        return new(min, max);
    }
}
