namespace Palisade.Engine.Ui;

/// <summary>A numbered state of a view; its widgets say in the screen file how they look on each page.</summary>
public sealed class PageController(View owner, string name, int pageCount)
{
    private int _page;

    public event Action? Changed;

    public string Name => name;

    public int PageCount => pageCount;

    public int Page
    {
        get => _page;
        set
        {
            if (value == _page) return;
            if (value < 0 || value >= pageCount)
            {
                owner.ReportMissing("controller page", $"{name}:{value}");
                return;
            }

            _page = value;
            Changed?.Invoke();
        }
    }
}
