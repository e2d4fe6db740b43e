using System;

namespace Cargoline.Platform.AppFramework;

/// <summary>A rule of the application framework was broken (a bad handler, an unknown procedure, ...).</summary>
public class FrameworkException : Exception
{
    public FrameworkException()
    {
    }

    public FrameworkException(string message)
        : base(message)
    {
    }

    public FrameworkException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
