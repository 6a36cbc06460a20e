/*
 * Shows one stage of a dragon at a time and fires the animator's triggers. Init has to run first,
 * since it gives the stage's layer full weight and silences the others. The Play methods set their
 * trigger without checking the stage.
 */
namespace Palisade.Game;

/// <summary>Drives a dragon model's animator, which has one layer for each stage.</summary>
public sealed class DragonAnimatorController : Component
{
    /// <summary>
    /// Each hash comes from the field's own name, so renaming a field, even Defult, breaks its link
    /// to the animator's trigger.
    /// </summary>
    private static readonly int Skill = Animator.Hash(nameof(Skill));
    private static readonly int Out = Animator.Hash(nameof(Out));
    private static readonly int BabyFeed = Animator.Hash(nameof(BabyFeed));
    private static readonly int AdultIdle = Animator.Hash(nameof(AdultIdle));
    private static readonly int Defult = Animator.Hash(nameof(Defult));
    private static readonly int BabyIdle = Animator.Hash(nameof(BabyIdle));
    private static readonly int Pip = Animator.Hash(nameof(Pip));
    private static readonly int BabyChange = Animator.Hash(nameof(BabyChange));

    private int _dragonType;

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    private Animator DragonAnimator => field ??= Object.GetInChildren<Animator>();

    public void Init(int stage)
    {
        _dragonType = stage;
        // Stage 1 gives the layers weights 0, 1 and 0.
        for (var layer = DragonAiData.Egg; layer <= DragonAiData.Adult; layer++)
            DragonAnimator.SetLayerWeight(layer, layer == _dragonType ? 1 : 0);
    }

    public void SetDefult(int stage)
    {
        // An egg gets no such trigger.
        if (stage != DragonAiData.Egg) DragonAnimator.SetTrigger(Defult);
    }

    public void PlaySkill() => DragonAnimator.SetTrigger(Skill);

    public void PlayOut() => DragonAnimator.SetTrigger(Out);

    public void PlayAdultIdle() => DragonAnimator.SetTrigger(AdultIdle);

    public void PlayPip() => DragonAnimator.SetTrigger(Pip);

    public void PlayBabyFeed() => DragonAnimator.SetTrigger(BabyFeed);

    public void PlayBabyChange() => DragonAnimator.SetTrigger(BabyChange);

    public void PlayIdle() => DragonAnimator.SetTrigger(BabyIdle);
}
