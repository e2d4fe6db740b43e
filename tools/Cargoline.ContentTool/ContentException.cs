using System;

namespace Cargoline.ContentTool;

/// <summary>A content source that cannot be built, with a message that says where the fault is.</summary>
internal sealed class ContentException(string message) : Exception(message);
