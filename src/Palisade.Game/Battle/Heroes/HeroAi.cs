using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>One hero, as its table row describes it.</summary>
public sealed class HeroAi(string id)
{
    public HeroData? HeroData { get; } = Tables.HeroTable.GetHeroData(id);

    public string Name => HeroData?.Name ?? "";
}
