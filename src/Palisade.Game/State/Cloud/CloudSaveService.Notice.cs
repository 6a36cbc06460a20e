namespace Palisade.Game;

// Tells the player, once, that the cloud copy has stopped being written, and again only after it has worked once more.
public sealed partial class CloudSaveService
{
    /// <summary>Failed saves in a row after which the player is told; or a minute of play after the first of them.</summary>
    public const int FailedSavesBeforeNotice = 3;

    public const float SecondsBeforeNotice = 60;

    /// <summary>The title of the notice: the one of the question whether to take a game found in the cloud.</summary>
    private const string NoticeTitle = "26108";

    /// <summary>The sentence for each reason, naming the folder as {0}.</summary>
    public static readonly FrozenDictionary<CloudFault, string> NoticeTexts = new Dictionary<CloudFault, string>
    {
        [CloudFault.Busy] = "45007",
        [CloudFault.NoRoom] = "45008",
        [CloudFault.NotWritable] = "45009",
    }.ToFrozenDictionary();

    private int _failedSaves;
    private CloudFault _lastFault;
    private bool _isNoticeShown;
    private Routine? _noticeWait;

    private void OnSaved(bool success)
    {
        if (success)
        {
            LogTool.Log("云保存成功");
            (_failedSaves, _isNoticeShown) = (0, false);
            _noticeWait?.Stop();
            _noticeWait = null;
            return;
        }

        LogTool.Warn("云保存失败");

        // A copy that has come further and is left for the next start is no failure of the folder.
        if (!NoticeTexts.ContainsKey(_cloud.Fault)) return;

        (_failedSaves, _lastFault) = (_failedSaves + 1, _cloud.Fault);
        var game = GameController.Instance;
        if (_failedSaves >= FailedSavesBeforeNotice) TellCopyStopped();
        else _noticeWait ??= game.After(Wait.RealSeconds(SecondsBeforeNotice), TellCopyStopped);
    }

    private void TellCopyStopped()
    {
        _noticeWait?.Stop();
        _noticeWait = null;
        if (_isNoticeShown || _failedSaves == 0) return;

        _isNoticeShown = true;
        LogTool.Warn($"The cloud copy in {_cloud.Where} has not been written in {_failedSaves} save(s) ({_lastFault}); the player is told.");

        // On the screen of a game that is running, not on the loading screen, and in a pop-up that stays until the player
        // has read it and closes it with either button: a sentence with a folder in it is more than a toast can show.
        var (game, windows) = (GameController.Instance, WindowService.sharedInstance);
        game.After(Wait.Until(() => game.isInit && !windows.IsVisibleWindow<UIConfirmTipsController>()), () =>
        {
            var texts = TableService.sharedInstance.LanguageTable;
            var text = StringHelper.Fmt(texts.GetString(NoticeTexts[_lastFault]), _cloud.Where);
            windows.ShowConfirmTips(texts.GetString(NoticeTitle), text, null, null);
        });
    }
}
