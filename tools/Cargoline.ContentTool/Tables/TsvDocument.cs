using System;
using System.Collections.Generic;

namespace Cargoline.ContentTool.Tables;

/// <summary>A tab-separated source: a header line of column names, then one row per line.</summary>
/// <remarks>Blank lines are skipped; cells are taken as they stand, with no quoting or escapes.</remarks>
internal sealed record TsvDocument(TsvRow Header, IReadOnlyList<TsvRow> Rows)
{
    public static TsvDocument Read(string text, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] lines = text.Split('\n');
        TsvRow? header = null;
        var rows = new List<TsvRow>();
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var row = new TsvRow(i + 1, line.Split('\t'));
            if (header is null)
            {
                header = row;
            }
            else
            {
                rows.Add(row);
            }
        }

        return new TsvDocument(header ?? throw new ContentException($"{sourceName}: the file is empty; it needs a header line."), rows);
    }
}
