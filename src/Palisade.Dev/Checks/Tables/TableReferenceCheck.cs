namespace Palisade.Dev;

/// <summary>Every row that a row of a table names is there, as the game demands before it starts.</summary>
public sealed class TableReferenceCheck : TableCheck
{
    protected override IEnumerable<Action> Rules() => [References];

    private static void References()
    {
        foreach (var broken in TableReferences.Broken(Tables)) Host.Current.Log.Error(broken.Error);
    }
}
