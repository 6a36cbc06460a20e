// Pending: only what the sound service needs.
namespace Palisade.Game.UI;

public sealed class UILuckySpinController
{
    public static UILuckySpinController? Instance => Host.Current.Find<UILuckySpinController>();

    public bool isShow { get; set; }
}
