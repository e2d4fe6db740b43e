namespace Game.Scenery;

/// <summary>The low-poly solids that scenery and stations are built from, each filling a unit cube.</summary>
public enum PrimitiveShapeKind
{
    Box = 0,
    Cylinder = 1,
    Cone = 2,
    Sphere = 3,
    Wedge = 4,
}
