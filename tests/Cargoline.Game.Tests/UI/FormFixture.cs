using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;
using Game.UI;
using Game.Utility;

namespace Cargoline.Game.Tests.UI;

/// <summary>
/// The framework pieces forms need (events, resources, the UI component with its ten groups, the hub, the UI
/// camera and the UI system) on a 540×960 screen, over either the shipped content or a content folder of
/// plain test forms for the given form ids.
/// </summary>
internal sealed class FormFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float FarClipPlane = 1001f;

    private readonly TempDirectory data = new();
    private readonly TempDirectory? testContent;

    private FormFixture(string contentRoot, TempDirectory? testContent)
    {
        this.testContent = testContent;
        // Seeded: coin bursts, reward multipliers and upgrade offers draw from the game's random numbers.
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1 });
        Screen.SetSize(540, 960);
        ContentTypes.Register(typeof(LaunchScene).Assembly);
        ContentTypes.Register(typeof(FormFixture).Assembly);
        var framework = new GameObject("GameFramework");
        new GameObject("Base", framework.Transform).AddComponent<BaseComponent>();
        new GameObject("Event", framework.Transform).AddComponent<EventComponent>()
            .Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        new GameObject("Resource", framework.Transform).AddComponent<ResourceComponent>().ContentRoot = contentRoot;
        UI = new GameObject("UI", framework.Transform).AddComponent<UIComponent>();
        UI.Helper = new CustomUIFormHelper();
        var entry = new GameObject("GameEntry", framework.Transform);
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        var cameraObject = new GameObject("UICamera", framework.Transform);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = FarClipPlane;
        camera.Enabled = false;
        cameraObject.AddComponent<UICameraRegister>();
        Engine.RunFrame(Frame);
        SystemUtility.CreateUIGroups(UI);
        System = new UISystem();
        SystemEntry.AddSystem(System);
        Framework.EventComponent!.Subscribe(GameEventID.OnFormOpened, (_, e) => Events.Add($"opened {((OnFormOpenedEventArgs)e).openedFormType}"));
        Framework.EventComponent!.Subscribe(GameEventID.OnFormClosed, (_, e) => Events.Add($"closed {((OnFormClosedEventArgs)e).closedFormType}"));
    }

    public Engine Engine { get; }

    public UIComponent UI { get; }

    public UISystem System { get; }

    /// <summary>"opened N" and "closed N" for the form events, in the order they were delivered.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Plain test forms for the given ids, whose logic is a <see cref="TestFormLogic"/>.</summary>
    public static FormFixture WithTestForms(params int[] formTypes)
    {
        var content = new TempDirectory();
        string folder = Path.Combine(content.Path, "Assets", "Game", "UI", "Form");
        Directory.CreateDirectory(folder);
        foreach (int formType in formTypes)
        {
            UIConfig.GetUiAssetNameAndDepth(formType, out string assetName, out _);
            File.WriteAllText(Path.Combine(folder, assetName + ".tpl"), $$"""
                { "name": "{{assetName}}", "layer": 5, "components": [
                  { "type": "RectTransform" }, { "type": "Canvas" }, { "type": "CanvasScaler" },
                  { "type": "TestFormLogic", "allStaticElements": ["@Element"] } ],
                  "children": [ { "name": "Element", "components": [ { "type": "RectTransform" }, { "type": "TestStaticElement" } ] } ] }
                """);
        }

        return new FormFixture(content.Path, content);
    }

    /// <summary>The forms the game ships, with some templates replaced by the given texts.</summary>
    public static FormFixture WithShippedForms(params (string AssetName, string Template)[] replaced)
    {
        if (replaced.Length == 0)
        {
            return new FormFixture(ShippedContent.ContentRoot, null);
        }

        // Everything but the forms is the shipped content, linked; the forms are copies with the replacements.
        var content = new TempDirectory();
        string assets = Path.Combine(content.Path, "Assets", "Game");
        string forms = Path.Combine(assets, "UI", "Form");
        Directory.CreateDirectory(forms);
        foreach (string folder in Directory.GetDirectories(ShippedContent.AssetDirectory))
        {
            if (Path.GetFileName(folder) != "UI")
            {
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(folder)), folder);
            }
        }

        foreach (string folder in Directory.GetDirectories(Path.Combine(ShippedContent.AssetDirectory, "UI")))
        {
            if (Path.GetFileName(folder) != "Form")
            {
                Directory.CreateSymbolicLink(Path.Combine(assets, "UI", Path.GetFileName(folder)), folder);
            }
        }

        foreach (string file in Directory.GetFiles(Path.Combine(ShippedContent.AssetDirectory, "UI", "Form")))
        {
            File.Copy(file, Path.Combine(forms, Path.GetFileName(file)));
        }

        foreach ((string assetName, string template) in replaced)
        {
            File.WriteAllText(Path.Combine(forms, assetName + ".tpl"), template);
        }

        return new FormFixture(content.Path, content);
    }

    public T Form<T>(int formType) where T : GameUIFormLogic =>
        UIUtility.GetForm<T>(formType) ?? throw new InvalidOperationException($"form {formType} is not open as a {typeof(T).Name}");

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    /// <summary>Runs frames until the form is open; fails after a second.</summary>
    public T Open<T>(int formType, object? userData = null) where T : GameUIFormLogic
    {
        UIUtility.OpenForm(formType, userData);
        for (int i = 0; i < 60 && !UIUtility.IsFormOpened(formType); i++)
        {
            RunFrames();
        }

        return Form<T>(formType);
    }

    /// <summary>Presses and releases the left button over the centre of an element, a frame each.</summary>
    public void Click(RectTransform element)
    {
        Vector2 screen = ScreenOf(element);
        Engine.Input.PressPointer(PointerButton.Left, screen);
        RunFrames();
        Engine.Input.ReleasePointer(PointerButton.Left, screen);
        RunFrames();
    }

    public static Vector2 ScreenOf(RectTransform element)
    {
        Canvas canvas = element.GameObject.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{element.Name} is on no canvas");
        Vector2 centre = element.Rect.Center;
        return canvas.WorldToScreenPoint(element.Transform.TransformPoint(new Vector3(centre, 0f)));
    }

    public string Log()
    {
        FrameworkLog.Flush();
        return File.Exists(FrameworkLog.LogFilePath) ? File.ReadAllText(FrameworkLog.LogFilePath) : string.Empty;
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        Engine.Dispose();
        data.Dispose();
        testContent?.Dispose();
    }
}
