/*
 * Splits a sheet's text into numbered lines of cells, drops the blank ones and holds the first
 * that remains against the row type's columns. Each later line becomes a new row, which gets its
 * source, has its cell count checked and is then filled by position. The first mistake ends the
 * import with an exception, so a caller gets a complete list or none.
 */
using nietras.SeparatedValues;

namespace Palisade.Game.Table;

/// <summary>Turns CSV text into rows. The first line must name the row type's columns in their order.</summary>
public static class CsvImporter
{
    public static List<TableRow> Read(Type rowType, string file, string text)
    {
        var columns = TableColumn.Of(rowType);
        // Blank lines go only after numbering, so errors still point at the right line. In a sheet
        // of one column, an empty cell looks the same and is dropped too.
        var lines = Lines(text).Where(line => line.Cells is not [""]).ToList();
        CheckHeader(file, rowType, columns, lines.Count > 0 ? lines[0].Cells : []);

        var rows = new List<TableRow>();
        foreach (var (number, cells) in lines.Skip(1))
        {
            var row = Activator.CreateInstance(rowType) as TableRow
                ?? throw new ArgumentException("Not a row type.", nameof(rowType));
            // Set before anything can fail, because Error and Fill report the file and line from
            // Source.
            row.Source = (file, number);
            if (cells.Length != columns.Count)
            {
                // A missing cell moves the ones after it, so no cell can be blamed by its column.
                throw row.Error("", $"{Cells(cells.Length)} for {columns.Count} columns; " + (cells.Length > columns.Count
                    ? "quote a cell that holds a comma"
                    : "give every column a cell, an empty one as nothing between two commas"));
            }

            row.Fill(columns, cells);
            rows.Add(row);
        }

        return rows;
    }

    private static void CheckHeader(string file, Type rowType, IReadOnlyList<TableColumn> columns, string[] header)
    {
        // Runs to the longer of the two lists, so both missing and surplus columns are met. Empty
        // text gives no header, and the first column is reported missing.
        for (var i = 0; i < Math.Max(columns.Count, header.Length); i++)
        {
            var expected = columns.ElementAtOrDefault(i)?.Name;
            var found = header.ElementAtOrDefault(i);
            if (found == expected) continue;

            var first = found is null ? -1 : Array.IndexOf(header, found);
            // The repeat is tested first because the later arms would match it too. With columns
            // Id, Name and the header Id, Id, position 1 finds Id first at 0: "column 2, Id,
            // repeats column 1".
            var problem = (expected, found) switch
            {
                (_, not null) when first < i => $"column {i + 1}, {found}, repeats column {first + 1}: remove one of them",
                (null, _) => $"column {i + 1}, {found}, is not one of the {columns.Count} columns of {rowType.Name}: "
                    + $"remove it, or add a property {found} to {rowType.Name} after {columns[^1].Name}",
                (_, null) => $"column {i + 1}, {expected}, is missing: add it to the first line, and fill it in every row",
                _ => $"column {i + 1} is {found} where {rowType.Name} has {expected}: "
                    + "the columns must follow its properties in order",
            };
            throw new ContentException(file, 1, found ?? "", problem);
        }
    }

    private static string Cells(int count) => count == 1 ? "1 cell" : $"{count} cells";

    private static List<(int Number, string[] Cells)> Lines(string text)
    {
        // The header is read as an ordinary line for CheckHeader, and uneven lines pass the reader
        // so that Read can report them with their line number.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(text);
        var lines = new List<(int, string[])>();
        foreach (var line in reader)
        {
            var cells = new string[line.ColCount];
            for (var i = 0; i < cells.Length; i++) cells[i] = line[i].ToString();
            lines.Add((line.LineNumberFrom, cells));
        }

        return lines;
    }
}
