/*
 * Packs a TSV text into the bytes of a table file: an int32 row count, then the cells of each row
 * in schema order. The header is checked first, since cells are matched to columns by position
 * alone. Each cell is then parsed by its column's kind and appended to one TableFileWriter. The
 * first fault ends the build with a ContentException, so a caller gets either a whole file or
 * none.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Cargoline.ContentTool.Tables;

/// <summary>Turns a TSV source into the packed table file, checking every cell against the table's columns.</summary>
internal static class TableBuilder
{
    /// <summary>Builds the file; a fault names <paramref name="sourceName"/>, the line and the column.</summary>
    public static byte[] Build(TableSchema schema, string tsvText, string sourceName)
    {
        TsvDocument document = TsvDocument.Read(tsvText, sourceName);
        CheckHeader(schema, document.Header, sourceName);

        var writer = new TableFileWriter();
        // The count comes before the rows, and TablesVerb reads it back from the first four bytes.
        writer.WriteInt32(document.Rows.Count);
        // Maps each id to the line that first used it, for the duplicate message.
        var lineById = new Dictionary<int, int>();
        foreach (TsvRow row in document.Rows)
        {
            // The cell loop below indexes row.Cells by column, so the counts have to agree first.
            if (row.Cells.Count != schema.Columns.Count)
            {
                throw new ContentException(
                    $"{sourceName}:{row.LineNumber}: the line has {row.Cells.Count} cells, but the header has {schema.Columns.Count}.");
            }

            for (int c = 0; c < schema.Columns.Count; c++)
            {
                WriteCell(writer, schema.Columns[c], row.Cells[c], $"{sourceName}:{row.LineNumber}: column {c + 1} ({schema.Columns[c].Name})");
            }

            // This relies on the first column being an Int32 id, as the schemas have it; WriteCell
            // has then already refused text that is not a whole number.
            int id = int.Parse(row.Cells[0], CultureInfo.InvariantCulture);
            if (!lineById.TryAdd(id, row.LineNumber))
            {
                throw new ContentException(
                    $"{sourceName}:{row.LineNumber}: column 1 ({schema.Columns[0].Name}): the id {id} is already used on line {lineById[id]}.");
            }
        }

        return writer.ToArray();
    }

    private static void CheckHeader(TableSchema schema, TsvRow header, string sourceName)
    {
        // Running to the longer of the two lists finds both missing and extra columns. With four
        // schema columns and three header cells, c = 3 has an expected name but a null found, and
        // is reported as missing.
        int count = Math.Max(schema.Columns.Count, header.Cells.Count);
        for (int c = 0; c < count; c++)
        {
            string? expected = c < schema.Columns.Count ? schema.Columns[c].Name : null;
            string? found = c < header.Cells.Count ? header.Cells[c] : null;
            // Names must match in order and in exact case, so swapped columns are refused even
            // when their kinds are the same.
            if (expected != found)
            {
                string problem = (expected, found) switch
                {
                    (null, _) => $"unexpected column '{found}'; the table has {schema.Columns.Count} columns",
                    (_, null) => $"the column '{expected}' is missing",
                    _ => $"expected the column '{expected}', found '{found}'",
                };
                throw new ContentException($"{sourceName}:{header.LineNumber}: column {c + 1}: {problem}.");
            }
        }
    }

    private static void WriteCell(TableFileWriter writer, TableColumn column, string cell, string where)
    {
        switch (column.Kind)
        {
            case ColumnKind.Int32:
                // A leading sign is allowed, but spaces, decimal points and thousands separators
                // are not; a number beyond the int32 range fails as well.
                if (!int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole))
                {
                    throw new ContentException($"{where}: '{cell}' is not a whole number.");
                }

                writer.WriteInt32(whole);
                break;
            case ColumnKind.Float32:
                // Exponents such as 1e3 are accepted. TryParse also accepts NaN and infinity, so
                // IsFinite has to refuse them.
                if (!float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
                {
                    throw new ContentException($"{where}: '{cell}' is not a finite number.");
                }

                writer.WriteFloat32(number);
                break;
            case ColumnKind.Bool:
                writer.WriteBool(ParseBool(cell) ?? throw new ContentException($"{where}: '{cell}' is not true, false, 1 or 0."));
                break;
            case ColumnKind.String:
                // The limit counts UTF-8 bytes, not characters: "é" takes 2. Checking here gives a
                // message with line and column, before the checked cast in WriteString could
                // overflow.
                int length = Encoding.UTF8.GetByteCount(cell);
                if (length > TableFileWriter.MaxStringBytes)
                {
                    throw new ContentException($"{where}: the text is {length} bytes of UTF-8, more than {TableFileWriter.MaxStringBytes}.");
                }

                writer.WriteString(cell);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(column), column.Kind, "Unknown column kind.");
        }
    }

    /// <summary>
    /// Words match in any case, so TRUE is true; null means neither value, and WriteCell turns it
    /// into a fault.
    /// </summary>
    private static bool? ParseBool(string cell) => cell switch
    {
        "1" => true,
        "0" => false,
        _ when cell.Equals("true", StringComparison.OrdinalIgnoreCase) => true,
        _ when cell.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
        _ => null,
    };
}
