using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>Scene-wide look: ambient light, fog, the sky and the bars beside the play column.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light on surfaces that face up.</summary>
    public static Color AmbientColor { get; set; }

    /// <summary>Ambient light on surfaces that face down; the two blend by the surface's slope.</summary>
    public static Color AmbientGroundColor { get; set; }

    public static bool FogEnabled { get; set; }

    public static FogMode FogMode { get; set; }

    public static Color FogColor { get; set; }

    public static float FogDensity { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    /// <summary>Sky at the top of the view, for cameras that clear to the sky.</summary>
    public static Color SkyColor { get; set; }

    /// <summary>Sky at the bottom of the view; set it to the fog colour so that the distance melts into the sky.</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>Fills the window beside the portrait play column on wide windows.</summary>
    public static Color SideBarColor { get; set; }

    /// <summary>Back to the defaults: a bright day with a light blue sky and gentle fog.</summary>
    public static void Reset()
    {
        AmbientColor = new Color(0.52f, 0.57f, 0.66f);
        AmbientGroundColor = new Color(0.32f, 0.30f, 0.30f);
        FogEnabled = true;
        FogMode = FogMode.Linear;
        FogColor = new Color(0.80f, 0.89f, 0.96f);
        FogDensity = 0.01f;
        FogStart = 40f;
        FogEnd = 220f;
        SkyColor = new Color(0.42f, 0.68f, 0.95f);
        SkyHorizonColor = FogColor;
        SideBarColor = new Color(0.55f, 0.74f, 0.92f);
    }

    static RenderSettings() => Reset();
}
