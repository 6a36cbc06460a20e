namespace Palisade.Game;

/// <summary>The searches and chores that the two sides of a stage fight have in common.</summary>
internal static class UnitLists
{
    private const float FactorPerStrength = 0.1f;
    private const float HuntersPerShooter = 1.5f;

    /// <summary>The bonus of the side that a difference in board strength favours. A stage without a target has none.</summary>
    public static float Bonus(int lead, int targetCount, float most) =>
        targetCount == 0 ? 0 : Math.Clamp(lead * FactorPerStrength, 0, most);

    extension<T>(List<T> units) where T : RankSoldierAiBase
    {
        public float MeanX() => units.Count == 0 ? 0 : units.Sum(unit => unit.Position.X) / units.Count;

        /// <summary>The units that can be found within a distance along the ground.</summary>
        public List<T> Around(Vector3 point, float distance) =>
            units.FindAll(unit => unit.IsCanBeFind() && PositionHelper.Distance2DXZ(unit.Position, point) < distance);

        /// <summary>
        /// The foe to go for. Until it has fought, a seeker prefers one straight ahead and ignores those far off.
        /// </summary>
        public T? ClosestTo(RankSoldierAiBase seeker)
        {
            if (!seeker.WasHaveTarget && seeker.CheckFrontEnemy(seeker.Self.Forward, RankBattleService.FindDis + 2) is T ahead)
            {
                return ahead;
            }

            T? closest = null;
            var least = float.PositiveInfinity;
            foreach (var unit in units)
            {
                var distance = Vector3.DistanceSquared(unit.Position, seeker.Position);
                if (distance < least && unit.IsCanBeFind()) (closest, least) = (unit, distance);
            }

            var seesAll = seeker.WasHaveTarget || seeker.Position.Z < 0 || seeker.HasOverrun;
            return seesAll || least <= RankBattleService.SqrFindDis ? closest : null;
        }

        /// <summary>Readies every unit for the fight and sends some of them after the other side's shooters.</summary>
        public void Deploy(float bonus, int opposingShooters)
        {
            var hunters = 0;
            foreach (var unit in units)
            {
                unit.ReCountAttack(bonus);
                unit.StartFight();
                if (HuntersPerShooter * opposingShooters > hunters && unit.SetRunToShoot()) hunters++;
            }
        }

        public void RecycleEach()
        {
            foreach (var unit in units) unit.Recycle();
            units.Clear();
        }
    }
}
