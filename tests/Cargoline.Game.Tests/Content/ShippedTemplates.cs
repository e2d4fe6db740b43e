using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Game.Car;
using Table;

namespace Cargoline.Game.Tests.Content;

/// <summary>The committed vehicle and cargo templates, instantiated from the repository's content.</summary>
internal static class ShippedTemplates
{
    public static IEnumerable<string> TruckNames => Enumerable.Range(1, 10).Select(i => $"Truck_{i:00}");

    public static IEnumerable<string> CargoNames => ["Crates", "Barrels", "Logs", "GasBottles", "Fruit", "Bricks", "Tires", "Pipes", "Melons", "HayBales"];

    public static AssetStore NewStore()
    {
        ContentTypes.Register(typeof(CarBase).Assembly);
        return new AssetStore(ShippedContent.ContentRoot);
    }

    /// <summary>Instantiates "Assets/Game/Entity/" + <paramref name="path"/> + ".tpl" at the origin.</summary>
    public static GameObject Instantiate(AssetStore store, string path) => store.Load<Template>($"Assets/Game/Entity/{path}.tpl").Instantiate();

    /// <summary>The eight corners of a box collider, in the space of <paramref name="frame"/>.</summary>
    public static IEnumerable<Vector3> Corners(BoxCollider box, Transform frame)
    {
        Vector3 half = box.Size / 2f;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            yield return frame.InverseTransformPoint(box.Transform.TransformPoint(box.Center + corner));
        }
    }

    /// <summary>The truck names of the car table, which the templates are named after.</summary>
    public static IEnumerable<string> TableEntityNames()
    {
        CarTable.Parse(ShippedContent.ReadBytes("Table/Car.bytes"));
        return CarTable.valueList.Select(row => row.EntityName);
    }
}
