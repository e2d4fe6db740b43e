using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds "Entity/ContainerCarAtTerminal/Truck_NN": the model's container car parked on a turntable at the
/// terminal, without physics. The body root sits at the car's middle, so it turns on the spot.
/// </summary>
internal static class TerminalShowpieceTemplate
{
    public static TemplateNode Build(TruckModel model)
    {
        var root = new TemplateNode(model.EntityName, Layers.Default);
        TemplateNode bodyRoot = root.Child("BodyRoot", Vector3.Zero);
        TemplateNode body = bodyRoot.Child("Body", Vector3.Zero);
        TrailerBody.Build(body, model.Palette, firstCar: false);
        TrailerBody.Fences(body, "Fences", model.Palette, open: false, firstCar: false, colliders: false);
        var wheels = new WheelSet();
        wheels.AddAxle(body, "F", CarFrame.Container.FrontAxleZ, steers: true);
        wheels.AddAxle(body, "R", CarFrame.Container.RearAxleZ, steers: false);
        root.Add("ContainerCarAtTerminal")
            .Set("bodyRoot", bodyRoot.Reference)
            .Set("rotateSpeed", JsonValues.Number(90f))
            .Set("verticalMoveDistance", JsonValues.Number(0.4f))
            .Set("verticalMoveDuration", JsonValues.Number(1.2f));
        return root;
    }
}
