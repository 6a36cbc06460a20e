/*
 * Plays a coin burst in a fixed order: Init parks the coins at the start point, StartShow scatters
 * and fades them in 0.2 seconds later, and GoldFly sends them to the end point and parks each on
 * landing. The coins are made once, when there is a HUD, and reused by later bursts, so Park has
 * to undo all that a burst changed on them.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>A burst of coins that flies across the HUD into its counter. It only shows; the caller credits the gold.</summary>
public sealed class GetGoldShow : Singleton<GetGoldShow>
{
    private const int _num = 25;
    private const int _randomRadii = 150;

    private readonly List<SceneObject> _showGolds = [];
    private Vector3 _origin;

    /// <summary>Starts a burst between two points of the HUD.</summary>
    public void Init(Vector2 start, Vector2 end)
    {
        _origin = ToLocal(start);
        if (_showGolds.Count == 0 && Hud is { } hud) MakeCoins(hud);
        _showGolds.ForEach(Park);
        CountDown(0.2f, () => StartShow(end));
    }

    public void StartShow(Vector2 end)
    {
        foreach (var coin in _showGolds)
        {
            coin.LocalPosition = _origin + new Vector3(Scatter(), Scatter(), 0f);
            coin.SetActive(true);
            Tween.To(0f, 1f, 0.5f, alpha => SetAlpha(coin, alpha)).Eased(Ease.ExpoIn).For(coin);
        }

        GoldFly(end);
    }

    public void GoldFly(Vector2 end)
    {
        foreach (var (index, coin) in _showGolds.Index())
        {
            // The flights start together but land in turn: coin 0 after 0.4 s and the last, index
            // 24, after 1.6 s, so the effect that closes at 1.8 s outlasts them.
            Tween.To(coin.LocalPosition, ToLocal(end), 0.4f + 0.05f * index, point => coin.LocalPosition = point)
                .Eased(Ease.BackIn)
                .For(coin)
                .OnComplete(() =>
                {
                    Park(coin);
                    Hud.Present().GoldUp();
                });
        }

        CountDown(0.6f, () =>
        {
            CustomEventType.GoldChange.Raise();
            Hud.Present().OpenGetGoldEffct();
        });
        CountDown(1.8f, () => Hud.Present().CloseGetGoldEffct());
    }

    /// <summary>
    /// Flips Y, so the HUD point (100, 40) becomes (100, -40, 0).
    /// </summary>
    private static Vector3 ToLocal(Vector2 hudPoint) => new(hudPoint.X, -hudPoint.Y, 0f);

    /// <summary>
    /// Drawn separately for X and Y, so the coins fill a square rather than a circle.
    /// </summary>
    private static int Scatter() => RandomHelper.RandomNumber(-_randomRadii, _randomRadii);

    private static void SetAlpha(SceneObject coin, float alpha) =>
        coin.GetInChildren<Renderer>().Overrides.Set("_TintColor", Color.Grey(0.7843137f) with { A = alpha });

    private void MakeCoins(UIMainPanelController hud)
    {
        var burst = new SceneObject("GoldBurst");
        hud.mainView.Add(new Shape { Name = burst.Name, Touchable = false, HolderScale = 1, Holder = new(burst) });
        while (_showGolds.Count < _num)
        {
            var coin = Instantiate("ShowGold");
            coin.SetParent(burst, keepWorldPose: false);
            _showGolds.Add(coin);
        }
    }

    private void Park(SceneObject coin)
    {
        // Stops the fade as well: the first coin lands at 0.4 s, while its 0.5 s fade would go on
        // raising the alpha.
        Tween.KillAll(coin);
        coin.SetActive(false);
        coin.LocalPosition = _origin;
        SetAlpha(coin, 0f);
    }
}
