using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Game.UI;

/// <summary>Spins a UI element about its local z axis in game time, so it stops while the game is paused.</summary>
public sealed class RectTransformRotate : Behaviour
{
    // Declared for the authoring tools; the spin is always about the local z axis.
    [SerializeField]
    private Vector3 rotateAxis = new(0f, 0f, 1f);

    [SerializeField]
    private float rotateSpeed = 180f;

    [SerializeField]
    private bool randomInitialRotation;

    public Vector3 RotateAxis => rotateAxis;

    public float RotateSpeed
    {
        get => rotateSpeed;
        set => rotateSpeed = value;
    }

    protected override void OnEnable()
    {
        if (randomInitialRotation)
        {
            Transform.Rotation = Rotation.Euler(0f, 0f, GameRandom.Range(0f, 360f));
        }
    }

    protected override void Update() =>
        Transform.LocalRotation *= Rotation.AngleAxis(rotateSpeed * Time.DeltaTime, Vector3.UnitZ);
}
