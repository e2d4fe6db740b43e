using System;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// Makes a non-public field, or a property with a getter and a setter, part of what scenes, templates and
/// settings assets author and what <c>Instantiate</c> copies. Public fields take part without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
