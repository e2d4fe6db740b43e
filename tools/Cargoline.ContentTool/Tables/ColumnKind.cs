namespace Cargoline.ContentTool.Tables;

/// <summary>How a table column is stored in the packed file.</summary>
internal enum ColumnKind
{
    /// <summary>A little-endian int32.</summary>
    Int32,

    /// <summary>A little-endian IEEE single.</summary>
    Float32,

    /// <summary>One byte, 0 or 1.</summary>
    Bool,

    /// <summary>An int16 byte count and that many bytes of UTF-8.</summary>
    String,
}
