namespace Palisade.Game;

/// <summary>Keeps enciphered text files in the data folder, and reads files that ship with the game.</summary>
public sealed class FileService : Component
{
    public const int Success = 1;
    public const int Failure = 2;

    public static FileService? instance => Host.Current.Find<FileService>();

    private string DataFolder => Host.DataFolder ?? throw new InvalidOperationException("This run keeps no files.");

    public void WriteFileTo(string fileName, string text) =>
        File.WriteAllText(Within(DataFolder, fileName), EncryptDecipherTool.Encrypt(text));

    public string ReadFileBy(string fileName)
    {
        var file = new FileInfo(Within(DataFolder, fileName));
        LogTool.Log("pathfile : " + file.FullName);
        if (file is { Exists: true, Length: > 0 }) return EncryptDecipherTool.Decipher(File.ReadAllText(file.FullName));

        LogTool.Log(file.Exists ? "there is no words in file" : "there is no file in path");
        return "";
    }

    /// <summary>Reads a shipped file in the background; answers a result code, the name, and the text or error.</summary>
    public void ReadFileBy3W(string fileName, Action<int, string, string> callBack)
    {
        var folder = Host.Content.Folder;
        Host.RunInBackground(() => File.ReadAllTextAsync(Within(folder, fileName)), read =>
        {
            if (read.Exception?.GetBaseException().Message is not { } error)
            {
                callBack(Success, fileName, read.Result);
                return;
            }

            callBack(Failure, fileName, error);
            LogTool.Log(fileName + " is error : " + error);
        });
    }

    protected override void OnCreated() => Host.Set(this);

    private static string Within(string folder, string fileName)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(fileName, root);
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{fileName}' is outside its folder.", nameof(fileName));
    }
}
