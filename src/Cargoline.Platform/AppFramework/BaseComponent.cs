using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// Marks that the application framework is running: while it lives, errors nobody can catch go to the
/// framework log, and the log file is closed when the application quits.
/// </summary>
public sealed class BaseComponent : FrameworkComponent
{
    protected override void Awake()
    {
        base.Awake();
        FrameworkLog.EchoToConsole = true;
        ErrorReporter.Reported += OnErrorReported;
        Application.Quitting += FrameworkLog.Close;
    }

    protected override void OnDestroy()
    {
        ErrorReporter.Reported -= OnErrorReported;
        Application.Quitting -= FrameworkLog.Close;
        FrameworkLog.Close();
        base.OnDestroy();
    }

    private static void OnErrorReported(Exception error) => FrameworkLog.Error(error.ToString());
}
