/*
 * Keeps three running totals as enciphered numbers in the preference store. DoAction turns an
 * action into points and adds them in memory, then SetData writes all three totals.
 */
namespace Palisade.Game;

/// <summary>Scores the player by adverts watched, advert pages closed and purchases.</summary>
public sealed class UserScore
{
    private const int PerAdvert = 300;
    private const int PerPurchaseUnit = 100;
    private const int PerClosedPage = -100;

    private readonly Stored<int> _adScore = SaveData.Number<int>("UserScoreAdScore");
    private readonly Stored<int> _purchasingScore = SaveData.Number<int>("UserScorePurchasingScore");
    private readonly Stored<int> _qualitiesScore = SaveData.Number<int>("UserScoreQualitiesScore");

    public static UserScore Instance => Host.Current.Get<UserScore>();

    public void DoAction(ScoreAction action, int value)
    {
        // Only a purchase uses the value: 3 gives 3 * 100 = 300 points, while an advert gives 300
        // whatever is passed.
        var (advert, purchase, page) = action switch
        {
            ScoreAction.WatchAd => (PerAdvert, 0, 0),
            ScoreAction.Purchasing => (0, value * PerPurchaseUnit, 0),
            ScoreAction.CloseAdPage => (0, 0, PerClosedPage),
            _ => (0, 0, 0),
        };
        // Hold changes memory only; the store is written by SetData below.
        _adScore.Hold(_adScore.Value + advert);
        _purchasingScore.Hold(_purchasingScore.Value + purchase);
        _qualitiesScore.Hold(_qualitiesScore.Value + advert + purchase + page);
        SetData();
    }

    /// <summary>
    /// Closed pages do not lower this sum, as their -100 goes into _qualitiesScore alone.
    /// </summary>
    public int CountUserValue() => _adScore.Value + _purchasingScore.Value;

    public int GetUserType() => 1000;

    public int GetUserQualities() => 0;

    public void SetData()
    {
        _adScore.Save();
        _purchasingScore.Save();
        _qualitiesScore.Save();
    }
}
