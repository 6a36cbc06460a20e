/*
 * Lets game code report events, level progress, pages and payments without knowing where they go;
 * LocalTracking implements it by writing each call to the journal.
 */
namespace Palisade.Platform;

/// <summary>Records named events, pages and level progress.</summary>
public interface IAnalytics
{
    void Start(string appKey, string channel);

    void Event(string name, string label);

    void Event(string name, IReadOnlyDictionary<string, string> attributes, float number);

    void StartLevel(string level);

    void FailLevel(string level);

    void FinishLevel(string level);

    void PageBegin(string page);

    void PageEnd(string page);

    void Pay(string productId, float price);
}
