using System;
using System.Numerics;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// The icon camera: an orthographic three-quarter view from the front right and above, so a vehicle faces the
/// right of the picture. Screen x runs right, screen y up; depth grows away from the viewer.
/// </summary>
internal readonly struct IconView
{
    public IconView(float yawDegrees, float pitchDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        float pitch = pitchDegrees * MathF.PI / 180f;
        var towardViewer = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        Forward = -towardViewer;
        Right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));
        Up = Vector3.Cross(Forward, Right);

        // Key light from above, a little from the viewer's left and from in front of the picture.
        Light = Vector3.Normalize((-0.45f * Right) + (0.85f * Up) - (0.35f * Forward));
    }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>Unit direction towards the light.</summary>
    public Vector3 Light { get; }

    /// <summary>(screen x, screen y, depth) of a point in the model's space.</summary>
    public Vector3 Project(Vector3 point) => new(Vector3.Dot(point, Right), Vector3.Dot(point, Up), Vector3.Dot(point, Forward));
}
