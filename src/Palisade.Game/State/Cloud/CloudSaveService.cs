namespace Palisade.Game;

/// <summary>Keeps a copy of the main progress in the cloud, and offers once to take a game found there.</summary>
public sealed partial class CloudSaveService : Singleton<CloudSaveService>
{
    private const int MaxFailures = 4;
    private const int OfferedAboveLevel = 9;

    private readonly ICloudSave _cloud = Host.Current.Require<ICloudSave>();
    private readonly Stored<bool> _restored = StoredKey.PlainFlag("isRestored");

    /// <summary>Which copy in the cloud is this installation's own last save, from one run to the next.</summary>
    private readonly Stored<string> _ownCopy = StoredKey.PlainText("cloudOwnCopy");
    private int _failureCount;
    private bool _isKeptWarned;

    /// <summary>A copy is being offered; its values stay as they were loaded until the player answers.</summary>
    private bool _isOffering;

    public CloudSaveService()
    {
        CloudVariables = new CloudVariables(_cloud);
        _cloud.Standing = StandingBeforeSave;
        _cloud.HoldsMore = HoldsMoreThanThisGame;
        _cloud.OwnCopy = _ownCopy.Value;
    }

    public CloudVariables CloudVariables { get; }

    /// <summary>The question whether to restore is settled. Until then the cloud copy is left as it is.</summary>
    public bool Restored { get => _restored.Value; set => _restored.Value = value; }

    public void Initialize()
    {
        _cloud.Loaded += OnLoaded;
        _cloud.Saved += OnSaved;
        _cloud.Initialized += OnInitialized;
        _cloud.Initialize();
    }

    public void SignedIn()
    {
        if (_failureCount <= MaxFailures) _cloud.SignIn(OnSignedIn);
    }

    public void ResetCloud()
    {
        CloudVariables.ResetAll();
        SaveCopy();
    }

    private void SaveCopy()
    {
        _cloud.Save();
        if (_cloud.OwnCopy != _ownCopy.Value) _ownCopy.Value = _cloud.OwnCopy;
    }

    private void OnInitialized()
    {
        _cloud.Initialized -= OnInitialized;
        LogTool.Log("云初始化完成");
        SignedIn();
    }

    private void OnSignedIn(bool success)
    {
        LogTool.Log(success ? "登陆成功" : "登陆失败");
        if (success)
        {
            _cloud.Load();
            return;
        }

        _failureCount++;
        SignedIn();
    }

    private void OnLoaded(bool success)
    {
        LogTool.Log(success ? "云读取成功" : "云读取失败");
        if (!success)
        {
            // Giving up leaves the question open: settled, the next save would go over a game that could not be read.
            if (_failureCount++ <= MaxFailures) _cloud.Load();
        }
        else if (CloudVariables.Level <= OfferedAboveLevel || (Restored && !IsFurtherAlong(_cloud)))
        {
            // Too young to be offered, but never gone over by a game that has come less far.
            if (IsFurtherAlong(_cloud)) _cloud.KeepAside();
            KeepLocalGame();
        }
        else if (!IsCopyReadable())
        {
            // Another cipher key: it cannot be offered. Until the question is settled it may still be made readable.
            if (!Restored) return;

            _cloud.KeepAside();
            KeepLocalGame();
        }
        else if (!IsCopyInRange() || !AreRecordsSound())
        {
            _cloud.SetAside();
            KeepLocalGame();
        }
        else
        {
            // The answer may replace the field, so the question waits until there is one.
            _isOffering = true;
            var game = GameController.Instance;
            game.After(Wait.Until(() => game.isInit), AskToRestore);
        }
    }

    private void AskToRestore()
    {
        var texts = TableService.sharedInstance.LanguageTable;
        var question = StringHelper.Fmt(texts.GetString("26116"), CloudVariables.Level, Player.Level);
        WindowService.sharedInstance.ShowConfirmTips(texts.GetString("26108"), question, TakeCloudGame, DeclineCloudGame);
    }

    private void TakeCloudGame()
    {
        _isOffering = false;
        RestoreFromCloud();
        Restored = true;
        LocalDataTool.SaveData();
    }

    private void DeclineCloudGame()
    {
        _isOffering = false;
        if (IsFurtherAlong(_cloud)) _cloud.KeepAside();
        KeepLocalGame();
    }

    /// <summary>
    /// Resets the copy and fills it with this game's values, written as one: the folder holds the copy before or the one
    /// after, never a copy of defaults, whenever the game ends.
    /// </summary>
    private void KeepLocalGame()
    {
        CloudVariables.ResetAll();
        Restored = true;
        SaveToCloud();
    }
}
