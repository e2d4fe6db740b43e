using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// One drawn mesh of a template: the mesh, where it sits in the template's space (a row-vector transform), the
/// material colour it is tinted with, and the position of the root's child it belongs to (a cargo piece's place).
/// </summary>
internal sealed record ModelPart(Mesh Mesh, Matrix4x4 World, Color Tint, Vector3 PieceOrigin);
