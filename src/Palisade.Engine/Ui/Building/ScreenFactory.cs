namespace Palisade.Engine.Ui;

/// <summary>
/// Makes views from screen files and finds pictures, by "Package/item", "ui://Package/item" or an opaque address.
/// </summary>
public sealed class ScreenFactory
{
    public const string Kind = "screens";

    private const string Scheme = "ui://";

    private readonly Dictionary<string, Func<View>> _classes = [];

    /// <summary>Has every view built from that file, alone or as a child, be of this class.</summary>
    public void Register<T>(string address) where T : View, new() => _classes[Resolve(address)] = () => new T();

    public View Create(string package, string item) => Create($"{package}/{item}");

    /// <summary>A new view. If there is no such file, that is reported and the view is empty.</summary>
    public View Create(string address)
    {
        var name = Resolve(address);
        var item = ItemOf(name);
        if (Content.Find(Kind, name) is { } definition) return new ScreenBuilder(this).BuildScreen(definition, item);

        Host.Current.Log.Missing("screen", address);
        return NewOfClass(name) ?? new View { Name = item };
    }

    /// <summary>The picture at an address; a missing one is reported.</summary>
    public PictureSource? LoadPicture(string address)
    {
        var name = Resolve(address);
        if (Assets.Current.Find<Texture>(name)?.SvgFile is { } file) return new PictureSource.Drawing(file);
        if (ItemOf(name).Split('_', 2) is [("portrait" or "silhouette") and var form, var template]
            && Content.Has("objects", template))
        {
            return new PictureSource.Portrait(template, form == "silhouette");
        }

        Host.Current.Log.Missing("picture", address);
        return null;
    }

    internal View? NewOfClass(string? source) => _classes.GetValueOrDefault(source ?? "")?.Invoke();

    private static ContentLibrary Content => Host.Current.Content;

    private static string ItemOf(string name) => name[(name.LastIndexOf('/') + 1)..];

    private static string Resolve(string address)
    {
        var name = address.StartsWith(Scheme, StringComparison.Ordinal) ? address[Scheme.Length..] : address;
        return Content.Find("addresses", name)?.AsText() ?? name;
    }
}
