using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;
using static Cargoline.Platform.Services.Advertising.AdOverlayElements;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// The desktop network's own canvas, above every form: the banner, the full-screen advertisement and the
/// debugging panel, which F9 opens and closes. It lives in the first scene, which stays for the whole run.
/// </summary>
public sealed class AdvertisementOverlay : Behaviour
{
    public const int SortingOrder = 32000;
    public const Key DebugPanelKey = Key.F9;

    private DesktopAdvertisingService? network;

    public AdBanner? Banner { get; private set; }

    public AdvertisementScreen? Screen { get; private set; }

    public MediationDebugPanel? DebugPanel { get; private set; }

    internal static AdvertisementOverlay Create(DesktopAdvertisingService network)
    {
        var root = new GameObject("Advertising Overlay");
        if (Engine.Current is { } engine && engine.Scenes.LoadedScenes.Count > 0)
        {
            SceneManager.MoveGameObjectToScene(root, engine.Scenes.LoadedScenes[0]);
        }

        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        AdvertisementOverlay overlay = root.AddComponent<AdvertisementOverlay>();
        overlay.network = network;
        overlay.Banner = Filling("Banner", root.Transform).GameObject.AddComponent<AdBanner>();
        overlay.Banner.Build(network);
        overlay.Screen = Filling("Advertisement", root.Transform).GameObject.AddComponent<AdvertisementScreen>();
        overlay.Screen.Build(network);
        overlay.DebugPanel = Filling("Debugger", root.Transform).GameObject.AddComponent<MediationDebugPanel>();
        overlay.DebugPanel.Build(network);
        return overlay;
    }

    protected internal override void Update()
    {
        // The network's loads run on the frames of the engine its overlay lives in.
        network?.AdvanceLoads(Time.UnscaledDeltaTime);
        if (Engine.Current?.Input.WasPressedThisFrame(InputControl.Of(DebugPanelKey)) == true)
        {
            network?.ShowMediationDebugger();
        }
    }
}
