/*
 * Runs level 1 in a real window with the desktop advertising network installed as the global
 * service, then checks what the network's overlay shows. Each test hands Run a condition; Run
 * builds the engine and scene, and a Scenario behaviour evaluates the condition in its Update,
 * quitting the application once it holds. The network belongs to the test instance and not to the
 * engine, so its overlay can still be inspected after Run has disposed the engine. The service
 * must be swapped in before an engine starts, and Dispose puts the earlier one back.
 */
using System;
using System.IO;
using Cargoline.Advertising;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Raylib.UI;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.Launch;
using Color = Raylib_cs.Color;
using RaylibImage = Raylib_cs.Image;
using static Raylib_cs.Raylib;

namespace Cargoline.Game.Tests.Advertisement;

/// <summary>
/// The desktop network's screens in the window over a level: a rewarded advertisement counting down, then with
/// its close button, and the banner under the mediation debugger. Set CARGOLINE_SCREENSHOT_DIR to keep the shots.
/// </summary>
public sealed class AdvertisementWindowTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly IAdvertisingService previous = AdvertisingServices.Service;
    private readonly DesktopAdvertisingService network = DesktopAdvertising.Create(seed: 1);
    private readonly string shots;

    public AdvertisementWindowTests()
    {
        network.LoadTuning = () => new AdLoadTuning(0.3f, 0f);
        AdvertisingServices.Service = network;
        shots = Environment.GetEnvironmentVariable("CARGOLINE_SCREENSHOT_DIR") is { Length: > 0 } keep ? keep : data.Path;
        Directory.CreateDirectory(shots);
    }

    public void Dispose()
    {
        AdvertisingServices.Service = previous;
        data.Dispose();
    }

    [DisplayFact]
    public void A_rewarded_advertisement_counts_down_then_offers_its_close_button()
    {
        AdvertisementScreen? screen = null;
        string counting = Run("ad-rewarded-countdown.png", () =>
        {
            if (AdvertisementSystem.Get() is not { } ads || network.Overlay is null)
            {
                return false;
            }

            // The condition is evaluated every frame; asking for an advertisement only while none
            // is playing keeps it from being requested again during the countdown.
            if (network.CurrentPlayback is null && ads.CanShowReward())
            {
                ads.ShowReward(null);
            }

            screen = network.Overlay.Screen;
            return network.CurrentPlayback is { Elapsed: > 0.5f, CanClose: false };
        });
        Assert.True(screen!.IsOpen);
        Assert.False(screen.IsCloseButtonShown);
        Assert.Matches(@"^Reward in \d s$", screen.CountdownText);
        Assert.StartsWith("Drive the ", screen.Playback!.Creative.Title, StringComparison.Ordinal);
        AssertMostlyNavy(counting);

        string closable = Run("ad-rewarded-close.png", () =>
        {
            // The second run builds a new engine but uses the same network, so an advertisement is
            // requested here only if none is current.
            if (AdvertisementSystem.Get() is { } ads && network.CurrentPlayback is null && ads.CanShowReward())
            {
                ads.ShowReward(null);
            }

            screen = network.Overlay?.Screen;
            return network.CurrentPlayback is { CanClose: true, Elapsed: > 2.5f };
        });
        Assert.True(screen!.IsCloseButtonShown);
        AssertMostlyNavy(closable);
    }

    [DisplayFact]
    public void The_banner_shows_at_the_bottom_of_the_level_under_the_mediation_debugger()
    {
        // MaxValue marks the debugger as not opened yet: adding 0.6 to it changes nothing, so the
        // final comparison stays false. Once the banner shows, say at 4.0 s, the debugger opens a
        // single time and the condition holds after 4.6 s.
        double openedAt = double.MaxValue;
        Run("ad-banner-debugger.png", () =>
        {
            if (network.IsBannerVisible && openedAt == double.MaxValue)
            {
                network.ShowMediationDebugger();
                openedAt = Time.RealtimeSinceStartup;
            }

            return Time.RealtimeSinceStartup > openedAt + 0.6;
        });

        Assert.True(network.Overlay!.Banner!.IsShown);
        Assert.StartsWith("Drive the ", network.Overlay.Banner.Title, StringComparison.Ordinal);
        Assert.True(network.Overlay.DebugPanel!.IsShown);
        Assert.Contains("Banner", network.Overlay.DebugPanel.Body, StringComparison.Ordinal);
        Assert.Contains("Rewarded", network.Overlay.DebugPanel.Body, StringComparison.Ordinal);
    }

    private static void AssertMostlyNavy(string shot)
    {
        // The image holds native memory, so it is unloaded in the finally block even when the
        // range assertion throws.
        RaylibImage image = LoadImage(shot);
        try
        {
            int navy = 0;
            int samples = 0;
            // With a sample at every eighth pixel both ways, a 1280 by 720 shot would give 160 x
            // 90 = 14400 samples, of which at least 2880 must be navy.
            for (int y = 0; y < image.Height; y += 8)
            {
                for (int x = 0; x < image.Width; x += 8)
                {
                    Color c = GetImageColor(image, x, y);
                    // Each channel may be up to 15 off: red 0x2B is 43, so 28 to 58 passes and 59
                    // does not.
                    navy += Math.Abs(c.R - 0x2B) < 16 && Math.Abs(c.G - 0x3A) < 16 && Math.Abs(c.B - 0x55) < 16 ? 1 : 0;
                    samples++;
                }
            }

            // The backdrop covers the whole column around the card.
            Assert.InRange(navy, samples / 5, samples);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Drives level 1 untouched in the window until <paramref name="done"/> holds, and returns the last frame's screenshot.</summary>
    private string Run(string name, Func<bool> done)
    {
        string shot = Path.Combine(shots, name);
        // Written before the engine is created on the same directory, so that the game finds this
        // level when it starts.
        DriveSession.WriteSave(data.Path, new DriveSetup(1));
        using (var engine = new Engine(new EngineOptions { DataDirectory = data.Path, RandomSeed = 3 }))
        {
            LaunchScene.Create(engine, new ProcedureDrive(new DriveOptions(1, null, null)));
            // The resource component is looked up after LaunchScene.Create, and its root is set
            // before host.Run steps any frame that loads content.
            FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
            Font.Default = Font.FromFile(Path.Combine(ShippedContent.AssetDirectory, "UI", "Font", "Quicksand-Bold.ttf"));
            new GameObject("Scenario").AddComponent<Scenario>().Done = done;
            using var ui = new UIRenderer();
            var host = new WindowHost { Overlays = { ui } };
            Assert.Equal(0, host.Run(engine, new HostRunOptions { Title = name, Frames = 1800, ScreenshotPath = shot }));
            // Still inside the using block: quitting is announced while the engine exists, and the
            // engine is disposed afterwards.
            Application.NotifyQuitting();
        }

        Assert.True(File.Exists(shot));
        return shot;
    }

    private sealed class Scenario : Behaviour
    {
        public Func<bool>? Done { get; set; }

        protected override void Update()
        {
            // Done is assigned only after AddComponent returns, and comparing with true makes a
            // null condition count as not met.
            if (Done?.Invoke() == true)
            {
                Application.Quit();
            }
        }
    }
}
