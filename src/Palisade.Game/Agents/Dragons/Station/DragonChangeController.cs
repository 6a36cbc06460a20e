/*
 * Keeps the two dragon booths in a row, slides the chosen one to the centre and finds a booth by
 * its dragon's id. OnCreated registers the station and loads the saved state, and OnStart works
 * out the three places and puts the booths there. BoothInit binds dragons to booths and fills the
 * dictionaries, so GetBooth finds nothing before it has run with a saved id. Next and Last change
 * the centred index, which is stored only by Save.
 */
namespace Palisade.Game;

/// <summary>The dragon station: a carousel of two booths, the fire dragon's and the wind dragon's.</summary>
public sealed class DragonChangeController : Component
{
    private const string ShowIndex = "ShowIndex";
    private const float Spacing = 27;
    private const float SlideSeconds = 1;

    /// <summary>None outside the camp's scene.</summary>
    public static DragonChangeController? Instance => Host.Current.Find<DragonChangeController>();

    /// <summary>The dragon of each booth.</summary>
    public static ImmutableArray<string> BoothIds { get; } = [DragonController.FireDragon, DragonController.WindDragon];

    public SaveChangeData SaveChangeData { get; set; }
    public SceneObject? origin { get; set; }
    public List<SceneObject> Booths { get; set; } = [];
    public List<Vector3> Postions { get; } = [];
    public Dictionary<string, DragonBoothController> BoothDic { get; } = [];
    public Dictionary<int, string> HatchIdDic { get; } = [];

    public void BoothInit()
    {
        // The id may have been saved after OnCreated read it, so an empty one is read again.
        if (SaveChangeData.Id == "")
            SaveChangeData = SaveChangeData with { Id = LocalDataTool.GetString(DragonController.IdKey) };
        if (SaveChangeData.Id == "") return;

        foreach (var (index, id) in BoothIds.Index())
        {
            // Booths must be in the order of BoothIds. The whole loop can be repeated: Init
            // ignores an id it already shows, and TryAdd keeps the first entry.
            var booth = Booths[index].Get<DragonBoothController>();
            booth.Init(id);
            BoothDic.TryAdd(id, booth);
            HatchIdDic.TryAdd(index, id);
        }
    }

    public DragonBoothController? GetBooth(string id) => BoothDic.GetValueOrDefault(id);

    public void ChangeBoothContent(string id) => GetBooth(id)?.ChangeDragonState();

    /// <summary>Frees the adults' models for their skills.</summary>
    public void PushDragon()
    {
        // A booth that gives up its model also clears its id, so the next BoothInit builds the
        // model again.
        foreach (var booth in BoothDic.Values) booth.Push();
    }

    public void Next() => SlideTo(1);

    public void Last() => SlideTo(0);

    public void Save() => LocalDataTool.SetInt(ShowIndex, SaveChangeData.ShowIndex);

    protected override void OnCreated()
    {
        Host.Set(this);
        SaveChangeData = new(LocalDataTool.GetInt(ShowIndex), LocalDataTool.GetString(DragonController.IdKey));
    }

    protected override void OnStart()
    {
        var centre = (origin ?? Object).Position;
        Postions.AddRange([centre + Vector3.Right * Spacing, centre, centre - Vector3.Right * Spacing]);
        foreach (var (index, booth) in Booths.Index()) booth.Position = PlaceOf(index);
    }

    protected override void OnDestroyed()
    {
        Tween.KillAll(this);
        // Leaves the entry alone if another station has registered since.
        if (Instance == this) Host.Set<DragonChangeController>(null);
    }

    /// <summary>
    /// Places run right, centre, left. With ShowIndex 1, booth 0 gets place 0 on the right and
    /// booth 1 gets place 1, the centre. ShowIndex must be 0 or 1 to stay within the list.
    /// </summary>
    private Vector3 PlaceOf(int booth) => Postions[1 + booth - SaveChangeData.ShowIndex];

    private void SlideTo(int centred)
    {
        if (SaveChangeData.ShowIndex == centred) return;

        SaveChangeData = SaveChangeData with { ShowIndex = centred };
        // Ends a slide still under way; the new one starts from wherever each booth is now.
        Tween.KillAll(this);
        foreach (var (index, booth) in Booths.Index())
            Tween.To(booth.Position, PlaceOf(index), SlideSeconds, place => booth.Position = place).For(this);
    }
}
