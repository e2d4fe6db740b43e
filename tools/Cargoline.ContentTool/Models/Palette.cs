using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>A truck model's two colours: the body paint and the trim that the stripes, fenders and fence rails wear.</summary>
internal sealed record Palette(Color Body, Color Trim)
{
    public static Palette Of(string body, string trim) => new(Color.FromHex(body), Color.FromHex(trim));

    /// <summary>The body colour a shade darker, for surfaces that face away from the light (skirts, under the bed).</summary>
    public Color BodyShade => Color.Lerp(Body, Color.Black, 0.25f).WithAlpha(1f);
}
