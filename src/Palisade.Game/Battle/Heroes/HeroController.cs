/*
 * Keeps the ids of the unlocked heroes in local data: Init reads them and builds a HeroAi for each
 * distinct id, and UnlockHero writes the whole list back.
 */
namespace Palisade.Game;

/// <summary>The heroes that the player has unlocked.</summary>
public sealed class HeroController : Component
{
    private const string UnlockedKey = "HeroIDs";

    public static HeroController? Instance => Host.Current.Find<HeroController>().OrNull();

    public Dictionary<string, HeroAi> HeroesDic { get; } = [];

    public List<string> HeroIDs { get; private set; } = [];

    public void Init()
    {
        HeroIDs = Unreadable.Hidden(UnlockedKey, () => LocalDataTool.GetSecretString<List<string>>(UnlockedKey, null)) ?? [];
        // TryAdd passes over an id that is already present, where Add would throw.
        foreach (var id in HeroIDs) HeroesDic.TryAdd(id, new HeroAi(id));
    }

    public void UnlockHero(string id)
    {
        HeroIDs.Add(id);
        LocalDataTool.SetSecretString(UnlockedKey, HeroIDs);
        LocalDataTool.SaveData();
    }

    protected override void OnCreated() => Host.Set(this);
}
