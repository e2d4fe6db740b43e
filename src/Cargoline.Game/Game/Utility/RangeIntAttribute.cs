using System;

namespace Game.Utility;

/// <summary>The limits the authoring tools allow for a <see cref="RangeInt"/> field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeIntAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;

    public int Max { get; } = max;
}
