namespace Palisade.Game.Oribel;

/// <summary>Base of the services that exist once in a run and are made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T sharedInstance => Host.Current.Get<T>();
}
