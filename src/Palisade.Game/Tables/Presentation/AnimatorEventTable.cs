namespace Palisade.Game.Table;

/// <summary>The hooks that animation clips can call.</summary>
public sealed class AnimatorEventTable(AnimatorEventInfo asset)
    : LookupTable<string, AnimatorEventData>(asset.Data, row => row.Id)
{
    public AnimatorEventData? GetData(string id) => Find(id, "can not find AnimatorEventData at GetData ");
}
