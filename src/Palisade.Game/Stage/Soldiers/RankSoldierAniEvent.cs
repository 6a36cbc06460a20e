/*
 * Matches a clip event's name to a callback on the RankSoldierAniController found among its
 * parents at creation. Other names, a missing controller and an unset callback are passed over
 * silently.
 */
namespace Palisade.Game.AI;

/// <summary>Sits beside a stage soldier's animator and forwards its clip events to the driver above it.</summary>
public sealed class RankSoldierAniEvent : Component, IClipEventReceiver
{
    private RankSoldierAniController? _rankSoldierAniController;

    public void OnClipEvent(ClipEvent clipEvent)
    {
        // Clips must name their events exactly as these methods are named, so renaming one cuts
        // its link.
        switch (clipEvent.Name)
        {
            case nameof(StartAttack): StartAttack(); break;
            case nameof(StartSpecialAttack): StartSpecialAttack(); break;
            case nameof(PlayEvent): PlayEvent(); break;
        }
    }

    public void StartAttack() => _rankSoldierAniController?.StartAttack?.Invoke();

    public void StartSpecialAttack() => _rankSoldierAniController?.StartSpecialAttack?.Invoke();

    public void PlayEvent() => _rankSoldierAniController?.PlayEvent?.Invoke();

    protected override void OnCreated() => _rankSoldierAniController = Object.FindInParents<RankSoldierAniController>();
}
