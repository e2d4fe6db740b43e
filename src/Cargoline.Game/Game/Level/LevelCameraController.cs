using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Cargoline.Platform.Tasks;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;

namespace Game.Level;

/// <summary>
/// The level's camera: authored virtual cameras ride the camera track beside the road, each live from its
/// cut-in position on, as the live camera's track position passes it. The live one gets the high priority
/// and the brain blends to it. A completed roll-over freezes the camera; a reset puts every camera back at
/// the start of its track.
/// </summary>
public sealed class LevelCameraController : Behaviour
{
    public const int LowCameraPriority = 0;
    public const int HighCameraPriority = 10;

    /// <summary>Frames the cameras get to settle at the start of their tracks on a reset.</summary>
    public const int ResetSettleFrames = 10;

    private static LevelCameraController? current;

    [SerializeField]
    private Camera? mainCamera;

    [SerializeField]
    private CameraBrain? cameraBrain;

    [SerializeField]
    private List<CameraCutInConfig>? cameraCutInConfigs;

    [SerializeField]
    private SplinePath? smoothPath;

    private VirtualCamera? activeFollowCamera;
    private TrackedDolly? activeFollowCameraTrackedDolly;
    private EventHandler<BaseEventArgs>? onCarCompleteRollOver;

    /// <summary>The controller enabled last.</summary>
    public static LevelCameraController? Current => current;

    public Camera? MainCamera => mainCamera;

    public CameraBrain? CameraBrain => cameraBrain;

    public IReadOnlyList<CameraCutInConfig>? CameraCutInConfigs => cameraCutInConfigs;

    public SplinePath? SmoothPath => smoothPath;

    /// <summary>The live cut-in camera.</summary>
    public VirtualCamera? ActiveFollowCamera => activeFollowCamera;

    /// <summary>Every cut-in camera follows and looks at <paramref name="target"/>.</summary>
    public void SetCameraTarget(Transform? target)
    {
        if (cameraCutInConfigs is null)
        {
            return;
        }

        foreach (CameraCutInConfig config in cameraCutInConfigs)
        {
            if (config.virtualCamera is VirtualCamera camera)
            {
                camera.Follow = target;
                camera.LookAt = target;
            }
        }
    }

    /// <summary>A disabled brain leaves the main camera where it is.</summary>
    public void EnableCameraMovement(bool isEnable)
    {
        if (cameraBrain is not null)
        {
            cameraBrain.Enabled = isEnable;
        }
    }

    /// <summary>Makes <paramref name="virtualCamera"/> the live camera, with the high priority and every other cut-in camera the low one.</summary>
    public void CutInFollowVirtualCamera(VirtualCamera? virtualCamera)
    {
        if (virtualCamera is null || virtualCamera == activeFollowCamera)
        {
            return;
        }

        activeFollowCamera = virtualCamera;
        activeFollowCameraTrackedDolly = virtualCamera.Body;
        if (activeFollowCameraTrackedDolly is not null)
        {
            activeFollowCameraTrackedDolly.AutoPositioning = true;
        }

        foreach (CameraCutInConfig config in cameraCutInConfigs!)
        {
            if (config.virtualCamera is VirtualCamera camera)
            {
                camera.Priority = camera == virtualCamera ? HighCameraPriority : LowCameraPriority;
                camera.StandbyUpdate = StandbyUpdateMode.RoundRobin;
            }
        }
    }

    /// <summary>
    /// Brings every cut-in camera back to the start of its track with nothing followed, lets them settle there
    /// without damping for <see cref="ResetSettleFrames"/> frames, then restores their tuning and makes the
    /// first one live. The brain's default blend is a cut from then on.
    /// </summary>
    public async Task ResetCameraAsync()
    {
        if (cameraCutInConfigs is not { Count: > 0 })
        {
            return;
        }

        mainCamera?.GetComponent<SmoothCamera>()?.Reset();
        List<CustomCameraBlend>? customBlends = null;
        if (cameraBrain is not null)
        {
            customBlends = cameraBrain.CustomBlends;
            cameraBrain.CustomBlends = null;
            cameraBrain.DefaultBlend = CameraBlend.Cut;
        }

        var saved = new DollyTuning[cameraCutInConfigs.Count];
        for (int i = 0; i < cameraCutInConfigs.Count; i++)
        {
            VirtualCamera? camera = cameraCutInConfigs[i].virtualCamera;
            if (camera is null)
            {
                continue;
            }

            camera.Follow = null;
            camera.LookAt = null;
            if (camera.Body is TrackedDolly dolly)
            {
                saved[i] = new DollyTuning(dolly.SearchRadius, dolly.XDamping, dolly.YDamping, dolly.ZDamping);
                dolly.AutoPositioning = false;
                dolly.PathPosition = 0f;
                dolly.SearchRadius = 0f;
                dolly.XDamping = 0f;
                dolly.YDamping = 0f;
                dolly.ZDamping = 0f;
            }

            camera.Priority = i == 0 ? HighCameraPriority : LowCameraPriority;
            camera.StandbyUpdate = StandbyUpdateMode.Always;
        }

        for (int frame = 0; frame < ResetSettleFrames; frame++)
        {
            await FrameTask.NextFrame();
        }

        if (cameraBrain is not null)
        {
            cameraBrain.CustomBlends = customBlends;
        }

        for (int i = 0; i < cameraCutInConfigs.Count; i++)
        {
            if (cameraCutInConfigs[i].virtualCamera?.Body is TrackedDolly dolly)
            {
                dolly.AutoPositioning = true;
                dolly.SearchRadius = saved[i].SearchRadius;
                dolly.XDamping = saved[i].XDamping;
                dolly.YDamping = saved[i].YDamping;
                dolly.ZDamping = saved[i].ZDamping;
            }
        }

        CutInFollowVirtualCamera(cameraCutInConfigs[0].virtualCamera);
    }

    protected override void Awake()
    {
        base.Awake();
        onCarCompleteRollOver = OnCarCompleteRollOver;
        if (cameraCutInConfigs is not { Count: > 0 })
        {
            throw new GameLogicException("当前关卡的相机未配置");
        }

        CutInFollowVirtualCamera(cameraCutInConfigs[0].virtualCamera);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        current = this;
        Framework.EventComponent?.Subscribe(GameEventID.OnCarCompleteRollOver, onCarCompleteRollOver!);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Framework.IsApplicationQuitting)
        {
            Framework.EventComponent?.Unsubscribe(GameEventID.OnCarCompleteRollOver, onCarCompleteRollOver!);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current == this)
        {
            current = null;
        }
    }

    // Camera switching: the live camera's track position picks the entry whose span holds it.
    protected override void Update()
    {
        if (activeFollowCamera is null || activeFollowCameraTrackedDolly is null || cameraCutInConfigs is not { Count: > 1 } configs)
        {
            return;
        }

        float position = MathF.Max(0f, activeFollowCameraTrackedDolly.PathPosition);
        for (int i = 0; i < configs.Count; i++)
        {
            if (i == configs.Count - 1)
            {
                CutInFollowVirtualCamera(configs[i].virtualCamera);
                return;
            }

            if (position >= configs[i].cutInPosition && position < configs[i + 1].cutInPosition)
            {
                CutInFollowVirtualCamera(configs[i].virtualCamera);
                return;
            }
        }
    }

    private void OnCarCompleteRollOver(object? sender, BaseEventArgs e) => EnableCameraMovement(false);

    private readonly record struct DollyTuning(float SearchRadius, float XDamping, float YDamping, float ZDamping);
}
