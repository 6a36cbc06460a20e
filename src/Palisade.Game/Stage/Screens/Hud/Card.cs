namespace Palisade.Game.UI;

/// <summary>A soldier card of the pick, which lies face down until it is tapped.</summary>
public sealed class Card : Button
{
    public const string Address = "ui://v63v12gkpoj0ckq";

    private const float TurnSeconds = 0.8f;
    private const float HalfTurn = 180;

    /// <summary>It has made way for another card in this pick.</summary>
    private bool _isPlay;

    public bool IsOpen { get; private set; }

    public RankSoldierAttrData? RankSoldierAttrData { get; private set; }

    /// <summary>Whether the picture shows; setting it skips the turn.</summary>
    public bool opened
    {
        get => _front.Visible;
        set
        {
            this.KillTweens();
            _front.Visible = IconCom.Visible = value;
            _back.Visible = !value;
        }
    }

    private Widget _back => Child("n0");
    private Widget _image => Child("n5");
    private View IconCom => Nested("IconCom");
    private Picture _front => IconCom.Picture("icon");
    private Label LevelText => IconCom.Label("LevelText");
    private Transition Select => Transition("t0");
    private Transition transitionInit => Transition("Init");

    /// <summary>Enrols the card's two reactions with the HUD, once.</summary>
    public void SetPerspective(UIRankController hud)
    {
        if (hud.IsOnclickDelegate.Contains(IsOnclick)) return;

        hud.IsOnclickDelegate.Add(IsOnclick);
        hud.IsSecondOnclickDelegate.Add(IsGrayed);
    }

    public void Init(RankSoldierAttrData soldier)
    {
        RankSoldierAttrData = soldier;
        _front.Icon = StagePictures.Card(soldier);
        LevelText.Text = StageTexts.Level(soldier.Level);
        this.KillTweens();
        Select.Stop();
        transitionInit.Play();
        IsOpen = _isPlay = _front.Grayed = false;
        _front.Visible = _image.Visible = true;
        ShowTurned(0);
    }

    public new void Turn()
    {
        if (IsOpen) return;

        _image.Visible = false;
        IsOpen = true;
        Tween.To(0, HalfTurn, TurnSeconds, (float degrees) => ShowTurned(degrees)).Eased(Ease.QuadOut).For(this);
    }

    public bool IsOnclick()
    {
        if (IsOpen || _isPlay) return false;

        transitionInit.Play();
        Select.Play();
        _isPlay = true;
        return false;
    }

    public bool IsGrayed()
    {
        if (IsOpen) _front.Grayed = true;
        return true;
    }

    // The face is hidden while the back is up: as the card fades in, it would show through the back.
    private void ShowTurned(float degrees)
    {
        _back.Visible = degrees <= HalfTurn / 2;
        IconCom.Visible = !_back.Visible;
        _back.Turn = degrees;
        IconCom.Turn = _back.Visible ? degrees : degrees - HalfTurn;
    }
}
