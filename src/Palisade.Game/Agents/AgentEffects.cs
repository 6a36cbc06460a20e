using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Taking, placing and returning the pooled effects of agents. A missing effect is skipped at every step.</summary>
internal static class AgentEffects
{
    /// <summary>A particle effect that goes back to the pool by itself. It comes switched off.</summary>
    public static SceneObject? Particle(string name) => Particles.GetParticle(name, AssetsBundles.Unit);

    /// <inheritdoc cref="Particle(string)"/>
    public static SceneObject? Particle(string name, float speed) => Particles.GetParticle(name, AssetsBundles.Unit, speed);

    /// <summary>An animated effect that goes back to the pool by itself.</summary>
    public static SceneObject? Animated(string name) => Particles.GetAniEffect(name, AssetsBundles.Unit);

    /// <inheritdoc cref="Animated(string)"/>
    public static SceneObject? Animated(string name, float speed) => Particles.GetAniEffect(name, AssetsBundles.Unit, speed);

    /// <summary>An effect that stays until its taker calls <see cref="Park"/>.</summary>
    public static SceneObject? Held(string name) => Particles.CreateEffectG(name, AssetsBundles.Unit);

    public static void Park(SceneObject? effect)
    {
        if (effect.IsAlive()) ObjectPoolTool.Instance.Push(effect);
    }

    /// <summary>Ends a self-returning effect early, unless the pool already has it back.</summary>
    public static void CutShort(SceneObject? effect)
    {
        if (effect.IsAlive() && effect.IsActive) Particles.RecycleParticleEffect(effect);
    }

    public static void PlaySheet(string name, Vector3 position)
    {
        if (name.Length == 0 || Particles.GetSequenceFrame(name) is not { } sheet) return;

        sheet.Position = position;
        sheet.GetInChildren<HTExplosion>().Play();
    }

    public static SceneObject? BlobShadow(SceneObject figure, float size)
    {
        var shadow = Bundles.GetGObjFromPool("Shadow", AssetsBundles.Zombie);
        shadow?.HangOn(figure, new Vector3(0, 0.11f, 0)).LocalScale = new Vector3(size);
        return shadow;
    }

    extension(SceneObject effect)
    {
        public SceneObject ShowAt(Vector3 position)
        {
            effect.Position = position;
            effect.SetActive(true);
            return effect;
        }

        /// <summary>Shows the effect on a parent, keeping the way it is turned in the world.</summary>
        public SceneObject HangOn(SceneObject parent, Vector3 offset = default)
        {
            effect.SetParent(parent);
            effect.LocalPosition = offset;
            effect.SetActive(true);
            return effect;
        }

        /// <summary>Shows the effect on a parent, turned and sized like it.</summary>
        public SceneObject AttachTo(SceneObject parent, Vector3 offset = default, float yaw = 0)
        {
            effect.SetParent(parent, keepWorldPose: false);
            effect.SetLocal(offset, Quaternion.Euler(0, yaw, 0), Vector3.One);
            effect.SetActive(true);
            return effect;
        }
    }
}
