namespace Palisade.Game;

/// <summary>Plays an effect at a speed of its own and destroys it when its time is up.</summary>
public sealed class EffectSpeedControl : Component
{
    /// <summary>Seconds left to live, at speed 1.</summary>
    public float time { get; set; } = 1;

    public float mSpeed { get; set; } = 1;

    /// <summary>The speed; setting it here applies it at once.</summary>
    public float Speed
    {
        get => mSpeed;
        set
        {
            mSpeed = value;
            ParticleService.sharedInstance.ChangeSpeed(Object, value);
            foreach (var player in Object.AllInChildren<ClipPlayer>()) player.Speed = value;
        }
    }

    protected override void OnStart() => Speed = mSpeed;

    protected override void OnFrame()
    {
        time -= Time.Delta * mSpeed;
        if (time < 0) Object.Destroy();
    }
}
