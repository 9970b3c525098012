using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Scenes;

/// <summary>
/// A scene on a headless screen of a given size, with the advert manager of a normal run (so the banner
/// keeps its strip), and helpers that give where things are on the screen, in pixels from the top-left.
/// </summary>
internal sealed class GameplayScreen : IDisposable
{
    public GameplayScreen(int width, int height, string scene = GameplayScene.Name)
    {
        Host = new HeadlessHost(width, height, console: false);
        GameApp.CreateLastingServices();
        MaxAdsManager.Create(GameSettings.Defaults(), new HouseAdNetwork(new HouseAdSettings { Seed = 1 }));
        GameApp.RegisterScenes();
        Host.LoadScene(scene);
        Host.Step(1.5f);
    }

    public HeadlessHost Host { get; }

    /// <summary>Pixels at the bottom of the screen that belong to the banner.</summary>
    public static float BannerPixels => MaxAdsManager.BannerReservedPixels;

    public float BannerTop => Screen.Height - BannerPixels;

    /// <summary>A UI object's rectangle on the screen.</summary>
    public static Rect ScreenRect(GameObject ui)
    {
        var rect = ui.RectTransform!;
        var canvas = ui.GetComponentInParent<Canvas>()!;
        var r = rect.Rect;
        var a = canvas.CanvasToScreen(Vector2.Transform(r.Min, rect.LocalToWorld));
        var b = canvas.CanvasToScreen(Vector2.Transform(r.Max, rect.LocalToWorld));
        return Rect.MinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A world rectangle on the screen through the main camera.</summary>
    public static Rect ScreenRect(Vector2 worldMin, Vector2 worldMax) =>
        Rect.MinMax(ScreenPoint(new Vector2(worldMin.X, worldMax.Y)), ScreenPoint(new Vector2(worldMax.X, worldMin.Y)));

    public static Vector2 ScreenPoint(Vector2 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, Screen.Height - s.Y);
    }

    public GameObject Find(string name) => Host.Find(name) ?? throw new InvalidOperationException("no " + name);

    public void Dispose() => Host.Dispose();
}
