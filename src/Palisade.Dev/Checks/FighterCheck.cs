/*
 * Instantiates the model of each soldier and enemy row and logs what SoldierFaults or EnemyFaults
 * yields for it. Both are lazy iterators, so their checks run while Inspect loops over them,
 * before it destroys the model. Soldiers share a dictionary from controller name to event key,
 * which lets a controller's events be added and checked just once. The tables and the instanced
 * events must be set up before the first model is inspected.
 */
namespace Palisade.Dev;

/// <summary>Soldiers and enemies have the parts, clips and clip events without which a fight would stall unnoticed.</summary>
public sealed class FighterCheck : IContentCheck
{
    private const string Strike = nameof(ZombieAI.PlayEvent);
    private const int SoldierLayers = 4;
    private const int BossType = 2;
    private const int BossAttacks = 3;

    private static readonly ImmutableArray<string> SoldierEvents =
    [
        "StartAttack", Strike, "AttackTimeDecrease", "StartSpecialAttack", "SpecialAttackDecrease",
        "AttackFlyStartEvent", "AttackFlyEndEvent", "AttackFlyEndEvent1", "WinEndEvent",
    ];

    public void Run(Host host)
    {
        var tables = TableService.sharedInstance;
        // Figures do not need every row that a row names; the reference check tells the missing ones.
        tables.Build(levelMode: false);
        AnimatorEventService.SupplyInstancedEvents();

        // Lives for the whole run, because soldiers with different rows can use the same
        // controller.
        Dictionary<string, string> eventKeyOfController = [];
        foreach (var row in tables.SoldierAttributeTable.Rows)
            Inspect(host, row.Model, model => SoldierFaults(model, row, eventKeyOfController));
        foreach (var row in tables.ZombieModelTable.Rows) Inspect(host, row.Id, model => EnemyFaults(model, row));
    }

    /// <summary>A template that is missing altogether is reported with the other names in the tables.</summary>
    private static void Inspect(Host host, string name, Func<SceneObject, IEnumerable<string>> faults) => host.Guard(() =>
    {
        // Find lets a missing template be skipped quietly, where an exception would be reported a
        // second time.
        if (host.Assets.Find<Template>(name) is not { } template) return;

        var model = template.Instantiate();
        foreach (var fault in faults(model)) host.Log.Error(template.Definition.Error(fault));
        model.Destroy();
    });

    private static IEnumerable<string> SoldierFaults(SceneObject model, SoldierAttributeData row, Dictionary<string, string> keys)
    {
        var animator = model.GetInChildren<Animator>();
        var controller = animator.Controller;
        if (model.Get<SoldierAnimatorController>().ShootPoint.Count == 0) yield return "it lists no shoot point";
        if (!HasBodyOn(model, Layer.Soldier)) yield return "its root needs a collider on the layer Soldier";
        if (animator.Object.Find<SoldierAnimationEvent>() is null) yield return "nothing hears its animator's events";
        if (animator.LayerCount < SoldierLayers) yield return "its animator needs the layers base, run, win and fall";
        var holdsEffect = row.WeaponType is SoldierAnimatorType.Magic or SoldierAnimatorType.Javelin;
        if (holdsEffect && model.FindDescendant("Righthand") is null) yield return "it has no Righthand";

        // The first soldier with a controller records its key and goes on to the event check. A
        // later one with the same controller is only compared: if the first had key A and this one
        // has B, that is a fault, and either way the iterator stops here.
        if (!keys.TryAdd(controller.Name, row.AniEvents))
        {
            if (keys[controller.Name] != row.AniEvents) yield return $"'{controller.Name}' already has another key's events";
            yield break;
        }

        // AddEvent comes before the clips are read. The query below is lazy and runs in the loop,
        // so it sees the clips as they are after this call.
        AnimatorEventService.sharedInstance.AddEvent(controller.Name, animator, row.AniEvents);
        var raised = controller.Clips.SelectMany(clip => clip.Events).Select(clipEvent => clipEvent.Name);
        foreach (var name in SoldierEvents.Except(raised)) yield return $"no clip of '{controller.Name}' raises {name}";
    }

    private static IEnumerable<string> EnemyFaults(SceneObject model, ZombieModelData row)
    {
        var player = model.GetInChildren<InstancedAnimator>();
        // The key is set before any clip is read, so that the checks below see the player's clips
        // under this row's key.
        player.EventKey = row.Id;
        if (model.FindChild("GetHitPoint") is null) yield return "it has no child GetHitPoint";
        if (!HasBodyOn(model, Layer.Zombie)) yield return "its root needs a collider on the layer Zombie";

        foreach (var clip in player.Clips.Where(clip => clip.Loop && clip.Name.Contains("Attack_")))
            yield return $"'{clip.Name}' loops, so the attack would never end";

        // Every enemy must strike in Attack_0; a boss must also do so in the last clip that
        // WinClips gives for its id.
        List<string> striking = [nameof(AnimateMode.Attack_0)];
        if (row.Type.Contains(BossType))
        {
            striking.Add(NormalBossAi.WinClips(row.Id)[^1]);
            // An attack counts only if it has an entry in both lists: 3 types with 2 percentages
            // give 2, which is under 3 and a fault.
            if (Math.Min(row.AttackType.Count, row.AttackPercent.Count) < BossAttacks) yield return "its row lacks an attack";
        }

        var strikes = player.Clips.Where(clip => clip.Events.Any(clipEvent => clipEvent.Name == Strike));
        // Except compares names and drops repeats, so a clip that is in the list twice is reported
        // once.
        foreach (var name in striking.Except(strikes.Select(clip => clip.Name))) yield return $"'{name}' must raise {Strike}";
    }

    /// <summary>
    /// Both the collider and the layer are looked up on the model itself, the layer by the name of
    /// the enum member.
    /// </summary>
    private static bool HasBodyOn(SceneObject model, Layer layer) =>
        model.Find<Collider>() is not null && model.Layer == Layers.Index(layer.ToString());
}
