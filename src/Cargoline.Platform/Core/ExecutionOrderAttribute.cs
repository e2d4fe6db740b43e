using System;

namespace Cargoline.Platform.Core;

/// <summary>Orders a behaviour's Update and LateUpdate against others: lower runs first, ties in order of enabling.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
