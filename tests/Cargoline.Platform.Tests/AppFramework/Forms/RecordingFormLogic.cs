/*
 * Records the lifecycle calls of a form as text, in order and with their arguments, and counts
 * clicks on its button. The framework creates it from the form template; tests then compare its
 * list with the expected sequence.
 */
using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.AppFramework.Forms;

/// <summary>A form logic that writes down what the framework calls, and counts clicks of its button.</summary>
public sealed class RecordingFormLogic : UIFormLogic
{
    /// <summary>
    /// Filled from the template's "button" entry, whose key matches this field's name.
    /// </summary>
    public Button? button;

    public List<string> Calls { get; } = [];

    public int Clicks { get; private set; }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Calls.Add($"init {userData}");
        // The listener is added at init, which a reused form does not go through again, so
        // reopening does not make one click count twice.
        button?.OnClick.AddListener(() => Clicks++);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Calls.Add($"open {userData}");
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Calls.Add($"close {userData}");
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        Calls.Add($"depth {uiGroupDepth} {depthInUIGroup}");
    }
}
