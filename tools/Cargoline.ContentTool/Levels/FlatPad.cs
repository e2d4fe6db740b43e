using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>Level ground for a station: flat within <see cref="Radius"/> of the centre, at the floor's height.</summary>
internal readonly record struct FlatPad(Vector3 Centre, float Radius);
