using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

/// <summary>A headless screen with a main camera and the popup layer.</summary>
internal sealed class PopupFixture : IDisposable
{
    /// <param name="services">Replacements installed in the game's services before the layer is built.</param>
    public PopupFixture(Action<ServiceContext>? services = null)
    {
        Host = new HeadlessHost(services: services);
        PopupTemplates.RegisterAll();
        TestPopups.Register();
        Camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        PopupTemplates.CreateLayer(Camera);
        Host.Frame();
        Layer = PopupManager.Instance ?? throw new InvalidOperationException("no popup layer");
    }

    public HeadlessHost Host { get; }

    public PopupUI Layer { get; }

    public Camera Camera { get; }

    public static bool Shown(BasePopup? popup) => popup is not null && popup.GameObject.ActiveInHierarchy;

    /// <summary>Hides the popup and steps until its hide animation has finished.</summary>
    public void Close(BasePopup popup)
    {
        popup.HidePopup();
        Assert.True(Host.StepUntil(() => !Shown(popup), 2f), $"{popup.GetType().Name} did not close");
    }

    /// <summary>Seconds until the popup is on screen, or null after <paramref name="timeout"/>.</summary>
    public float? SecondsUntilShown(BasePopup popup, float timeout = 2f)
    {
        int frames = 0;
        while (!Shown(popup))
        {
            if (frames * Host.FrameTime > timeout) return null;
            Host.Frame();
            frames++;
        }
        return frames * Host.FrameTime;
    }

    /// <summary>Presses a UI element in its middle, in screen pixels, and waits out the button lock.</summary>
    public static void Press(HeadlessHost host, Component element)
    {
        var at = ScreenOf(element.GameObject.RectTransform!);
        host.Click(at.X, at.Y);
        host.Step(0.3f);
    }

    public static Vector2 ScreenOf(RectTransform rt)
    {
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var world = Vector2.Transform(rt.Rect.Center, rt.LocalToWorld);
        var origin = canvas.ScreenToCanvas(Vector2.Zero);
        var perPixel = canvas.ScreenToCanvas(Vector2.One) - origin;
        return (world - origin) / perPixel;
    }

    public void Dispose() => Host.Dispose();
}
