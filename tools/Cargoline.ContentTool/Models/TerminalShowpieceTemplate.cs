using System.Numerics;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds "Entity/ContainerCarAtTerminal/Truck_NN": the model's container car parked on a turntable at the
/// terminal, without physics, drawn with the same meshes as the train's cars. The body root sits at the car's
/// middle, so it turns on the spot.
/// </summary>
internal static class TerminalShowpieceTemplate
{
    public static TemplateNode Build(TruckModel model, MeshLibrary library)
    {
        var root = new TemplateNode(model.EntityName, GameLayer.Default);
        TemplateNode bodyRoot = root.Child("BodyRoot", Vector3.Zero);
        library.Show(bodyRoot.Child("Model", Vector3.Zero), ContainerTemplate.BodyMesh(model, firstCar: false), () =>
        {
            var look = new MeshBake();
            TrailerBody.Build(look, model.Palette, firstCar: false);
            return look;
        });
        TrailerBody.Fences(bodyRoot, library, "Fences", ContainerTemplate.FenceMesh(model, firstCar: false, open: false), model.Palette, open: false, firstCar: false, colliders: false);
        var wheels = new WheelSet();
        wheels.AddAxle(bodyRoot, library, "F", CarFrame.Container.FrontAxleZ, steers: true);
        wheels.AddAxle(bodyRoot, library, "R", CarFrame.Container.RearAxleZ, steers: false);
        root.Add("ContainerCarAtTerminal")
            .Set("bodyRoot", bodyRoot.Reference)
            .Set("rotateSpeed", JsonValues.Number(90f))
            .Set("verticalMoveDistance", JsonValues.Number(0.4f))
            .Set("verticalMoveDuration", JsonValues.Number(1.2f));
        return root;
    }
}
