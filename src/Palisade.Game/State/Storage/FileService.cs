using System.Text;

namespace Palisade.Game;

/// <summary>Keeps enciphered text files in the data folder, and reads files that ship with the game.</summary>
public sealed class FileService : Component
{
    public const int Success = 1;
    public const int Failure = 2;

    /// <summary>Far above any file that the game keeps or ships; a larger one is not read.</summary>
    public const long MostBytes = 16 << 20;

    public static FileService? instance => Host.Current.Find<FileService>();

    private string DataFolder => Host.DataFolder ?? throw new InvalidOperationException("This run keeps no files.");

    public void WriteFileTo(string fileName, string text) => PlainFile.Replace(
        Within(DataFolder, fileName), stream => stream.Write(Encoding.UTF8.GetBytes(EncryptDecipherTool.Encrypt(text))));

    public string ReadFileBy(string fileName)
    {
        var path = Within(DataFolder, fileName);
        LogTool.Log("pathfile : " + path);
        string? text;
        try
        {
            text = PlainFile.ReadText(path, MostBytes);
        }
        catch (NotPlainFileException error)
        {
            LogTool.Log(error.Message);
            return "";
        }

        if (text is { Length: > 0 }) return EncryptDecipherTool.Decipher(text);

        LogTool.Log(text is null ? "there is no file in path" : "there is no words in file");
        return "";
    }

    /// <summary>Reads a shipped file in the background; answers a result code, the name, and the text or error.</summary>
    public void ReadFileBy3W(string fileName, Action<int, string, string> callBack)
    {
        var folder = Host.Content.Folder;
        Host.RunInBackground(() => Task.FromResult(PlainFile.ReadExistingText(Within(folder, fileName), MostBytes)), read =>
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
