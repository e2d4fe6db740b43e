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
    /// Pieces in the unload area: the unit cube of the area's own space, with a metre of room on every side, for a
    /// pile, for pieces that settle around its floor, and for pieces that land at a point inside the area and
    /// tumble on from there up to the bay's walls.
    /// </summary>
    public static int InsideArea(CarContainerTruckController? train, Transform? area)
    {
        if (train is null || area is null)
        {
            return 0;
        }

        Vector3 scale = Vector3.Max(Vector3.Abs(area.LossyScale), new Vector3(1e-3f));
        float slack = 1f / scale.Y;
        float aroundX = 0.5f + (1f / scale.X);
        float aroundZ = 0.5f + (1f / scale.Z);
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
                if (System.MathF.Abs(local.X) <= aroundX && System.MathF.Abs(local.Z) <= aroundZ && System.MathF.Abs(local.Y) <= 0.5f + slack)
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
