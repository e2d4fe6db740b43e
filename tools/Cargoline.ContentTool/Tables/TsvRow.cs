using System.Collections.Generic;

namespace Cargoline.ContentTool.Tables;

/// <summary>One line of a TSV source: its 1-based line number and its cells.</summary>
internal sealed record TsvRow(int LineNumber, IReadOnlyList<string> Cells);
