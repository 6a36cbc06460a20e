using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>One language of the settings' list. A tap tries it out at once; the panel then keeps it or takes it back.</summary>
public sealed class UILanguageItem
{
    /// <summary>The text that is each language's name for itself.</summary>
    public const string NameText = "19007";

    private readonly Button btn_Language;
    private readonly DeviceLanguage _language;

    public UILanguageItem(int position, DeviceLanguage language, Button button)
    {
        (index, _language, btn_Language) = (position, language, button);
        Reset();
        currentLanguage = Tables.LanguageTable.GetString(NameText, language);
        button.Label("txt_Language").Text = currentLanguage;
        button.OnTap(Click);
    }

    public int index { get; }
    public string currentLanguage { get; }

    private Widget SelectionMark => btn_Language.Child("n4");
    private Widget CurrentMark => btn_Language.Child("n7");

    public void Reset()
    {
        SelectionMark.Visible = false;
        CurrentMark.Visible = UISettingController.Instance is { } settings && ShowsTextsOf(settings.LastLanguage);
    }

    public void Click()
    {
        Tables.LanguageTable.SetLanguage(_language);
        SelectionMark.Visible = true;
        UISettingController.Instance.Present().ReSetLanguage(this);
    }

    /// <summary>
    /// A system language that the list does not offer, or reports without its script, is shown in one that it does offer,
    /// and that row is the one to mark. Every column names its language differently, so the names tell the columns apart.
    /// </summary>
    private bool ShowsTextsOf(DeviceLanguage language) =>
        Tables.LanguageTable.GetString(NameText, language) == Tables.LanguageTable.GetString(NameText, _language);
}
