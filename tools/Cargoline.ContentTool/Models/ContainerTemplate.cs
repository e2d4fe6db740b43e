using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds "Entity/Car/Truck_NN_Container_First" and "Entity/Car/Truck_NN_Container": a fenced flatbed trailer in
/// the truck's colours. The first car behind the head has an A-frame drawbar and a taller headboard; the others
/// a single drawbar. Both couple at the same points.
/// </summary>
internal static class ContainerTemplate
{
    private const float Mass = 8f;

    public static TemplateNode Build(TruckModel model, bool firstCar, MeshLibrary library)
    {
        Palette p = model.Palette;
        CarFrame frame = CarFrame.Container;
        string suffix = firstCar ? "_Container_First" : "_Container";
        CarRig rig = CarRig.Create(model.EntityName + suffix, frame, Mass, p, library);
        TrailerBody.Build(rig.Look, p, firstCar);
        rig.Finish(BodyMesh(model, firstCar));
        TemplateNode closed = TrailerBody.Fences(rig.Body, library, "ClosedFences", FenceMesh(model, firstCar, open: false), p, open: false, firstCar, colliders: true);
        TemplateNode open = TrailerBody.Fences(rig.Body, library, "OpenFences", FenceMesh(model, firstCar, open: true), p, open: true, firstCar, colliders: true);
        var floor = new Vector3(0f, TrailerBody.DeckTop, 0f);
        TemplateNode cargos = rig.Body.Child("Cargos", floor);
        TemplateNode spawn = rig.Body.Child("CargoSpawnPoint", floor);

        // The deck and what hangs under it, 0.3 m thick under the cargo, down to the wheels.
        rig.AddCollider(new Vector3(0f, 0.7f, 0f), new Vector3(CarFrame.HalfWidth * 2f, 1.2f, frame.HalfLength * 2f));

        // The proxy stays 0.2 m under the cargo floor, so it never touches the car's own cargo.
        rig.AddPhysicShape(new Vector3(0f, 0.6f, 0f), new Vector3(CarFrame.HalfWidth * 2f, 1.0f, frame.HalfLength * 2f));

        ComponentSpec car = rig.Root.Add("ContainerCar");
        rig.WriteCarFields(car, RollTuning.Container);
        car.Set("openFenceCollidersRoot", open.Reference)
            .Set("closeFenceCollidersRoot", closed.Reference)
            .Set("cargosRoot", cargos.Reference)
            .Set("cargoGroupSpawnPoint", spawn.Reference)
            .Set("maxSideCentrifugalForce", JsonValues.Number(100f))
            .Set("maxVerticalCentrifugalForce", JsonValues.Number(50f))
            .Set("maxCentrifugalForceRoadAngle", JsonValues.Number(10f))
            .Set("maxCentrifugalForceCarSpeed", JsonValues.Number(30f))
            .Set("cargoThrowOutRollOverAngle", JsonValues.Number(75f))
            .Set("cargoThrowOutTotalDuration", JsonValues.Number(0.5f))
            .Set("cargoThrowOutSpeed", JsonValues.Number(3f))
            .Set("angularXLimit", JsonValues.Number(45f))
            .Set("angularYLimit", JsonValues.Number(100f))
            .Set("angularZLimit", JsonValues.Number(60f))
            .Set("jointBreakForce", JsonValues.Number(100f))
            .Set("jointBreakTorqueForce", JsonValues.Number(100f));
        return rig.Root;
    }

    public static string BodyMesh(TruckModel model, bool firstCar) => $"Vehicles/{model.EntityName}{(firstCar ? "_Container_First" : "_Container")}";

    public static string FenceMesh(TruckModel model, bool firstCar, bool open) =>
        $"Vehicles/{model.EntityName}{(firstCar ? "_Container_First" : "_Container")}_{(open ? "OpenFences" : "ClosedFences")}";
}
