/*
 * Wraps either a FieldInfo or a PropertyInfo so that callers read and write both the same way.
 * Each constructor fills exactly one of the two, and the accessors pick their branch by testing
 * field for null.
 */
using System;
using System.Reflection;

namespace Cargoline.Platform.Serialization;

/// <summary>One authored field (or marked property) of a class: its content key, type and accessors.</summary>
public sealed class SerializedMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    internal SerializedMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    internal SerializedMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>
    /// The null-forgiving operator on property holds because a null field means the property
    /// constructor ran.
    /// </summary>
    public object? GetValue(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
        }
        else
        {
            property!.SetValue(target, value);
        }
    }
}
