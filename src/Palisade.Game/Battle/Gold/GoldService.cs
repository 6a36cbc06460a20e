using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Owns the pickups on the field: drops them and sends them flying to the counter in small batches.</summary>
public sealed partial class GoldService : Singleton<GoldService>
{
    private const float LongestWait = 20f;

    private double _lastFlyTime;

    public List<GoldAi> GoldAis { get; } = [];

    public void Updata()
    {
        if (Time.Now - _lastFlyTime > LongestWait) AllGoldFly();

        for (var i = 0; i < GoldAis.Count; i++)
        {
            if (GoldAis[i].IsDie)
            {
                GoldAis[i].Recycle();
                GoldAis.RemoveAt(i--);
            }
            else
            {
                GoldAis[i].Move();
            }
        }
    }

    /// <summary>The coins of a killed zombie.</summary>
    public void GoldOut(Vector3 position, int num)
    {
        for (var i = 0; i < num; i++) Drop(GoldAi.Coin, position, Levels.OneZombieGold / num);
    }

    /// <summary>Sends off what lies on the field now, the farthest first. Later drops wait for the next time.</summary>
    public void AllGoldFly()
    {
        _lastFlyTime = Time.Now;
        var waiting = new Queue<GoldAi>(GoldAis.OrderBy(pickup => pickup.Self.Position.Z));
        Repeat(waiting.Count, 0.1f, () =>
        {
            if (waiting.Count == 0) return;

            for (var batch = RandomHelper.RandomNumber(1, 5); batch > 0; batch--)
            {
                Sounds.PlayEffect(SoundName.StageCoin);
                if (!waiting.TryDequeue(out var pickup)) return;
                pickup.StartFly();
            }
        });
    }

    /// <summary>Clears the field without crediting anything.</summary>
    public void ClearAll()
    {
        GoldAis.ForEach(pickup => pickup.Recycle());
        GoldAis.Clear();
    }

    private void Repeat(int times, float interval, Action action)
    {
        // The timer tool would run once even when asked for no runs.
        if (times > 0) Timers.AddTimer(this, interval, times, action, isTimeScale: false, isDeleteSame: false);
    }

    private void Drop(int type, Vector3 position, BigInteger value, float lift = 0f)
    {
        var pickup = new GoldAi { Addspeed = lift };
        pickup.Init(position, value, type);
        GoldAis.Add(pickup);
    }
}
