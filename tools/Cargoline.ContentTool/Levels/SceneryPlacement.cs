using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// A scenery model placed in a level: where it stands, its heading in degrees and its size, and whether it is
/// within reach of a wreck or thrown cargo and so gets its model's colliders.
/// </summary>
internal readonly record struct SceneryPlacement(string Model, Vector3 Position, float Yaw, float Scale, bool Solid);
