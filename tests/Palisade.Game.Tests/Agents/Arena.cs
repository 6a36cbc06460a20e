namespace Palisade.Game.Tests.Agents;

/// <summary>An empty battlefield that steps whatever a test puts on it. Any error line fails the test.</summary>
internal sealed class Arena : IDisposable
{
    private readonly Host _host = GameBoot.CreateHost(GameBoot.Options with { Content = ArenaContent.Library });

    public Arena()
    {
        _host.Store.SetInt("GuideIsCompleted", 1);
        _host.Store.SetInt("IsFirstPurchase", 1);
        // The arena's clip events stand in for the shipped ones, for its own figures only, so not every key has its rows.
        TableService.sharedInstance.Build(levelMode: false);
        AnimatorEventService.SupplyInstancedEvents();
        foreach (var bundle in new[] { AssetsBundles.Unit, AssetsBundles.Soldier, AssetsBundles.Zombie, AssetsBundles.Effect })
            ResourcesService.sharedInstance.LoadBundle(bundle);
        ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);

        _host.Start("Arena");
        BattleService.sharedInstance.Init();
        ZombieService.sharedInstance.PauseForDragon = true;
        TimerService.sharedInstance.Increase(0, 1, ParticleService.sharedInstance.Update);
        new SceneObject(nameof(Stepper)).Add<Stepper>();
    }

    public List<ZombieAI> Zombies => ZombieService.sharedInstance.zombieAis;

    /// <summary>The lowest soldier of a weapon kind, standing on its slot.</summary>
    public SoldierAI Soldier(SoldierAnimatorType weapon, int slot = 2, int arrival = SoldierService.Merged)
    {
        var row = TableService.sharedInstance.SoldierAttributeTable.Rows.First(row => row.WeaponType == weapon);
        var info = SoldierInfo.GetNewSoldierInfo(row.Id, slot);
        var service = SoldierService.sharedInstance;
        SoldierDataService.sharedInstance.soldiers[info.Identify] = info;
        service.Generate(info, arrival, Slots.PositionOf(slot), Slots.PositionOf(slot), null, airborne: false);
        Until(() => service.Get(info.Identify) is not null);
        return service.soldierAis[^1];
    }

    /// <summary>A melee soldier that has gone out and stands at a place on the road.</summary>
    public SoldierAI SoldierOutside(Vector3 place, int slot = 2)
    {
        var soldier = Soldier(SoldierAnimatorType.SwordShield, slot);
        soldier.soldierAiData.ClearMoveList();
        soldier.soldierAiData.Idle = true;
        soldier.soldierAiData.IsOutSideAttack = OutsideState.Fighting;
        soldier.Position = place;
        return soldier;
    }

    /// <summary>A harmless zombie that stands still and outlasts any test, until told otherwise.</summary>
    public ZombieAI Zombie(float x, float z, double health = 1e12, float speed = 0)
    {
        var zombie = new ZombieAI
        {
            ZombieModelData = TableService.sharedInstance.ZombieModelTable["monster_model_300000"],
            gameObject = ResourcesService.sharedInstance.GetGObjFromPool("monster_model_300000", AssetsBundles.Zombie),
        };
        SceneObjectHelper.SetChildrenActive(zombie.m_Self, true);
        zombie.Init(ZombieService.RowOfLevel(1) with { HP = health, Power = 0 });
        zombie.Position = new Vector3(x, 0, z);
        zombie.m_MoveSpeed = speed;
        Zombies.Add(zombie);
        return zombie;
    }

    /// <summary>A boss at its spawn point, before its entrance.</summary>
    public NormalBossAi Boss(int model)
    {
        var boss = ZombieService.sharedInstance.CreateLevelBoss($"monster_model_{model}", ZombieService.RowOfLevel(1).Id);
        Assert.NotNull(boss);
        boss.m_Healthy = boss.m_MaxHealthy = 1e12;
        boss.m_Power = 10;
        boss.CanBeFind = NormalBossAi.NotOutShow(boss.ZombieModelData.Id);
        return boss;
    }

    public void Wait(double seconds) => _host.RunFor(seconds);

    /// <summary>Runs until a condition holds, and gives the seconds that it took.</summary>
    public double Until(Func<bool> done, double atMost = 30)
    {
        var start = Time.Now;
        while (!done())
        {
            Assert.True(Time.Now - start < atMost, $"Still waiting after {atMost} s.");
            _host.Advance();
        }

        return Time.Now - start;
    }

    public void Dispose()
    {
        var problems = _host.Log.TakeProblems();
        _host.Dispose();
        Assert.True(problems.Length == 0, string.Join('\n', problems.Distinct().Take(3)));
    }

    private sealed class Stepper : Component
    {
        protected override void OnFixedStep()
        {
            TimerService.sharedInstance.Update();
            BulletService.sharedInstance.Update();
            SoldierService.sharedInstance.Update();
            ZombieService.sharedInstance.Update();
        }
    }
}
