using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Game.UI;

/// <summary>Breathes a UI element's scale in and out, to draw the eye to a warning or a hint.</summary>
public sealed class RectTransformPulse : Behaviour
{
    // How far the scale swings either side of 1.
    [SerializeField]
    private float amplitude = 0.06f;

    [SerializeField]
    private float period = 0.8f;

    // Tutorials hold game time at zero; their hints still breathe.
    [SerializeField]
    private bool ignoreTimeScale;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase += ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (period > 0f)
        {
            phase %= period;
        }

        float scale = 1f + (amplitude * MathF.Sin(phase / MathF.Max(period, 1e-3f) * MathF.Tau));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
