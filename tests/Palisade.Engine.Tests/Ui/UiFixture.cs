using Palisade.Engine.Ui;

namespace Palisade.Engine.Tests.Ui;

/// <summary>
/// A running host with the screen "main" of a few inline definitions. Any problem left in its log fails the test.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(string screens, bool onRoot = true)
    {
        var yaml = "layers: { UI: 5 }\nscreens:\n  " + screens.ReplaceLineEndings("\n  ");
        Host = new Host(new() { Content = ContentLibrary.FromYaml(yaml) });
        Host.Start();
        View = UiRoot.Current.Screens.Create("main");
        if (onRoot) UiRoot.Current.Add(View);
    }

    public Host Host { get; }

    public View View { get; }

    public void Point(float x, float y, bool down)
    {
        Host.Input.ReportPointer(Screen.FlipY(new Vector2(x, y)), down);
        Host.Advance();
    }

    public void Tap(float x, float y)
    {
        Point(x, y, true);
        Point(x, y, false);
    }

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Log.Problems);
    }
}
