/*
 * Shows one reward in the first slot, with both public entries ending in Present. It sets no
 * isBag, so the base class closes it with the transition for one slot.
 */
namespace Palisade.Game.UI;

/// <summary>What the supply balloon, or signing in, has brought.</summary>
public sealed class UIAirRewardShow() : RewardPopUp(seconds: 4)
{
    public const string SoldiersIcon = "Zombie/airdrop_1001";
    public const string GoldIcon = "Zombie/airdrop_1002";
    public const string GemsIcon = "Zombie/airdrop_1003";

    /// <summary>
    /// Only TenMinutes uses gold; the other amounts are fixed texts, and an unlisted type shows no
    /// icon and no amount.
    /// </summary>
    public void AirDropShowInit(AirType type, BigInteger gold) => Present(type switch
    {
        AirType.FreeSoldier => (SoldiersIcon, "x4"),
        AirType.TenMinutes => (GoldIcon, "x" + StringHelper.SetNum(gold)),
        AirType.TenGems => (GemsIcon, "x10"),
        _ => ("", ""),
    });

    public void SocialLoginShowInit() => Present((GemsIcon, "x20"));

    private void Present((string Icon, string Amount) reward)
    {
        Fill(item_Get1, reward.Icon, reward.Amount);
        _onePlay.Play();
    }
}
