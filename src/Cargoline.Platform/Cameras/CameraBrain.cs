using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Cameras;

/// <summary>
/// Drives the camera on its object from the virtual cameras: the enabled one of highest priority is live,
/// and a change of live camera blends by the custom blend for that pair (from, to) or else the default
/// blend. The live camera and any camera it blends from are updated every time the brain is; cameras on
/// standby as their <see cref="VirtualCamera.StandbyUpdate"/> says. Disabled, it leaves its camera where
/// it is.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraBrain : Behaviour
{
    [SerializeField]
    private BrainUpdateMethod updateMethod = BrainUpdateMethod.LateUpdate;

    [SerializeField]
    private CameraBlendStyle defaultBlendStyle = CameraBlendStyle.EaseInOut;

    [SerializeField]
    private float defaultBlendDuration = 2f;

    [SerializeField]
    private List<CustomCameraBlend>? customBlends;

    private Camera? outputCamera;
    private VirtualCamera? live;
    private VirtualCamera? blendFrom;
    private CameraState blendFromState;
    private CameraState output;
    private CameraBlend blend;
    private float blendElapsed;
    private bool blending;
    private int roundRobinCursor;

    public BrainUpdateMethod UpdateMethod
    {
        get => updateMethod;
        set => updateMethod = value;
    }

    public CameraBlend DefaultBlend
    {
        get => new(defaultBlendStyle, defaultBlendDuration);
        set
        {
            defaultBlendStyle = value.Style;
            defaultBlendDuration = value.Duration;
        }
    }

    /// <summary>Blends for particular changes of camera, by camera names; null or empty for none.</summary>
    public List<CustomCameraBlend>? CustomBlends
    {
        get => customBlends;
        set => customBlends = value;
    }

    /// <summary>The camera that is live, or goes live at the next update: the enabled one of highest priority.</summary>
    public VirtualCamera? ActiveVirtualCamera => VirtualCameraRegistry.Highest();

    /// <summary>True while a blend between two cameras is under way.</summary>
    public bool IsBlending => blending;

    /// <summary>The pose given to the camera at the last update.</summary>
    public CameraState Output => output;

    /// <summary>Moves the camera now, whatever the update method; nothing while the brain is disabled.</summary>
    public void ManualUpdate()
    {
        if (IsActiveAndEnabled)
        {
            Step(Time.DeltaTime);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        outputCamera = GetComponent<Camera>();
        output = new CameraState(Transform.Position, Transform.Rotation, outputCamera?.FieldOfView ?? 60f);
    }

    protected internal override void LateUpdate()
    {
        if (updateMethod == BrainUpdateMethod.LateUpdate)
        {
            Step(Time.DeltaTime);
        }
    }

    private void Step(float deltaTime)
    {
        VirtualCamera? incoming = ActiveVirtualCamera;
        if (incoming != live)
        {
            BeginChange(incoming);
        }
        else if (blending)
        {
            blendElapsed += deltaTime;
            if (blendElapsed >= blend.Duration)
            {
                EndBlend();
            }
        }

        if (blendFrom is not null && (blendFrom.IsDestroyed || !blendFrom.IsActiveAndEnabled))
        {
            // The camera blended from went away: blend on from where it was.
            blendFromState = blendFrom.State;
            blendFrom = null;
        }

        double now = Time.GameTime;
        live?.UpdateCameraState(now);
        blendFrom?.UpdateCameraState(now);
        UpdateStandby(now);
        if (live is null)
        {
            return;
        }

        CameraState state = live.State;
        if (blending)
        {
            state = CameraState.Lerp(blendFrom?.State ?? blendFromState, state, blend.Weight(blendElapsed));
        }

        Apply(state);
    }

    private void BeginChange(VirtualCamera? incoming)
    {
        CameraBlend change = live is not null && incoming is not null ? BlendFor(live, incoming) : CameraBlend.Cut;
        if (change.IsCut)
        {
            EndBlend();
        }
        else
        {
            if (blending)
            {
                // Cut short: the new blend starts from the picture the old one had reached.
                blendFrom = null;
                blendFromState = output;
            }
            else
            {
                blendFrom = live;
            }

            blend = change;
            blendElapsed = 0f;
            blending = true;
        }

        live = incoming;
    }

    private void EndBlend()
    {
        blending = false;
        blendFrom = null;
        blendElapsed = 0f;
    }

    private CameraBlend BlendFor(VirtualCamera from, VirtualCamera to)
    {
        if (customBlends is not null)
        {
            for (int i = 0; i < customBlends.Count; i++)
            {
                CustomCameraBlend custom = customBlends[i];
                if (custom.from == from.Name && custom.to == to.Name)
                {
                    return custom.Blend;
                }
            }
        }

        return DefaultBlend;
    }

    private void UpdateStandby(double now)
    {
        IReadOnlyList<VirtualCamera> cameras = VirtualCameraRegistry.Cameras;
        int roundRobinCount = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            VirtualCamera camera = cameras[i];
            if (camera == live || camera == blendFrom)
            {
                continue;
            }

            if (camera.StandbyUpdate == StandbyUpdateMode.Always)
            {
                camera.UpdateCameraState(now);
            }
            else if (camera.StandbyUpdate == StandbyUpdateMode.RoundRobin)
            {
                roundRobinCount++;
            }
        }

        if (roundRobinCount == 0)
        {
            return;
        }

        int turn = roundRobinCursor % roundRobinCount;
        roundRobinCursor = turn + 1;
        for (int i = 0; i < cameras.Count; i++)
        {
            VirtualCamera camera = cameras[i];
            if (camera != live && camera != blendFrom && camera.StandbyUpdate == StandbyUpdateMode.RoundRobin && turn-- == 0)
            {
                camera.UpdateCameraState(now);
                return;
            }
        }
    }

    private void Apply(in CameraState state)
    {
        output = state;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (outputCamera is not null)
        {
            outputCamera.FieldOfView = state.FieldOfView;
        }
    }
}
