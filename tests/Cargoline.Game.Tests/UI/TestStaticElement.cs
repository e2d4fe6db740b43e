/*
 * Keeps a log of lifecycle calls as short strings in call order, so a test can compare the whole
 * sequence at once.
 */
using System.Collections.Generic;
using Game.UI;

namespace Cargoline.Game.Tests.UI;

/// <summary>A static element of a test form that writes down each call its form makes.</summary>
public sealed class TestStaticElement : StaticUIElement
{
    public List<string> Calls { get; } = [];

    public override void OnInit(object? userData) => Calls.Add($"init {(ownerForm is null ? "without owner" : "owned")}");

    public override void OnOpen(object? userData) => Calls.Add($"open {userData}");

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A run of updates becomes one entry, so the log does not depend on the frame count: open,
        // update, update, close leaves three.
        if (Calls.Count == 0 || Calls[^1] != "update")
        {
            Calls.Add("update");
        }
    }

    public override void OnClose() => Calls.Add("close");

    public override void OnDepthChanged(int sortingOrder) => Calls.Add($"depth {sortingOrder}");
}
