namespace Palisade.Dev;

// A pupil who knows only what the tutorial shows on screen.
public sealed partial class GameDriver
{
    private const string Overlay = WindowService.DEFINE_GUIDELINES;

    /// <summary>Whether the guide waits for the player: with a finished text, a pointing hand or a drag gesture.</summary>
    public bool IsGuideWaiting => IsShown($"{Overlay}.txt_Close") || IsShown($"{Overlay}.image_Tip1") || DragGesture is not null;

    // The open hand waits unseen at the end while the pressing hand is still at the start.
    private (Vector2 From, Vector2 To)? DragGesture =>
        Find($"{Overlay}.image_Tip3") is { Parent: { } overlay } hand && hand.Position != overlay.Child("image_Tip2").Position
            ? (hand.Position, overlay.Child("image_Tip2").Position)
            : null;

    /// <summary>Waits for the guide's next request and does as it shows.</summary>
    public void ObeyGuide(double patience = 60)
    {
        WaitUntil(() => IsGuideWaiting, patience);
        if (Find($"{Overlay}.txt_Close") is { } hint) TapAt(hint.CenterOnRoot);
        else if (Find($"{Overlay}.ring") is { } spotlight) TapAt(spotlight.CenterOnRoot);
        else DragAsShown();
        Wait(0.3);
    }

    /// <summary>Obeys the guide until the condition holds.</summary>
    public void FollowGuideUntil(Func<bool> done, int mostSteps = 30)
    {
        for (var step = 0; !done(); step++)
        {
            if (step == mostSteps) throw new PlayException($"{mostSteps} steps of the guide led nowhere. On screen: {OnScreen}.");
            WaitUntil(() => IsGuideWaiting || done(), 90);
            if (!done()) ObeyGuide();
        }
    }

    private void DragAsShown()
    {
        // A gesture that is already under way no longer shows where it began.
        if (!TryWaitUntil(() => DragGesture is null, 2) || !TryWaitUntil(() => DragGesture is not null, 3)) return;
        if (DragGesture is var (from, to)) Drag(from, to);
    }
}
