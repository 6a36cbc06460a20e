namespace Palisade.Engine.Ui;

/// <summary>Something the UI root advances once a frame for as long as it runs.</summary>
internal interface IAnimated
{
    bool IsRunning { get; }

    /// <summary>The widget that this moves, if it is known; it stands still while its window is held back.</summary>
    Widget? Subject => null;

    void Advance(float seconds);
}
