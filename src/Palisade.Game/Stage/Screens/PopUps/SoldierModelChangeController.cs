using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.UI;

/// <summary>Shows the better model that a weapon kind takes on. Closing it brings up the next change.</summary>
public sealed class SoldierModelChangeController : TapToClosePanel
{
    private Picture _lastImageLoader => mainView.Picture("LastSoldierImageLoader");
    private Picture _newImageLoader => mainView.Picture("NewSoldierImageLoader");

    public void SetShowId(string lastId, string newId)
    {
        _lastImageLoader.Icon = StagePictures.Portrait(Tables.SoldierAttributeTable[lastId]);
        _newImageLoader.Icon = StagePictures.Portrait(Tables.SoldierAttributeTable[newId]);
    }

    public override void OnHideComplete()
    {
        Army.CheckIsHaveLevelUpData();
        base.OnHideComplete();
    }
}
