using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Splines;
using Game.Level;

namespace Cargoline.Game.Tests.Level;

/// <summary>
/// No part of a station comes between the level camera and the truck: at the start the whole truck is in the
/// picture, and at the finish the truck and the bay it unloads into are. The picture is the main camera's, so
/// every cut-in camera live on the way and every blend between them keeps the rule.
/// </summary>
public class StationSightLineTests
{
    private const float Frame = 1f / 60f;

    // The largest truck head and the first container car behind it, in the head's frame (CONTENT.md sizes, rounded up).
    private static readonly (Vector3 Min, Vector3 Max) Head = (new(-1.25f, 0.15f, -1.8f), new(1.25f, 3f, 1.8f));
    private static readonly (Vector3 Min, Vector3 Max) FirstCar = (new(-1.25f, 0.15f, -8f), new(1.25f, 2.6f, -2.4f));

    public static TheoryData<int> Levels => ShippedLevel.Numbers();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_start_shows_the_whole_truck_and_nothing_of_the_station_hides_it_as_it_drives_off(int level)
    {
        using var world = new ShippedLevel(level);
        var sight = new StationSightLines(world.Scene);
        SplinePath road = world.Scene.RoadSpline!;
        double start = world.Scene.StartPositionPercent;
        var truck = new GameObject("Truck").Transform;
        Place(truck, road, start);
        Camera camera = Rig(truck);
        world.Engine.RunFrame(Frame);

        Assert.True(sight.Count > 20);
        AssertClear(sight, camera, truck, Head, "at the start", inView: true);
        AssertClear(sight, camera, truck, FirstCar, "at the start", inView: false);
        for (float driven = 0f; driven < 30f; driven += 8f * Frame)
        {
            Place(truck, road, road.Travel(start, driven));
            world.Engine.RunFrame(Frame);
            AssertClear(sight, camera, truck, Head, $"{driven:0.0} m after the start", inView: false);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void At_the_finish_the_truck_and_the_bay_it_unloads_into_are_the_picture(int level)
    {
        using var world = new ShippedLevel(level);
        var sight = new StationSightLines(world.Scene);
        SplinePath road = world.Scene.RoadSpline!;
        TerminalStation terminal = world.Scene.TerminalStation!;
        double finish = world.Scene.EndPositionPercent;
        var stop = new SplineSample();
        road.Project(terminal.CarStopPoint!.Position, stop);
        float braking = (float)road.CalculateLength(finish, stop.Percent);

        // Up to the finish line at full speed, then braking evenly to the stop point, as the finish speed updater does.
        var truck = new GameObject("Truck").Transform;
        Place(truck, road, road.Travel(finish, 40f, SplineDirection.Backward));
        Camera camera = Rig(truck);
        for (float back = 40f; back > 20f; back -= 10f * Frame)
        {
            Place(truck, road, road.Travel(finish, back, SplineDirection.Backward));
            world.Engine.RunFrame(Frame);
        }

        for (float back = 20f; back > 0f; back -= 10f * Frame)
        {
            Place(truck, road, road.Travel(finish, back, SplineDirection.Backward));
            world.Engine.RunFrame(Frame);
            AssertClear(sight, camera, truck, Head, $"{back:0.0} m before the finish line", inView: false);
        }

        float seconds = 2f * braking / 10f;
        for (float t = 0f; t < seconds + 3f; t += Frame)
        {
            float u = System.MathF.Min(t / seconds, 1f);
            Place(truck, road, road.Travel(finish, braking * ((2f * u) - (u * u))));
            world.Engine.RunFrame(Frame);
            AssertClear(sight, camera, truck, Head, $"{t:0.00} s after the finish line", inView: false);
        }

        AssertClear(sight, camera, truck, Head, "at the stop", inView: true);
        AssertClear(sight, camera, truck, FirstCar, "at the stop", inView: false);
        Transform bay = terminal.CargoUnloadAreaHandler!;
        foreach (Vector3 landing in StationSightLines.BoxPoints(bay, new Vector3(-0.5f, 0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f)))
        {
            AssertVisible(sight, camera, landing, "the bay's landing area at the stop");
        }
    }

    // The level's own camera after the truck, as the level loading sets it up.
    private static Camera Rig(Transform truck)
    {
        LevelCameraController cameras = LevelCameraController.Current!;
        cameras.EnableCameraMovement(true);
        cameras.SetCameraTarget(truck);
        return cameras.MainCamera!;
    }

    private static void Place(Transform truck, SplinePath road, double percent)
    {
        var sample = new SplineSample();
        road.Evaluate(percent, sample);
        truck.Position = sample.Position;
        truck.Rotation = Rotation.LookRotation(sample.Forward, sample.Up);
    }

    private static void AssertClear(StationSightLines sight, Camera camera, Transform truck, (Vector3 Min, Vector3 Max) box, string when, bool inView)
    {
        foreach (Vector3 point in StationSightLines.BoxPoints(truck, box.Min, box.Max))
        {
            string? blocking = sight.Blocking(camera.Transform.Position, point);
            Assert.True(blocking is null, $"{blocking} hides the truck {when}");
            if (inView)
            {
                AssertInView(camera, point, $"the truck {when}");
            }
        }
    }

    private static void AssertVisible(StationSightLines sight, Camera camera, Vector3 point, string what)
    {
        string? blocking = sight.Blocking(camera.Transform.Position, point);
        Assert.True(blocking is null, $"{blocking} hides {what}");
        AssertInView(camera, point, what);
    }

    private static void AssertInView(Camera camera, Vector3 point, string what)
    {
        Vector3 viewport = camera.WorldToViewportPoint(point);
        Assert.True(viewport.Z > 0f && viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f, $"{what} is out of the picture at {viewport}");
    }
}
