namespace Palisade.Game.Oribel;

// Fetches pictures and sounds from the web, once each: later requests for an id are served from the cache folder.
public static partial class ResourcesHelper
{
    /// <summary>Far above any picture or sound that the game fetches; a larger one is refused.</summary>
    public const int MostBytes = 16 << 20;

    private static Receivers Callbacks => Host.Current.Get<Receivers>();

    /// <summary>Downloads a picture; the callback, which replaces the last one of its kind, gets none after a failure.</summary>
    public static void DownLoad(Component host, string url, string id, Action<DownloadedTexture?> callback)
    {
        Callbacks.Texture = callback;
        host.StartRoutine(Load(url, id));
    }

    /// <summary>Downloads a sprite; a failure is logged and the callback is not called.</summary>
    public static void DownLoad(Component host, string url, string id, Action<DownloadedSprite> callback)
    {
        Callbacks.Sprite = callback;
        host.StartRoutine(Load(url, id));
    }

    /// <summary>Downloads a sound; the callback gets none after a failure.</summary>
    public static void DownLoad(Component host, string url, string id, Action<DownloadedClip?> callback)
    {
        Callbacks.Clip = callback;
        host.StartRoutine(Load(url, id));
    }

    /// <summary>The routine that fetches one file and gives it to the callback of every kind that has one.</summary>
    public static IEnumerator<Wait> Load(string url, string id)
    {
        if (url.Length == 0) yield break;
        var suffix = url[(url.LastIndexOf('.') + 1)..];
        if (!IsPlainName(id) || !IsPlainName(suffix))
        {
            Log.Error($"The download '{id}.{suffix}' was refused: its name would leave the cache folder.");
            Deliver(null, url);
            yield break;
        }

        var cacheFile = Path.Combine(PathHelper.cachePath, suffix, $"{id}.{suffix}");
        Task<byte[]>? fetched = null;
        Host.Current.RunInBackground(() => Fetch(url, cacheFile), task => fetched = task);
        while (fetched is null) yield return Wait.NextFrame;

        if (!fetched.IsCompletedSuccessfully)
            Log.Warning($"{url}: {fetched.Exception?.GetBaseException().Message ?? "timed out"}");
        Deliver(fetched.IsCompletedSuccessfully ? fetched.Result : null, url);
    }

    private static bool IsPlainName(string name) =>
        name is not ("" or "." or "..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    private static async Task<byte[]> Fetch(string url, string cacheFile)
    {
        if (PlainFile.Read(cacheFile, MostBytes) is { } cached) return cached;

        using var client = new HttpClient { MaxResponseContentBufferSize = MostBytes };
        var bytes = await client.GetByteArrayAsync(new Uri(url, UriKind.Absolute));

        // Renamed into place, so that half a file is never taken for a cached one.
        var partial = cacheFile + ".part";
        Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
        await using (var stream = PlainFile.CreateNew(partial)) await stream.WriteAsync(bytes);
        PlainFile.Rename(partial, cacheFile);
        return bytes;
    }

    private static void Deliver(byte[]? bytes, string url)
    {
        var texture = bytes is null ? null : new DownloadedTexture(bytes);
        Callbacks.Texture?.Invoke(texture);
        Callbacks.Sprite?.Invoke(new DownloadedSprite(texture ?? throw new IOException($"No sprite came from {url}.")));
        Callbacks.Clip?.Invoke(bytes is null ? null : new DownloadedClip(bytes));
    }

    private sealed class Receivers
    {
        public Action<DownloadedTexture?>? Texture { get; set; }
        public Action<DownloadedSprite>? Sprite { get; set; }
        public Action<DownloadedClip?>? Clip { get; set; }
    }
}
