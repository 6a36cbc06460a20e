using System.Diagnostics.CodeAnalysis;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>A frozen see-through copy that holds the slot of a soldier who is away, and by which it can be picked up.</summary>
public sealed class SoldierMaskController : Component
{
    private const string Alpha = "_Alpha";

    /// <summary>The soldier that this mask stands for.</summary>
    public string Identify { get; private set; } = "";

    private static Registry Shared => Host.Current.Get<Registry>();

    private static Material MaskMaterial => Assets.Current.Get<Material>("Material/SoldierMaskMA");

    public static bool IsHaveSoldierMask(string identify) => Shared.SoldierMasks.ContainsKey(identify);

    public static bool TryGetSoldierMask(string identify, [NotNullWhen(true)] out SoldierMaskController? mask) =>
        Shared.SoldierMasks.TryGetValue(identify, out mask);

    /// <summary>Where the soldier's mask stands; far below the ground when it has none.</summary>
    public static Vector3 GetMaskPos(string identify) =>
        TryGetSoldierMask(identify, out var mask) ? mask.Object.Position : new Vector3(0f, -20f, 0f);

    public static void AddSoldierMask(string identify, string configId, SceneObject slot)
    {
        // A second call for the same soldier changes nothing, so an existing mask stays where it
        // is even if another slot is passed.
        if (IsHaveSoldierMask(identify)) return;

        var mask = GetSoldierMask(configId);
        mask.Object.Position = slot.Position;
        // A pooled mask still carries the Identify of its last soldier until this line replaces
        // it.
        mask.Identify = identify;
        Shared.SoldierMasks[identify] = mask;
        AddChooseObj(mask.Object);
    }

    /// <summary>Takes the soldier's mask away; it is kept for reuse only when its kind is given.</summary>
    public static void DeleteSoldierMask(string identify, string? configId = null)
    {
        if (!Shared.SoldierMasks.Remove(identify, out var mask)) return;

        // The pool is keyed by configId, so it must be the kind the mask was made from, or a later
        // soldier gets the wrong figure.
        if (configId is not null) PoolOf(configId).Enqueue(mask);
        RemoveChooseObj(mask.Object, clearAll: false);
        mask.Object.SetActive(false);
    }

    public static SoldierMaskController GetSoldierMask(string configId)
    {
        var mask = PoolOf(configId).TryDequeue(out var pooled) ? pooled : MakeMask(configId);
        mask.Object.SetActive(true);
        var animator = mask.Object.GetInChildren<Animator>();
        animator.SetBool("IsAttackState", true);
        // Speed 0 holds the pose, and is set again on each use, pooled or new.
        animator.Speed = 0f;
        mask.Object.GetInChildren<Renderer>().Overrides.Clear();
        MaskMaterial.Set("_Color", Color.Grey(0.5f));
        return mask;
    }

    public static void AddChooseObj(SceneObject chosen)
    {
        if (Define.performance() == 1) return;

        // Color.Clear means the outline colour has not been read yet; without a main camera or
        // outline effect it stays so, and the next call tries again.
        if (Shared.LightColor == Color.Clear && Camera.Main?.Object.Find<OutlineEffect>() is { } outlines)
        {
            Shared.LightColor = outlines.DefaultColor;
        }

        HighLightTool.HighLightOn(chosen, Shared.LightColor);
        Shared._chooseObjects.Add(chosen);
    }

    public static void RemoveChooseObj(SceneObject chosen, bool clearAll)
    {
        // The loop removes from the list, so clearAll walks a copy; it then ignores the chosen
        // argument.
        List<SceneObject> released = clearAll ? [.. Shared._chooseObjects] : [chosen];
        foreach (var item in released)
        {
            HighLightTool.HighLightOff(item);
            Shared._chooseObjects.Remove(item);
        }
    }

    public static bool IsObjectChoose(SceneObject item) => Shared._chooseObjects.Contains(item);

    /// <summary>A routine that fades all masks to an alpha.</summary>
    public static IEnumerator<Wait> ChangeAlphaIE(float target)
    {
        var material = MaskMaterial;
        // Each frame closes 3% of the remaining gap, so the fade slows towards its end and stops
        // within 0.0005 of the target: from 0.23 to 0.09 takes about 185 frames.
        for (var alpha = material.GetFloat(Alpha); MathF.Abs(alpha - target) > 0.0005f;)
        {
            alpha = Maths.Lerp(alpha, target, 0.03f);
            material.Set(Alpha, alpha);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Without a WeatherCon the comparison with Day is false, which gives the fainter 0.09.
    /// </summary>
    public static void SetAlpha() => MaskMaterial.Set(Alpha, WeatherCon.Instance?.CurTime == DayTime.Day ? 0.23f : 0.09f);

    private static Queue<SoldierMaskController> PoolOf(string configId) =>
        Shared.SoldierMaskPool.TryGetValue(configId, out var pool) ? pool : Shared.SoldierMaskPool[configId] = [];

    private static SoldierMaskController MakeMask(string configId)
    {
        var model = Soldiers.GetIdle(configId);
        model.Layer = Layers.Index(nameof(Layer.SoldierMask));
        model.Forward = Vector3.Back;
        // These two components are optional on a model, whereas the renderer below is required.
        model.FindInChildren<SoldierAnimatorController>()?.Enabled = false;
        model.FindInChildren<SoldierAnimationEvent>()?.Enabled = false;
        model.GetInChildren<Renderer>().Material = MaskMaterial;
        return model.Add<SoldierMaskController>();
    }

    private sealed class Registry
    {
        public readonly List<SceneObject> _chooseObjects = [];

        public Dictionary<string, Queue<SoldierMaskController>> SoldierMaskPool { get; } = [];

        public Dictionary<string, SoldierMaskController> SoldierMasks { get; } = [];

        public Color LightColor { get; set; }
    }
}
