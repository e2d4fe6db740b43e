/*
 * Checks how the camera's viewport is narrowed on wide screens, first through the pure calculation
 * and then through the component on a live camera. A null column means the whole screen is used.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Game.Level;

namespace Cargoline.Game.Tests.Level;

public class CameraAdapterTests
{
    /// <summary>
    /// 9:16 is 0.5625. For 1536 x 2048 the column is 2048 * 0.5625 = 1152 pixels, 0.75 of the
    /// width, which leaves 0.125 on either side.
    /// </summary>
    public static TheoryData<int, int, Rect?> Screens => new()
    {
        { 1080, 1920, null },
        { 540, 960, null },
        { 720, 1600, null },
        { 1536, 2048, new Rect(0.125f, 0f, 0.75f, 1f) },
        { 1600, 900, new Rect((1f - (900f * 0.5625f / 1600f)) / 2f, 0f, 900f * 0.5625f / 1600f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screens_wider_than_9_16_get_a_centred_9_16_column(int width, int height, Rect? expected)
    {
        Rect? column = CameraAdapter.ColumnViewport(width, height);
        Assert.Equal(expected.HasValue, column.HasValue);
        if (expected is Rect e && column is Rect c)
        {
            Assert.Equal(e.X, c.X, 5);
            Assert.Equal(e.Width, c.Width, 5);
            Assert.Equal((0f, 1f), (c.Y, c.Height));
            Assert.Equal(height * 0.5625f, c.Width * width, 2);
        }
    }

    [Fact]
    public void The_camera_takes_the_column_when_created_and_follows_the_screen_when_it_changes()
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        Screen.SetSize(1536, 2048);
        var go = new GameObject("Main Camera");
        Camera camera = go.AddComponent<Camera>();
        go.AddComponent<CameraAdapter>();
        // No frame has run yet, so the adapter must set the viewport while it is being added.
        Assert.Equal(new Rect(0.125f, 0f, 0.75f, 1f), camera.Rect);

        Screen.SetSize(1080, 1920);
        engine.RunFrame(0.1f);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
        // The screen size is static and outlives the engine, so a plain 9:16 size is left behind.
        Screen.SetSize(540, 960);
    }
}
