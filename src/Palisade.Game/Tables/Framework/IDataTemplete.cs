namespace Palisade.Game.Table;

/// <summary>A table row that can be filled from the cells of a sheet.</summary>
public interface IDataTemplete
{
    /// <summary>Fills column k from cell k.</summary>
    void DeSerialize(object?[] cells);

    /// <summary>True until the row has been filled.</summary>
    bool IsEmpty { get; }
}
