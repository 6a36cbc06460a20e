namespace Palisade.Game;

/// <summary>A gate that sinks into the ground for soldiers who pass, and rises a second after they have left.</summary>
public sealed class DoorAnimationController : Component
{
    private const float ShutHeight = 0;
    private const float OpenHeight = -2;
    private const float SlideRate = 3;
    private const float CloseDelay = 1;

    private bool _canClose;
    private float _leftDoorY = ShutHeight;

    public bool isOpen { get; private set; }

    /// <summary>Whether the gate may close. Turning it on shuts the gate at once; turning it off holds the gate open.</summary>
    public bool CanClose
    {
        get => _canClose;
        set
        {
            if (value == _canClose) return;
            _canClose = value;
            if (value) (_leftDoorY, isOpen) = (ShutHeight, false);
            else PlayOpenDoor();
        }
    }

    public void PlayOpenDoor()
    {
        if (isOpen) return;
        (_leftDoorY, isOpen) = (OpenHeight, true);
        TimerTool.Instance.Remove(Object, repeatAction: null);
    }

    public void PlayCloseDoor()
    {
        if (!isOpen || !_canClose) return;
        isOpen = false;
        TimerTool.Instance.AddDelayTimer(
            Object, CloseDelay, () => _leftDoorY = ShutHeight, isTimeScale: true, isDeleteSame: true);
    }

    protected override void OnFrame()
    {
        var position = Object.Position;
        if (position.Y != _leftDoorY)
            Object.Position = position with { Y = Maths.Lerp(position.Y, _leftDoorY, SlideRate * Time.Delta) };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == TagAndLayerHelper.TAG_SOLDIER) PlayOpenDoor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == TagAndLayerHelper.TAG_SOLDIER) PlayCloseDoor();
    }
}
