using System;

namespace Cargoline.ContentTool;

/// <summary>A command line the tool cannot act on.</summary>
internal sealed class ToolUsageException(string message) : Exception(message);
