namespace Palisade.Game.Table;

/// <summary>The sound effects by clip name.</summary>
public sealed class MusicTable(MusicInfo asset) : LookupTable<string, MusicData>(asset.Data, row => row.EName)
{
    public MusicData? GetMusicDataByEName(string name) => Find(name, "Don find music ");
}
