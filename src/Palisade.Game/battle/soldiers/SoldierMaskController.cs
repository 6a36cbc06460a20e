// Pending: only what the weather needs.
namespace Palisade.Game;

public sealed class SoldierMaskController
{
    public static IEnumerator<Wait> ChangeAlphaIE(float target) { yield break; }
}
