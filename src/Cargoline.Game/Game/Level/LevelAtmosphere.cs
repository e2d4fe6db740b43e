/*
 * Copies the level's serialized colours and fog distances into the global RenderSettings when the
 * component is enabled, and resets those settings when it is disabled. The fields are read only on
 * enabling, so a later change to them shows after the next enable.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;

namespace Game.Level;

/// <summary>The level's sky, fog and ambient light, applied while the level is loaded.</summary>
public sealed class LevelAtmosphere : Behaviour
{
    [SerializeField]
    private Color ambientColor = new(0.52f, 0.57f, 0.66f);

    [SerializeField]
    private Color ambientGroundColor = new(0.32f, 0.30f, 0.30f);

    [SerializeField]
    private Color skyColor = new(0.42f, 0.68f, 0.95f);

    /// <summary>Also the fog colour, so that the distance melts into the sky.</summary>
    [SerializeField]
    private Color horizonColor = new(0.80f, 0.89f, 0.96f);

    [SerializeField]
    private Color sideBarColor = new(0.55f, 0.74f, 0.92f);

    [SerializeField]
    private float fogStart = 40f;

    [SerializeField]
    private float fogEnd = 220f;

    protected override void OnEnable()
    {
        base.OnEnable();
        RenderSettings.AmbientColor = ambientColor;
        RenderSettings.AmbientGroundColor = ambientGroundColor;
        RenderSettings.SkyColor = skyColor;
        RenderSettings.SkyHorizonColor = horizonColor;
        RenderSettings.FogColor = horizonColor;
        // Linear fog needs a span of positive length: the defaults 40 and 220 turn it on, an end
        // at or below the start turns it off.
        RenderSettings.FogEnabled = fogEnd > fogStart;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStart = fogStart;
        RenderSettings.FogEnd = fogEnd;
        RenderSettings.SideBarColor = sideBarColor;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // RenderSettings is shared, so without this the level's values would outlast it.
        RenderSettings.Reset();
    }
}
