using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Cargo;

namespace Cargoline.Drive;

/// <summary>Counts a train's cargo pieces, those no longer inside their car's fences and those unloaded into the terminal's area.</summary>
public static class CargoCount
{
    /// <summary>Room above the fence tops in which a bouncing piece still counts as aboard.</summary>
    private const float Headroom = 2f;

    public static (int Pieces, int Outside) Of(CarContainerTruckController? train)
    {
        int pieces = 0;
        int outside = 0;
        if (train is null)
        {
            return (0, 0);
        }

        foreach (ContainerCar car in train.AllContainerCars)
        {
            CargoItemGroup? group = (car.GetComponent(Game.Entity.EntityComponentID.ContainerCarCargoLoader) as ContainerCarCargoLoader)?.LoadedCargoGroup;
            if (group?.AllCargos is null)
            {
                continue;
            }

            Bounds? fence = FenceVolume(car);
            foreach (CargoItem piece in group.AllCargos)
            {
                pieces++;
                if (fence is not { } volume || !Inside(volume, car.CachedTransform.InverseTransformPoint(piece.Transform.Position)))
                {
                    outside++;
                }
            }
        }

        return (pieces, outside);
    }

    /// <summary>
    /// Pieces inside the unload area: the unit cube of the area's own space, with a unit of headroom above and
    /// below for pieces that settle on the ground around its floor.
    /// </summary>
    public static int InsideArea(CarContainerTruckController? train, Transform? area)
    {
        if (train is null || area is null)
        {
            return 0;
        }

        float slack = 1f / System.MathF.Max(area.LossyScale.Y, 1e-3f);
        int inside = 0;
        foreach (ContainerCar car in train.AllContainerCars)
        {
            CargoItemGroup? group = (car.GetComponent(Game.Entity.EntityComponentID.ContainerCarCargoLoader) as ContainerCarCargoLoader)?.LoadedCargoGroup;
            if (group?.AllCargos is null)
            {
                continue;
            }

            foreach (CargoItem piece in group.AllCargos)
            {
                Vector3 local = area.InverseTransformPoint(piece.Transform.Position);
                if (System.MathF.Abs(local.X) <= 0.5f && System.MathF.Abs(local.Z) <= 0.5f && System.MathF.Abs(local.Y) <= 0.5f + slack)
                {
                    inside++;
                }
            }
        }

        return inside;
    }

    private static bool Inside(Bounds fence, Vector3 local) =>
        local.X >= fence.Min.X && local.X <= fence.Max.X && local.Z >= fence.Min.Z && local.Z <= fence.Max.Z
        && local.Y >= fence.Min.Y - 0.5f && local.Y <= fence.Max.Y + Headroom;

    // The closed fences' boxes in the car's own space.
    private static Bounds? FenceVolume(ContainerCar car)
    {
        if (car.CloseFenceCollidersRoot is null)
        {
            return null;
        }

        var boxes = new System.Collections.Generic.List<BoxCollider>();
        car.CloseFenceCollidersRoot.GetComponentsInChildren(boxes, includeInactive: true);
        Bounds? total = null;
        Transform root = car.CachedTransform;
        foreach (BoxCollider box in boxes)
        {
            Matrix4x4 toCar = box.Transform.LocalToWorld * InverseOf(root.LocalToWorld);
            Bounds local = new Bounds(box.Center, box.Size * 0.5f).Transform(toCar);
            total = total is { } sum ? sum.Encapsulate(local) : local;
        }

        return total;
    }

    private static Matrix4x4 InverseOf(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
}
