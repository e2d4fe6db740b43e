using System;
using System.Numerics;
using Cargoline.Game.Tests.Level;
using Cargoline.Game.Tests.Procedure;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Splines;
using Cargoline.Platform.UI;
using Game.GameSystem;
using Game.Level;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

/// <summary>
/// The start screen of every level shows its truck: the truck head and the first container car stand between the
/// band at the top (the level title, or the coin counter on level 1) and the start form's panel below (the
/// upgrade row, or level 1's window), with the road ahead of the truck in sight above it.
/// </summary>
public class StartScreenFramingTests
{
    // The largest truck head and the first container car behind it, in the head's frame (CONTENT.md sizes, rounded up).
    private static readonly (Vector3 Min, Vector3 Max) Head = (new(-1.25f, 0.15f, -1.8f), new(1.25f, 3f, 1.8f));
    private static readonly (Vector3 Min, Vector3 Max) FirstCar = (new(-1.25f, 0.15f, -8f), new(1.25f, 2.6f, -2.4f));

    public static TheoryData<int> Levels => ShippedLevel.Numbers();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_truck_stands_clear_between_the_top_band_and_the_start_panel_with_the_road_ahead_above_it(int level)
    {
        using var game = new GameSession(new PersistenceData { level = level, isAppRateFormShowed = true }, realForms: true);
        game.RunUntilReady();
        // The panels have slid in and the camera has settled.
        game.RunSeconds(1f);

        (float bandBottom, float panelTop) = level == 1 ? FirstLevelLimits() : MainFormLimits();
        Camera camera = LevelCameraController.Current!.MainCamera!;
        Transform head = game.Head.Transform;
        foreach ((string what, (Vector3 Min, Vector3 Max) box) in new[] { ("truck head", Head), ("first car", FirstCar) })
        {
            foreach (Vector3 corner in StationSightLines.BoxPoints(head, box.Min, box.Max))
            {
                Vector3 screen = camera.WorldToScreenPoint(corner);
                Assert.True(screen.Z > 0f && screen.X > 0f && screen.X < Screen.Width, $"level {level}: the {what} is out of the picture at {screen}");
                Assert.True(screen.Y < bandBottom, $"level {level}: the {what} reaches up to {screen.Y:0} px, under the top band from {bandBottom:0} px");
                Assert.True(screen.Y > panelTop, $"level {level}: the {what} reaches down to {screen.Y:0} px, under the start panel up to {panelTop:0} px");
            }
        }

        SplinePath road = LevelScene.Current!.RoadSpline!;
        var sample = new SplineSample();
        road.Project(head.Position, sample);
        road.Evaluate(road.Travel(sample.Percent, 12f), sample);
        Vector3 ahead = camera.WorldToScreenPoint(sample.Position);
        Assert.True(ahead.Z > 0f && ahead.Y < bandBottom, $"level {level}: the road 12 m ahead is hidden at {ahead} under the top band from {bandBottom:0} px");
    }

    // Screen pixels from the bottom: the lowest edge of the level title and the highest edge of the upgrade buttons.
    private static (float BandBottom, float PanelTop) MainFormLimits()
    {
        MainForm form = UIUtility.GetForm<MainForm>(FormType.MainForm)!;
        float panelTop = float.MinValue;
        foreach (UpgradeButton button in form.UpgradeButtons)
        {
            panelTop = MathF.Max(panelTop, ScreenRows(button.GetComponent<RectTransform>()!).Top);
        }

        return (ScreenRows(Element(form, "TopPanel/Level")).Bottom, panelTop);
    }

    // Level 1: the coin counter at the top and the first-level window with the header that stands up out of it.
    private static (float BandBottom, float PanelTop) FirstLevelLimits()
    {
        CoinForm coins = UIUtility.GetForm<CoinForm>(FormType.CoinForm)!;
        FirstLevelMainForm form = UIUtility.GetForm<FirstLevelMainForm>(FormType.FirstLevelMainForm)!;
        float panelTop = MathF.Max(ScreenRows(form.WindowRoot!).Top, ScreenRows(Element(form, "Window/Header")).Top);
        return (ScreenRows(Element(coins, "Counter")).Bottom, panelTop);
    }

    private static RectTransform Element(Component form, string path) =>
        form.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{form.GameObject.Name} has no {path}");

    private static (float Bottom, float Top) ScreenRows(RectTransform element)
    {
        Canvas canvas = element.GameObject.GetComponentInParent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return (canvas.WorldToScreenPoint(corners[0]).Y, canvas.WorldToScreenPoint(corners[1]).Y);
    }
}
