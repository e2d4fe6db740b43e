namespace Cargoline.ContentTool.Levels;

/// <summary>The shape of a scenery collider.</summary>
internal enum SceneryColliderKind
{
    Box,
    Capsule,
}
