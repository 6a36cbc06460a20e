namespace Palisade.Game;

// Tells the player, once, that the cloud copy has stopped being written, and again only after it has worked once more.
public sealed partial class CloudSaveService
{
    /// <summary>Failed saves in a row after which the player is told; or a minute of play after the first of them.</summary>
    public const int FailedSavesBeforeNotice = 3;

    public const float SecondsBeforeNotice = 60;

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

        // On the screen of a game that is running, not on the loading screen.
        var game = GameController.Instance;
        game.After(Wait.Until(() => game.isInit), () =>
        {
            var text = TableService.sharedInstance.LanguageTable.GetString(NoticeTexts[_lastFault]);
            WindowService.sharedInstance.ShowTips(StringHelper.Fmt(text, _cloud.Where), 1);
        });
    }
}
