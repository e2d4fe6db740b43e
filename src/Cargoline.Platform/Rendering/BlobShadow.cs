using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// A soft dark patch on the ground under an object, so that it sits on the ground rather than floats over it. A
/// moving object looks straight down for the ground on <see cref="GroundMask"/> each frame it is drawn; the patch
/// keeps the object's heading, and fades and spreads as the object rises. A static one (scenery) lies flat on its
/// own object's ground plane and never looks. The renderer draws every shadow in one batch.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>How far above <see cref="Center"/> the downward look starts, so a centre at the wheels' contact still finds the road under them.</summary>
    public const float ProbeLift = 0.5f;

    /// <summary>Between the ground and the patch, against the depth fighting of two surfaces in one place.</summary>
    public const float GroundOffset = 0.03f;

    // How much wider the patch is once it has faded away, as a fraction of its footprint.
    private const float SpreadAtFade = 0.6f;

    /// <summary>The footprint in the object's own units: across (x) and along (z).</summary>
    [SerializeField]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The darkness at the middle of the patch while the object rests, 0 to 1.</summary>
    [SerializeField]
    public float Opacity { get; set; } = 0.4f;

    /// <summary>
    /// The point the shadow falls straight down from, in the object's own space: the middle of the body, so that a
    /// vehicle lying on its side still has its shadow under it.
    /// </summary>
    [SerializeField]
    public Vector3 Center { get; set; }

    /// <summary>Metres from <see cref="Center"/> down to where the object rests (half the height of a crate whose centre it is).</summary>
    [SerializeField]
    public float RestHeight { get; set; }

    /// <summary>Above the ground by this many metres more than at rest, the shadow has faded away.</summary>
    [SerializeField]
    public float FadeHeight { get; set; } = 4f;

    /// <summary>The layers the shadow falls on.</summary>
    [SerializeField]
    public int GroundMask { get; set; } = 1;

    /// <summary>Never moves: lies on the object's own ground plane at its origin, without looking for the ground.</summary>
    [SerializeField]
    public bool Static { get; set; }

    /// <summary>A box holding every place the patch can lie this frame, for culling before the ground is looked for.</summary>
    public Bounds Reach
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            float half = 0.5f * MathF.Max(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Z)) * (1f + SpreadAtFade);
            Vector3 center = Transform.TransformPoint(Center);
            if (Static)
            {
                return new Bounds(center, new Vector3(half, half, half));
            }

            float down = RestHeight + FadeHeight;
            return new Bounds(center - new Vector3(0f, down * 0.5f, 0f), new Vector3(half, (down * 0.5f) + half, half));
        }
    }

    /// <summary>Where the patch lies now; false when there is no ground close enough below or it has faded out.</summary>
    public bool TryProject(out ShadowQuad quad)
    {
        quad = default;
        if (Opacity <= 0f)
        {
            return false;
        }

        if (Static)
        {
            Vector3 up = VectorMath.Normalized(Transform.TransformDirection(Vector3.UnitY));
            quad = new ShadowQuad(
                Transform.TransformPoint(Center) + (up * GroundOffset),
                Transform.TransformVector(new Vector3(Size.X * 0.5f, 0f, 0f)),
                Transform.TransformVector(new Vector3(0f, 0f, Size.Y * 0.5f)),
                Opacity);
            return true;
        }

        Vector3 origin = Transform.TransformPoint(Center) + new Vector3(0f, ProbeLift, 0f);
        float reach = ProbeLift + RestHeight + FadeHeight;
        if (!Physics.Physics.Raycast(origin, -Vector3.UnitY, out RaycastHit hit, reach, GroundMask, QueryTriggerInteraction.Ignore))
        {
            return false;
        }

        float rise = MathF.Max(0f, hit.Distance - ProbeLift - RestHeight);
        float faded = FadeHeight > 0f ? MathF.Min(rise / FadeHeight, 1f) : 1f;
        float opacity = Opacity * (1f - faded);
        if (opacity <= 0.005f)
        {
            return false;
        }

        Vector3 normal = hit.Normal.Y > 0.05f ? VectorMath.Normalized(hit.Normal) : Vector3.UnitY;
        Vector3 forward = AlongGround(Transform.Forward, normal);
        if (forward == Vector3.Zero)
        {
            // Standing on its nose or tail: its right side still gives a heading.
            forward = Vector3.Cross(AlongGround(Transform.Right, normal), normal);
        }

        // Cross(up, forward) is right in this left-handed world.
        Vector3 right = Vector3.Cross(normal, forward);
        Vector3 scale = Transform.LossyScale;
        float spread = 1f + (faded * SpreadAtFade);
        quad = new ShadowQuad(
            hit.Point + (normal * GroundOffset),
            right * (Size.X * MathF.Abs(scale.X) * 0.5f * spread),
            forward * (Size.Y * MathF.Abs(scale.Z) * 0.5f * spread),
            opacity);
        return true;
    }

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);

    // The direction with its part along the normal taken out, unit length, or zero when it points along the normal.
    private static Vector3 AlongGround(Vector3 direction, Vector3 normal)
    {
        Vector3 flat = direction - (normal * Vector3.Dot(direction, normal));
        float length = flat.Length();
        return length < 0.05f ? Vector3.Zero : flat / length;
    }
}
