/*
 * Runs the tables verb in two passes. The first builds each table in memory and reads it back with
 * the game's parser; the second writes the files. A missing source, a bad cell or a file the
 * parser refuses thus ends the run while the old tables are still in place.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool.Tables;

/// <summary>Builds the three table files from their TSV sources.</summary>
internal sealed class TablesVerb : IToolVerb
{
    public string Name => "tables";

    public string Summary => "build Assets/Game/Table/{Level,Cargo,Car}.bytes from tables/*.tsv";

    public string Help =>
        "usage: Cargoline.ContentTool tables [--content DIR] [--source DIR]\n" +
        "\n" +
        "Reads SOURCE/tables/Level.tsv, Cargo.tsv and Car.tsv (a header line of field names, then one row\n" +
        "per line, cells separated by tabs) and writes CONTENT/Assets/Game/Table/Level.bytes, Cargo.bytes\n" +
        "and Car.bytes. Nothing is written unless all three sources build and read back.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The tables verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        var built = new List<(TableSchema Schema, byte[] Bytes, int Rows)>();
        foreach (TableSchema schema in TableSchemas.All)
        {
            string sourcePath = Path.Combine(context.SourceDirectory, "tables", schema.SourceFileName);
            // The short name with a forward slash is for messages only; the file is opened through
            // sourcePath.
            string sourceName = "tables/" + schema.SourceFileName;
            if (!File.Exists(sourcePath))
            {
                throw new ContentException($"{sourceName}: not found in {context.SourceDirectory}.");
            }

            byte[] bytes = TableBuilder.Build(schema, File.ReadAllText(sourcePath), sourceName);
            // The read-back has to happen in this loop: after the writing starts, a table that
            // fails would leave new and old files side by side.
            built.Add((schema, bytes, ReadBack(schema, bytes, sourceName)));
        }

        string tableDirectory = Path.Combine(context.AssetDirectory, "Table");
        Directory.CreateDirectory(tableDirectory);
        foreach ((TableSchema schema, byte[] bytes, int rows) in built)
        {
            File.WriteAllBytes(Path.Combine(tableDirectory, schema.AssetFileName), bytes);
            context.Output.WriteLine($"tables/{schema.SourceFileName} -> Assets/Game/Table/{schema.AssetFileName} ({rows} rows, {bytes.Length} bytes)");
        }

        return VerbDispatcher.Success;
    }

    /// <summary>Parses the built file with the game's own table, so the tool and the game cannot drift apart.</summary>
    private static int ReadBack(TableSchema schema, byte[] bytes, string sourceName)
    {
        try
        {
            // The parser is called only to see whether it throws. An ArgumentException is reported
            // against the source, while other exceptions pass through unchanged.
            schema.Parse(bytes);
        }
        catch (ArgumentException problem)
        {
            throw new ContentException($"{sourceName}: the built file does not read back: {problem.Message}");
        }

        // TableBuilder puts the row count in the first four bytes, so it can be taken from there
        // for the report.
        return BitConverter.ToInt32(bytes, 0);
    }
}
