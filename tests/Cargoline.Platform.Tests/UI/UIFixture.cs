using System;
using System.IO;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

/// <summary>An engine on a screen of a given size with one canvas scaled from the 1080×1920 reference, and a pointer to press with.</summary>
internal sealed class UIFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private static Font? quicksand;

    public UIFixture(int screenWidth = 540, int screenHeight = 960, float match = 0f)
    {
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = Path.GetTempPath() });
        Screen.SetSize(screenWidth, screenHeight);
        Root = new GameObject("Canvas");
        Root.AddComponent<RectTransform>();
        Canvas = Root.AddComponent<Canvas>();
        Scaler = Root.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
    }

    /// <summary>The font the game ships, read from the build output.</summary>
    public static Font Quicksand => quicksand ??= Font.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf"));

    public Engine Engine { get; }

    public GameObject Root { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    /// <summary>A new element under <paramref name="parent"/> (the canvas when null) with anchors meeting at one point.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var gameObject = new GameObject(name, parent);
        RectTransform rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = anchor ?? new Vector2(0.5f);
        rect.AnchorMax = anchor ?? new Vector2(0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public RectTransform Element(string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null) =>
        Element(name, Root.Transform, position, size, anchor, pivot);

    public static T With<T>(RectTransform rect)
        where T : Component, new() => rect.GameObject.AddComponent<T>();

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    /// <summary>Presses and releases the left button at a screen point, a frame each.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Press(Vector2 screen)
    {
        Engine.Input.PressPointer(PointerButton.Left, screen);
        RunFrames();
    }

    public void MoveTo(Vector2 screen)
    {
        Engine.Input.SetPointerPosition(screen);
        RunFrames();
    }

    public void Release(Vector2 screen)
    {
        Engine.Input.ReleasePointer(PointerButton.Left, screen);
        RunFrames();
    }

    /// <summary>The screen pixel of a point in an element's local space.</summary>
    public Vector2 ScreenOf(RectTransform rect, Vector2 local = default) =>
        Canvas.WorldToScreenPoint(rect.Transform.TransformPoint(new Vector3(local, 0f)));

    public void Dispose()
    {
        Application.NotifyQuitting();
        Engine.Dispose();
        Screen.SetSize(540, 960);
    }
}
