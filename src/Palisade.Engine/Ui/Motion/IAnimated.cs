namespace Palisade.Engine.Ui;

/// <summary>Something the UI root advances once a frame for as long as it runs.</summary>
internal interface IAnimated
{
    bool IsRunning { get; }

    void Advance(float seconds);
}
