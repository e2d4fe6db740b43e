using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, for every camera whose culling mask has the object's layer.</summary>
public sealed class MeshRenderer : Behaviour
{
    [SerializeField]
    public Mesh? Mesh { get; set; }

    [SerializeField]
    public Material? Material { get; set; }

    /// <summary>Hidden without being disabled; the object keeps its place in the registry.</summary>
    [SerializeField]
    public bool Visible { get; set; } = true;

    /// <summary>The mesh's bounds in world space; empty without a mesh.</summary>
    public Bounds WorldBounds => Mesh is null ? default : Mesh.Bounds.Transform(Transform.LocalToWorld);

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);
}
