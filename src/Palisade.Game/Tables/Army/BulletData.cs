/*
 * Describes one weapon effect per row, which BulletTable looks up by Id. Its GetAttackEffect picks
 * SpecialSource for a special attack and NormalSource otherwise; text left unset stays empty, not
 * null.
 */
namespace Palisade.Game.Table;

/// <summary>The projectiles or swing effects of a soldier's weapon.</summary>
public sealed record BulletData : TableRow
{
    public string Id { get; init; } = "";
    public string NormalSource { get; init; } = "";
    public string SpecialSource { get; init; } = "";
    public string HitEffect { get; init; } = "";
    public string DeathEffect { get; init; } = "";
    public float BulletHitOffset { get; init; }
    public float HitDelayTime { get; init; }
    public float BulletSpeed { get; init; }
    public float RetreatingDistance { get; init; }
    public float AttackRange { get; init; }
}
