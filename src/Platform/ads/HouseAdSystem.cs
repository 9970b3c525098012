using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Steps the house networks of a runtime: their input before any component (so a press on an advert is
/// theirs alone), their real-time clocks each frame, and their drawing above every canvas.
/// </summary>
internal sealed class HouseAdSystem : IRuntimeSystem, IOverlayDrawer
{
    private readonly List<HouseAdNetwork> _networks = new();

    public int SortingOrder => int.MaxValue;

    bool IRuntimeSystem.TakesInputFirst => true;

    public void Attach(HouseAdNetwork network)
    {
        if (_networks.Count == 0)
        {
            var runtime = GameRuntime.Current;
            runtime.GetSystem<RenderPipeline>().AddOverlay(this);
            runtime.Input.OverlayHit = TakesPointer;
        }
        _networks.Add(network);
    }

    private bool TakesPointer(Vector2 point)
    {
        foreach (var network in _networks) if (network.TakesPointer(point)) return true;
        return false;
    }

    // Listeners may make a network from inside these calls: it joins on the next frame.
    void IRuntimeSystem.BeginFrame()
    {
        for (int i = 0, count = _networks.Count; i < count; i++) _networks[i].HandleInput();
    }

    void IRuntimeSystem.FrameStep(float dt, float unscaledDt)
    {
        for (int i = 0, count = _networks.Count; i < count; i++) _networks[i].Advance(unscaledDt);
    }

    public void Draw(DrawContext context)
    {
        if (Font.Default is not { } font) return;
        foreach (var network in _networks) HouseAdPainter.Draw(context, font, network);
    }

    void IRuntimeSystem.Shutdown() => _networks.Clear();
}
