using System.Numerics;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>The soft blob shadow that makes a model sit on the ground: written as a BlobShadow component on a template node.</summary>
internal static class GroundShadow
{
    /// <summary>Dark enough to anchor a vehicle on the dark road without looking like a hole in it.</summary>
    public const float VehicleOpacity = 0.55f;

    /// <summary>What a vehicle's patch reaches past its body on either side, so the camera above and behind sees it around the wheels.</summary>
    public static readonly Vector2 VehicleSpill = new(0.5f, 0.6f);

    /// <summary>The same for a piece of cargo, whose own patch would otherwise hide under it.</summary>
    public const float CargoSpill = 0.3f;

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

    /// <summary>
    /// Under a vehicle standing on its origin, cast from the middle of its body <paramref name="height"/> tall, so that
    /// the shadow stays under the body when it tips over and lies on its side.
    /// </summary>
    public static ComponentSpec UnderVehicle(TemplateNode node, Vector2 footprint, float height) =>
        Under(node, footprint + VehicleSpill, height * 0.5f).Set("center", JsonValues.Vector(new Vector3(0f, height * 0.5f, 0f)));
}
