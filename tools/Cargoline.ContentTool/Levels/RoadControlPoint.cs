using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>A control point of the road curve with the tightest curve radius that meets there.</summary>
internal readonly record struct RoadControlPoint(float Distance, Vector3 Position, float Radius);
