/*
 * Animates a display trailer without entity components. OnShow starts an endless vertical tween on
 * the body root, OnUpdate adds the spin, and OnHide kills the tween. Without a body root it stays
 * still.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Game.Entity;

namespace Game.Car;

/// <summary>The container car that waits at the terminal station as the next trailer: it turns and bobs on the spot.</summary>
public sealed class ContainerCarAtTerminal : GameEntityLogic
{
    [SerializeField]
    private Transform? bodyRoot;

    [SerializeField]
    private float rotateSpeed = 360f;

    [SerializeField]
    private float verticalMoveDistance = 0.5f;

    [SerializeField]
    private float verticalMoveDuration = 1f;

    public override bool NeedEntityComponent => false;

    public Transform? BodyRoot => bodyRoot;

    /// <summary>Degrees per second.</summary>
    public float RotateSpeed => rotateSpeed;

    public float VerticalMoveDistance => verticalMoveDistance;

    /// <summary>Seconds per leg of the bobbing.</summary>
    public float VerticalMoveDuration => verticalMoveDuration;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (bodyRoot is null)
        {
            return;
        }

        // A tween killed in mid-bob leaves the body off its base height, so each show starts again
        // from zero.
        bodyRoot.LocalPosition = Vector3.Zero;
        // Loops without end, going up and back in turn: with the defaults, 1 s up by 0.5 and 1 s
        // down.
        bodyRoot.TweenLocalPositionY(verticalMoveDistance, verticalMoveDuration).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Scaled by frame time: 360 degrees per second over 0.02 s is 7.2 degrees.
        bodyRoot?.Rotate(new Vector3(0f, rotateSpeed * elapseSeconds, 0f));
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (bodyRoot is not null)
        {
            // The endless tween would not finish by itself, so it has to be stopped here.
            Tween.Kill(bodyRoot);
        }
    }
}
