// Pending: only what the sound service needs.
namespace Palisade.Game.Table;

public sealed class TableService : Singleton<TableService>
{
    public PendingMusicTable MusicTable => throw new NotImplementedException();

    public abstract class PendingMusicTable
    {
        public abstract float Time { get; }

        public abstract PendingMusicTable? GetMusicDataByEName(string name);
    }
}
