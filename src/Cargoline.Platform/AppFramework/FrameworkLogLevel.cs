/*
 * Orders log severities by number, so FrameworkLog can drop lines below a minimum.
 */
namespace Cargoline.Platform.AppFramework;

public enum FrameworkLogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
