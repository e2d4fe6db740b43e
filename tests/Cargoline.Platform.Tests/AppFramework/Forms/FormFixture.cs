/*
 * Builds a headless engine whose UI forms load from templates written to a temporary folder. The
 * constructor writes the templates, starts the engine, wires the event, resource and UI components
 * together, and subscribes to the open, failure and close events that fill the three result lists.
 * Tests call Open for the usual path, or use the UI component directly and run the frames
 * themselves. Disposal goes in the opposite direction, with the folder last.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.AppFramework.Forms;

/// <summary>An engine with events, resources over a folder of form templates, and a UI component with groups "3" and "10".</summary>
internal sealed class FormFixture : IDisposable
{
    public const string Menu = "Assets/Game/UI/Form/Menu.tpl";
    public const string Popup = "Assets/Game/UI/Form/Popup.tpl";
    public const string NoLogic = "Assets/Game/UI/Form/NoLogic.tpl";

    private const string FormTemplate = """
        {
          "name": "NAME",
          "components": [
            { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
            { "type": "Canvas" },
            { "type": "CanvasScaler" },
            { "type": "RecordingFormLogic", "button": "@Button" }
          ],
          "children": [
            {
              "name": "Button",
              "components": [
                { "type": "RectTransform", "anchoredPosition": [0, -300], "sizeDelta": [600, 180] },
                { "type": "Image", "color": "#3CC36BFF" },
                { "type": "Button", "pressedScale": 0.95 }
              ],
              "children": [
                {
                  "name": "Label",
                  "components": [
                    { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                    { "type": "Text", "value": "PLAY", "fontSize": 64, "raycastTarget": false }
                  ]
                }
              ]
            }
          ]
        }
        """;

    private readonly TempDirectory content = new();

    public FormFixture()
    {
        // The templates name RecordingFormLogic, a type of this test assembly, so its content
        // types have to be registered before a form is loaded.
        ContentTypes.Register(typeof(FormFixture).Assembly);
        // Ordinal replacement is case-sensitive: it changes the upper-case placeholder and leaves
        // the lower-case "name" keys alone.
        Write(Menu, FormTemplate.Replace("NAME", "Menu", StringComparison.Ordinal));
        Write(Popup, FormTemplate.Replace("NAME", "Popup", StringComparison.Ordinal));
        // This template is valid and has a canvas but no form logic, which gives tests a form that
        // loads and still cannot open.
        Write(NoLogic, """{ "name": "NoLogic", "components": [{ "type": "RectTransform" }, { "type": "Canvas" }] }""");
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = content.Path });
        // The click test computes its pointer position from this size, where 540 is half the
        // reference width of the canvas.
        Screen.SetSize(540, 960);
        var framework = new GameObject("Framework");
        Events = framework.AddComponent<EventComponent>();
        Events.Install(new TestEventDispatcher());
        Resources = framework.AddComponent<ResourceComponent>();
        // Asset paths such as Menu are resolved against this folder, the same one Write puts them
        // in.
        Resources.ContentRoot = content.Path;
        UI = new GameObject("UI", framework.Transform).AddComponent<UIComponent>();
        // Each group's name equals its depth, so the "3" in a test's open call is also the 3 in
        // the expected sorting order.
        UI.AddUIGroup("3", 3);
        UI.AddUIGroup("10", 10);
        Events.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) =>
        {
            var success = (OpenUIFormSuccessEventArgs)e;
            Opened.Add((success.UIForm!, success.UserData));
        });
        Events.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) =>
        {
            var failure = (OpenUIFormFailureEventArgs)e;
            Failed.Add((failure.SerialId, failure.ErrorMessage, failure.UserData));
        });
        Events.Subscribe(CloseUIFormCompleteEventArgs.EventId, (_, e) => Closed.Add(((CloseUIFormCompleteEventArgs)e).SerialId));
    }

    public Engine Engine { get; }

    public EventComponent Events { get; }

    public ResourceComponent Resources { get; }

    public UIComponent UI { get; }

    public List<(UIForm Form, object? UserData)> Opened { get; } = [];

    public List<(int SerialId, string Message, object? UserData)> Failed { get; } = [];

    public List<int> Closed { get; } = [];

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(1f / 60f);
        }
    }

    /// <summary>Opens a form and runs the frames its open and its event take.</summary>
    public RecordingFormLogic Open(string asset, string group, object? userData, out int serialId)
    {
        // The serial ID is handed out at once, while the form itself is still loading.
        serialId = UI.OpenUIForm(asset, group, 2, false, userData);
        RunFrames(3);
        // Both null-forgiving operators assume that the open succeeded. A form that fails to open
        // makes this line throw, so failure tests call OpenUIForm themselves.
        return (RecordingFormLogic)UI.GetUIForm(serialId)!.Logic!;
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        Engine.Dispose();
        // The folder is the engine's data directory and the content root, so it is removed after
        // the engine has gone.
        content.Dispose();
    }

    private void Write(string assetPath, string text)
    {
        string file = Path.Combine(content.Path, assetPath);
        // Asset paths contain nested folders, which must exist before the file can be written;
        // creating an existing folder does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
