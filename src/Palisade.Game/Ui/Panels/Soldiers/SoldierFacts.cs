namespace Palisade.Game.UI;

/// <summary>How the screens write and picture a kind of soldier.</summary>
internal static class SoldierFacts
{
    extension(SoldierAttributeData soldier)
    {
        public string IncomeText => StringHelper.SetNum(soldier.ProduceFood) + "/s";
        public string AttackText => StringHelper.SetNum(new BigInteger(Math.Round(soldier.Power))) + "/s";
        public string Portrait => "UI/" + soldier.IconColor;
    }
}
