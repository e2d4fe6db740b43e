/*
 * Ties each table source in content-src to two things: the binary file committed for the game,
 * which must equal a fresh build, and the game's own row type, whose properties must carry the
 * column names. TableSchemas.All drives both tests, so a table added there is covered without
 * further work.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using Cargoline.ContentTool.Tables;

namespace Cargoline.ContentTool.Tests.Tables;

public class ShippedTablesTests
{
    public static TheoryData<string> TableNames => new(TableSchemas.All.Select(schema => schema.Name));

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Committed_table_files_match_their_sources(string name)
    {
        TableSchema schema = TableSchemas.All.Single(s => s.Name == name);
        string root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");
        string source = File.ReadAllText(Path.Combine(root, "content-src", "tables", schema.SourceFileName));

        // The last argument is only a label for the source, used in error messages; the text
        // itself was read above.
        byte[] built = TableBuilder.Build(schema, source, "tables/" + schema.SourceFileName);
        byte[] committed = File.ReadAllBytes(Path.Combine(root, "content", "Assets", "Game", "Table", schema.AssetFileName));

        Assert.True(built.SequenceEqual(committed),
            $"Assets/Game/Table/{schema.AssetFileName} is out of date with tables/{schema.SourceFileName}; run the content tool's tables verb.");
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Every_source_column_names_a_field_of_the_game_row(string name)
    {
        TableSchema schema = TableSchemas.All.Single(s => s.Name == name);
        // The plus sign is how reflection names a nested type, so "Car" looks up the Value class
        // inside Table.CarTable. CarTable serves only to find the assembly.
        Type row = typeof(Table.CarTable).Assembly.GetType($"Table.{name}Table+Value") ?? throw new InvalidOperationException(name);

        string[] fields = row.GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name).ToArray();

        // Both sides are sorted, so this proves equal sets of names but says nothing of their
        // order.
        Assert.Equal(fields.Order(), schema.Columns.Select(column => column.Name).Order());
    }
}
