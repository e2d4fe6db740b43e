using System;
using System.Collections.Generic;
using Game.UI;

namespace Cargoline.Game.Tests.UI;

/// <summary>A form logic that remembers what it was opened with; opened with <see cref="Fail"/>, its open handler throws.</summary>
public sealed class TestFormLogic : GameUIFormLogic
{
    public const string Fail = "fail";

    public List<object?> OpenedWith { get; } = [];

    public int SelfFormTypeAtOpen { get; private set; } = -1;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SelfFormTypeAtOpen = SelfFormType;
        OpenedWith.Add(userData);
        if (Equals(userData, Fail))
        {
            throw new InvalidOperationException("the test form refuses to open");
        }
    }
}
