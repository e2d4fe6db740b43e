using System.Numerics;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>The soft blob shadow that makes a model sit on the ground: written as a BlobShadow component on a template node.</summary>
internal static class GroundShadow
{
    /// <summary>Dark enough to anchor a vehicle without looking like a hole in the road.</summary>
    public const float VehicleOpacity = 0.45f;

    /// <summary>
    /// Under a moving object whose footprint is <paramref name="footprint"/> (across, along) and whose origin rests
    /// <paramref name="restHeight"/> metres above what it stands on.
    /// </summary>
    public static ComponentSpec Under(TemplateNode node, Vector2 footprint, float restHeight = 0f, float opacity = VehicleOpacity, int groundMask = GameLayerMask.Default, float fadeHeight = 4f) =>
        node.Add("BlobShadow")
            .Set("size", JsonValues.Vector(footprint))
            .Set("opacity", JsonValues.Number(opacity))
            .Set("restHeight", JsonValues.Number(restHeight))
            .Set("fadeHeight", JsonValues.Number(fadeHeight))
            .Set("groundMask", groundMask);
}
