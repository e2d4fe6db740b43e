namespace Cargoline.ContentTool.Tables;

/// <summary>A column of a table: its header name (the row field it fills) and its stored kind.</summary>
internal sealed record TableColumn(string Name, ColumnKind Kind);
