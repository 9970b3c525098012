using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

/// <summary>A 540x960 headless screen with one root canvas (scale 0.5: 1080x1920 canvas units).</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost(540, 960);
        Canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rect anchored at the canvas centre, <paramref name="position"/> from it, in canvas units.</summary>
    public RectTransform Box(string name, Vector2 size, Vector2 position = default, Transform? parent = null, bool image = true)
    {
        var rt = GameObject.CreateUI(name, parent ?? Root).RectTransform!;
        rt.Place(new Vector2(0.5f, 0.5f), size, position, new Vector2(0.5f, 0.5f));
        if (image) rt.GameObject.AddComponent<Image>();
        return rt;
    }

    /// <summary>Screen pixels (origin top-left) of a canvas point (origin at the centre, y up).</summary>
    public static Vector2 Screen(Vector2 canvas) => new(270f + canvas.X * 0.5f, 480f - canvas.Y * 0.5f);

    public void Click(Vector2 canvas)
    {
        var p = Screen(canvas);
        Host.Click(p.X, p.Y);
    }

    public void Layout() => Host.Runtime.GetSystem<UiSystem>().Rebuild();

    public void Dispose() => Host.Dispose();
}
