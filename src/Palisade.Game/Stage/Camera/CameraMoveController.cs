using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>The rig that carries the stage camera: over the board between fights, behind the fighters during one.</summary>
public sealed partial class CameraMoveController : Component
{
    private const float ZoomFromView = 82;
    private const float ZoomDelay = 2;
    private const float ZoomSeconds = 3;

    /// <summary>The stage camera; none in the camp.</summary>
    public static CameraMoveController? Instance => Host.Current.Find<CameraMoveController>().OrNull();

    public SceneObject? Target { get; set; }

    public Camera Camera { get => field ??= Object.GetInChildren<Camera>(); set; }

    public float CameraDistance { get; set; }

    /// <summary>Where the rig stands between fights.</summary>
    public Vector3 StartPos { get; private set; }

    /// <summary>The camera's pose on the rig, as the scene has it.</summary>
    public TansformData InitTansformData { get; private set; }

    /// <summary>The field of view for a full board.</summary>
    public float StartOfView { get; private set; }

    public Vector3 TargetCameraPos { get; private set; }

    public Vector3 StartCameraPos { get; private set; }

    public void Init()
    {
        InitCamerTransformData();
        Object.LocalPosition = StartPos;
        Camera.FieldOfView = CountCameraFov();
    }

    public void InitCamerTransformData() => StartPos = Board.GetBoardCenter().Flat;

    /// <summary>The field of view that suits the screen's shape and widens as the board grows from 2 to 7 cells a side.</summary>
    public float CountCameraFov()
    {
        var squatness = (2.16f - (float)Screen.Height / Screen.Width) / 0.383f;
        StartOfView = 66 - 11 * squatness;
        var closeView = 52 - 7 * squatness;
        var side = MathF.Sqrt(Board.UnlockIndex.Count);
        return StartOfView - (StartOfView - closeView) * (5 - (side - 2)) / 5;
    }

    /// <summary>Goes back over the board after a result, and zooms in on it.</summary>
    public void RevivificationCamera()
    {
        _isAutoRotation = isMove = false;
        Cancel(offictClock);
        Object.Position = StartPos;
        Object.Rotation = Quaternion.Identity;
        Flow.IsLevelover = false;
        (Camera.Object.LocalRotation, Camera.Object.LocalPosition) = InitTansformData;
        Camera.FieldOfView = ZoomFromView;
        StageHud.Present().IsStop = false;
        StageHud.Present().IsRotate = false;

        var fitted = CountCameraFov();
        WhileOnStage(ZoomDelay, () =>
        {
            StageHud.Present().ShowUnlock();
            Tween.To(ZoomFromView, fitted, ZoomSeconds, view => Camera.FieldOfView = view)
                .OnComplete(() => StageHud.Present().IsReturn = false);
        });
    }

    protected override void OnCreated() => Host.Set(this);

    protected override void OnStart()
    {
        var lens = Camera.Object;
        StartCameraPos = lens.LocalPosition;
        TargetCameraPos = lens.LocalPosition + lens.Forward * CameraDistance;
        Camera.FieldOfView = CountCameraFov();
        InitTansformData = new TansformData(lens.LocalRotation, lens.LocalPosition);
    }

    protected override void OnFrame()
    {
        if (!Define.IsEditorMode) return;

        var keys = PlayerInput.Current;
        if (keys.IsKeyDown(Key.W) && Army.GetAllSoldierCenter() is { } center) Object.Position = center;
        if (keys.KeyWentDown(Key.G)) Progress.GetRankSoldierPrice();
        if (keys.KeyWentDown(Key.F))
        {
            Windows.ShowWindow<UIRankController>(WindowService.DEFINE_RankMain, "Panel_Rank", WindowAnimationType.Main, true);
        }
    }
}
