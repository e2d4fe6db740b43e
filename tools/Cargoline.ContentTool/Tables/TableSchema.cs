using System;
using System.Collections.Generic;

namespace Cargoline.ContentTool.Tables;

/// <summary>
/// One table: its name (source "tables/{Name}.tsv", asset "Table/{Name}.bytes"), its columns in file
/// order with the id first, and the game's parser that must read the built file back.
/// </summary>
internal sealed record TableSchema(string Name, IReadOnlyList<TableColumn> Columns, Action<byte[]> Parse)
{
    public string SourceFileName => Name + ".tsv";

    public string AssetFileName => Name + ".bytes";
}
