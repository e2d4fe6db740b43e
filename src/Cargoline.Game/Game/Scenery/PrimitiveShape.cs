using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;

namespace Game.Scenery;

/// <summary>Gives the object's mesh renderer a shared unit solid; the transform's scale sizes it.</summary>
public sealed class PrimitiveShape : Behaviour
{
    [SerializeField]
    private PrimitiveShapeKind shape;

    /// <summary>Sides of round shapes: few for the faceted look.</summary>
    [SerializeField]
    private int segments = 8;

    public PrimitiveShapeKind Shape => shape;

    public int Segments => segments;

    protected override void Awake()
    {
        base.Awake();
        MeshRenderer renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Get(shape, segments);
    }
}
