/*
 * Works on whole folder trees through the file system, listing and copying by recursion, one call
 * per subfolder. Errors from the file system reach the caller, and a copy or clean-up that fails
 * midway is not rolled back.
 */
namespace Palisade.Game.Tool;

/// <summary>Lists, empties and copies folder trees.</summary>
public static class FileHelper
{
    /// <summary>
    /// Appends to the caller's list without clearing it: a folder's own files first, then each
    /// subfolder's, in ordinal order whatever order the system returns.
    /// </summary>
    public static void GetAllFiles(List<string> files, string folder)
    {
        files.AddRange(Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        foreach (var subFolder in Directory.GetDirectories(folder).Order(StringComparer.Ordinal)) GetAllFiles(files, subFolder);
    }

    /// <summary>
    /// The folder itself stays; a missing one throws.
    /// </summary>
    public static void CleanDirectory(string folder)
    {
        foreach (var subFolder in Directory.GetDirectories(folder)) Directory.Delete(subFolder, recursive: true);
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
    }

    public static void CopyDirectory(string source, string target)
    {
        // Equal paths are refused too. Copying into a subfolder could otherwise recurse into its
        // own output.
        if (AsFolder(target).StartsWith(AsFolder(source), StringComparison.OrdinalIgnoreCase))
            throw new IOException("父目录不能拷贝到子目录！");
        // A missing source creates no target.
        if (!Directory.Exists(source)) return;

        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source))
            PlainFile.Copy(file, Path.Combine(target, Path.GetFileName(file)), FileService.MostBytes);
        foreach (var subFolder in Directory.GetDirectories(source))
            CopyDirectory(subFolder, Path.Combine(target, Path.GetFileName(subFolder)));
    }

    // With the separator, so that "saves2" does not count as lying inside "saves".
    private static string AsFolder(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
}
