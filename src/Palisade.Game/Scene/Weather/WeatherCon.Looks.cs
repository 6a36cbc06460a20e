namespace Palisade.Game;

// Day, night and defeat.
public sealed partial class WeatherCon
{
    private const float _colorGradingSpeed = 0.01f;
    private const float GhostAlphaByDay = 0.18f;
    private const float GhostAlphaByNight = 0.065f;

    private WeatherConData _weatherConData = new();
    private DayTime? _lastDayTime;
    private bool _isFormDie;

    public DayTime CurTime { get; private set; }

    private PostProfile _colorGrading => _weatherConData.ppr;

    private PostProfile _effectColorGrading => _weatherConData.Effecppr;

    /// <summary>The look's half of a tick: on every other one, day turns to night and any other look to day.</summary>
    public void TimeChange()
    {
        _time = 1 - _time;
        if (_time == 1) TimeChange(CurTime == DayTime.Day ? DayTime.Night : DayTime.Day);
    }

    /// <summary>Enters the look of a lost boss fight. Only the grading changes: fires and weather go on.</summary>
    public void Die()
    {
        StopRoutines();

        // A flash that was cut short would stay lit for as long as it rains.
        Scenery.Set(Brightness, NormalBrightness);
        if (CurTime != DayTime.Die) _lastDayTime = CurTime;
        CurTime = DayTime.Die;
        ColorGradingChange(WeatherConData.DefeatLook, 2 * _colorGradingSpeed);
    }

    /// <summary>Returns, at triple speed, to the look from before the defeat.</summary>
    public void StopDie()
    {
        if (_lastDayTime is not { } look) return;
        _isFormDie = true;
        TimeChange(look);
    }

    private void TimeChange(DayTime look)
    {
        if (look == CurTime) return;
        if (CurTime == DayTime.Night) NightFire(FireMode.PutOut);
        EnterLook(look);
    }

    private void EnterLook(DayTime look)
    {
        var night = look == DayTime.Night;
        StopRoutines();
        SceneMatSet();
        CurTime = look;
        if (night) NightFire(FireMode.Light);
        if (look != DayTime.Morning) LightFigures(night);
        _isNoiseFog = look == DayTime.Morning;

        ColorGradingChange(night ? WeatherConData.NightLook : WeatherConData.DayLook, _colorGradingSpeed * (_isFormDie ? 3 : 1));
        _isFormDie = false;
        ShowParticles(null);
    }

    private void LightFigures(bool night)
    {
        if (night) OutlineGlow.Instance.Present().SetNightValue(direct: false);
        else OutlineGlow.Instance?.SetDayValue(direct: false);
        SoldierController.sharedInstance?.ChangeTimeColor();

        // A weak device draws no outlines, and has made the ghosts more solid to make up for it.
        if (Define.performance() > 1)
            StartRoutine(SoldierMaskController.ChangeAlphaIE(night ? GhostAlphaByNight : GhostAlphaByDay));
    }

    private void ColorGradingChange(int index, float speed)
    {
        var look = _weatherConData.DayTimeDatas[index];
        var grading = _colorGrading;
        StartRoutine(Approach.ByFrames(grading.Lift, look.Lift, speed, value => grading.Lift = value));
        StartRoutine(Approach.ByFrames(grading.RedMixer, look.RedMixer, speed, value => grading.RedMixer = value));
        StartRoutine(Approach.ByFrames(grading.Saturation, look.Saturation, speed, value => grading.Saturation = value));
        StartRoutine(Approach.ByFrames(grading.Brightness, look.Brightness, speed, value => grading.Brightness = value));
        StartRoutine(Approach.ByFrames(grading.Contrast, look.Contrast, speed, value => grading.Contrast = value));
        if (!GameController.Instance.IsLevel) return;

        var effects = _effectColorGrading;
        var saturation = CurTime == DayTime.Die ? look.Saturation : 0;
        StartRoutine(Approach.ByFrames(effects.Saturation, saturation, speed, value => effects.Saturation = value));
    }
}
