/*
 * Assembles the node tree for a truck head, which ModelSet then serialises. Build creates a
 * CarRig, and Chassis and CabBuilder shape that same rig before Finish receives the mesh name. The
 * cab result then says where the smoke effects go, so the cab has to be built before them. The
 * CarHead component comes last because it holds references to those effect nodes.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>Builds "Entity/Car/Truck_NN_Head": the truck head of a model, with the rig, chassis, cab and effects.</summary>
internal static class HeadTemplate
{
    private const float Mass = 12f;

    public static TemplateNode Build(TruckModel model, MeshLibrary library)
    {
        Palette p = model.Palette;
        CarFrame frame = CarFrame.Head;
        CarRig rig = CarRig.Create(model.EntityName + "_Head", frame, Mass, p, library);
        Chassis(rig, model);
        CabResult cab = CabBuilder.Build(rig, model);
        rig.Finish("Vehicles/" + model.EntityName + "_Head");

        // The chassis collider reaches down to the wheels so that a head lying on its side rests on it.
        rig.AddCollider(new Vector3(0f, 0.525f, 0f), new Vector3(CarFrame.HalfWidth * 2f, 0.95f, frame.HalfLength * 2f));
        // The shape spans from 0.05 up to top: for Aero, top 2.8 gives centre 1.425 and height
        // 2.75. Other styles take their top from CabHeight.
        float top = model.Style == CabStyle.Aero ? 2.8f : model.CabHeight;
        rig.AddPhysicShape(new Vector3(0f, (top + 0.05f) / 2f, 0f), new Vector3(CarFrame.HalfWidth * 2f, top - 0.05f, frame.HalfLength * 2f));

        var throttle = new List<TemplateNode>();
        for (int i = 0; i < cab.StackTops.Count; i++)
        {
            // A lone stack gets the plain name and two become ThrottleSmoke1 and ThrottleSmoke2;
            // with no stacks the reference array is written empty.
            throttle.Add(CarEffects.ThrottleSmoke(rig.Body, cab.StackTops.Count == 1 ? "ThrottleSmoke" : $"ThrottleSmoke{i + 1}", cab.StackTops[i]));
        }

        TemplateNode engine = CarEffects.EngineSmoke(rig.Body, cab.Engine);

        ComponentSpec head = rig.Root.Add("CarHead");
        rig.WriteCarFields(head, RollTuning.Head);
        head.Set("roadCurvePredictForwardTime", JsonValues.Number(1f))
            .Set("roadCurvePredictResolution", 5)
            .Set("rollOverFrictionOnGroundDuration", JsonValues.Number(1f))
            .Set("rollOverFrictionOnGroundSlideToRoadEdgePercent", JsonValues.Number(0.8f))
            .Set("completeRollOverSpeedDurationPercent", JsonValues.Number(0.5f))
            .Set("containerCarRollOverInterval", JsonValues.Number(0.1f))
            .Set("throttleSmokeFxs", JsonValues.References(throttle))
            .Set("engineSmokeFxs", JsonValues.References([engine]))
            .Set("powerLevelAddition", model.PowerLevelAddition)
            .Set("fuelLevelAddition", model.FuelLevelAddition);
        return rig.Root;
    }

    private static void Chassis(CarRig rig, TruckModel model)
    {
        Palette p = model.Palette;
        CarFrame frame = rig.Frame;
        MeshBake body = rig.Look;
        body.Box(new Vector3(0f, 0.72f, -0.1f), new Vector3(1.3f, 0.28f, 3.3f), Shades.Chassis);
        // Spans z -1.75 to -1.63, so its rear face is flush with the frame's end at -1.75.
        body.Box(new Vector3(0f, 0.78f, -1.69f), new Vector3(2.0f, 0.2f, 0.12f), Shades.Chassis);
        body.Box(new Vector3(0f, CarFrame.DrawbarHeight, -1.84f), new Vector3(0.3f, 0.22f, 0.3f), Shades.Chassis);
        // Starts at z 1.55, exactly where the frame ends; moving either box alone opens a gap or
        // an overlap.
        body.Box(new Vector3(0f, 0.56f, 1.65f), new Vector3(2.36f, 0.32f, 0.2f), model.Style switch
        {
            CabStyle.Bonneted => Shades.Chrome,
            CabStyle.Rugged => Shades.Chassis,
            CabStyle.Aero => p.Body,
            _ => p.Trim,
        });
        foreach (float x in new[] { -1f, 1f })
        {
            body.Box(new Vector3(x * 0.9f, 1.06f, frame.RearAxleZ), new Vector3(0.52f, 0.08f, 1.2f), p.Trim);
            // The plate above reaches 0.6 behind the axle, so this thin sheet hangs just past its
            // rear edge.
            body.Box(new Vector3(x * 0.9f, 0.62f, frame.RearAxleZ - 0.62f), new Vector3(0.46f, 0.44f, 0.03f), Shades.Tyre);
            // Reaches z -1.78, 0.03 beyond the crossbar's rear face, so the lamp shows instead of
            // being buried in it.
            body.Box(new Vector3(x * 0.78f, 0.8f, -1.76f), new Vector3(0.26f, 0.12f, 0.04f), Shades.TailLight);
            if (model.Style != CabStyle.Aero)
            {
                body.CylinderZ(new Vector3(x * 0.86f, 0.62f, -0.02f), 0.46f, 0.86f, Shades.Chrome);
            }
        }
    }
}
