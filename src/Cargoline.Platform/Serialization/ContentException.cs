using System;

namespace Cargoline.Platform.Serialization;

/// <summary>A fault in a scene, template or settings file, located by the file and the JSON path inside it.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string jsonPath, string detail, Exception? innerException = null)
        : base($"{file}: {jsonPath}: {detail}", innerException)
    {
        File = file;
        JsonPath = jsonPath;
        Detail = detail;
    }

    /// <summary>The asset path (or name) of the file.</summary>
    public string File { get; }

    /// <summary>Where in the file, such as <c>$.objects[0].components[1].speed</c>.</summary>
    public string JsonPath { get; }

    /// <summary>What is wrong there.</summary>
    public string Detail { get; }
}
