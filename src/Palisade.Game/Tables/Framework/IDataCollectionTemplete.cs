namespace Palisade.Game.Table;

/// <summary>An ordered list of table rows of one type, as the importer fills it.</summary>
public interface IDataCollectionTemplete
{
    Type GetContenType();

    /// <summary>Appends the rows, which must be of the content type.</summary>
    void ConvertToContentList(IEnumerable<IDataTemplete> rows);

    void ClearData();
}
