using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Presents a soldier who came from an advert or an air drop.</summary>
public sealed class UISoldierNew : SoldierShowcase
{
    public void DataInit(SoldierAttributeData data) => Present(data);

    /// <param name="type">0 for a recruiting advert, anything else for an air drop.</param>
    public void ChangeLanguage(int type) => mainView.Child("txt_Title").Text = TextOf(type == 0 ? "10053" : "10255");

    public override void Show()
    {
        base.Show();
        Reveal();
    }

    public override void ClickClose()
    {
        ClickSound();
        Hide();
    }

    protected override void OnCreated() => panel_Bg.Blend = Blend.Erase;
}
