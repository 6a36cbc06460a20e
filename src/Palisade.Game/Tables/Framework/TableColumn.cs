/*
 * Maps the writable properties of a row type to sheet columns by reflection. Of lists them in
 * order, and TableRow.Fill then calls Fill on each with the cell at the same position. Parse
 * chooses the conversion by the property's type, and format or overflow failures become errors
 * that name the row's file, line and column.
 */
using System.Globalization;
using System.Reflection;

namespace Palisade.Game.Table;

/// <summary>One column of a row type, and the rule that turns a cell into its value.</summary>
public sealed class TableColumn
{
    private const char ListSeparator = '|';

    // The ways a person or a spreadsheet writes a flag. An empty cell is set. Any other text is a mistake in the sheet.
    private static readonly FrozenDictionary<string, bool> Flags = new Dictionary<string, bool>
    {
        [""] = true,
        ["true"] = true,
        ["1"] = true,
        ["false"] = false,
        ["0"] = false,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private readonly PropertyInfo _property;

    private TableColumn(PropertyInfo property) => _property = property;

    public string Name => _property.Name;

    /// <summary>
    /// DeclaredOnly leaves out TableRow's own IsEmpty and Source, and CanWrite leaves out computed
    /// properties. Reflection promises no order, so the metadata token restores that of
    /// declaration, on which the matching by position rests.
    /// </summary>
    public static IReadOnlyList<TableColumn> Of(Type rowType) =>
    [
        .. rowType.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new TableColumn(property)),
    ];

    public object? ValueIn(TableRow row) => _property.GetValue(row);

    internal void Fill(TableRow row, object? cell)
    {
        if (cell is null) throw row.Error(Name, "the cell is missing");

        var text = Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";
        try
        {
            // A cell that already has the property's type is stored as it is. Others go through
            // text: a double 2.0 for an int column becomes "2", then 2.
            _property.SetValue(row, _property.PropertyType.IsInstanceOfType(cell) ? cell : Parse(text));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw row.Error(Name, _property.PropertyType == typeof(bool)
                ? $"'{text}' is neither true nor false"
                : $"'{text}' is not a number that the column can hold");
        }
    }

    private object Parse(string text)
    {
        var type = _property.PropertyType;
        if (type == typeof(string)) return text;
        if (type == typeof(bool)) return Flags.TryGetValue(text.Trim(), out var flag) ? flag : throw new FormatException();
        if (type == typeof(int)) return Number<int>(text);
        if (type == typeof(float)) return Number<float>(text);
        if (type == typeof(double)) return Number<double>(text);
        // The cell holds the enum's number; a name fails as a format error, while a number without
        // a member is accepted.
        if (type.IsEnum) return Enum.ToObject(type, Number<int>(text));
        if (type == typeof(IReadOnlyList<string>)) return ConvertUtils.GetStringListByString(text, ListSeparator);
        if (type == typeof(IReadOnlyList<int>)) return ConvertUtils.GetIntListByString(text, ListSeparator);
        if (type == typeof(IReadOnlyList<float>)) return ConvertUtils.GetFloatListByString(text, ListSeparator);
        throw new NotSupportedException($"{Name}: the column cannot be written as text");
    }

    /// <summary>
    /// Empty text is zero, but blanks alone fail. The Float style lets an int column take "1e3" as
    /// 1000 and "2.0" as 2, while "2.5" overflows.
    /// </summary>
    private static T Number<T>(string text) where T : INumber<T> =>
        text == "" ? T.Zero : T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
