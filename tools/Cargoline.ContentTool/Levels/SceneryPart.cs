using System.Numerics;
using Game.Scenery;

namespace Cargoline.ContentTool.Levels;

/// <summary>One solid of a scenery model: a unit shape moved, turned (Euler degrees) and scaled, in one flat colour.</summary>
internal sealed record SceneryPart(string Name, PrimitiveShapeKind Shape, Vector3 Position, Vector3 Scale, string Color, Vector3 Rotation = default, int Segments = 8);
