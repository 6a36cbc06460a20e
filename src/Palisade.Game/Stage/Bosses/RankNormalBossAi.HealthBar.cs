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

    /// <summary>Moves the bar apart from the bars of bosses beside it in the rank, half the missing room each.</summary>
    private void SpreadHealthBar()
    {
        if (_bossHpView is not { } view) return;

        var own = Footprint(view);
        var shift = 0f;
        foreach (var other in Horde.RankZombieAis.OfType<RankNormalBossAi>())
        {
            if (other == this || other._bossHpView is not { } theirs) continue;

            var their = Footprint(theirs);
            var apart = own.Center - their.Center;
            if (MathF.Abs(apart.Y) >= view.Height || !own.Overlaps(their)) continue;

            var missing = own.Extents.X + their.Extents.X + SpreadBarGap - MathF.Abs(apart.X);
            shift += (apart.X < 0 ? -missing : missing) / 2;
        }

        view.Offset = new Vector2(shift, 0);
    }

    /// <summary>What a bar covers on the screen, its skull included, where it stands before it is moved aside.</summary>
    private static Bounds Footprint(View bar)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in bar.Descendants.Prepend(bar).Where(part => part.Shown))
        {
            var (from, to) = (part.LocalToRoot(Vector2.Zero) - bar.Offset, part.LocalToRoot(part.Size) - bar.Offset);
            (min, max) = (Vector2.Min(min, Vector2.Min(from, to)), Vector2.Max(max, Vector2.Max(from, to)));
        }

        return Bounds.Between(new(min, 0), new(max, 0));
    }
}
