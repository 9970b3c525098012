namespace ZanyxMerge.Platform;

/// <summary>
/// The draw pass of one runtime: every enabled camera in depth order draws the world renderers sorted by
/// layer, order and enable order; then the overlays (canvases) draw in screen pixels. Renderers and
/// cameras register themselves when enabled and leave when disabled; drawing walks sorted copies, so a
/// registration during a draw takes effect next frame.
/// </summary>
internal sealed class RenderPipeline : IRuntimeSystem
{
    private static readonly Comparison<Renderer> s_drawOrder = static (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<(Camera Camera, int Sequence)> s_depthOrder = static (a, b) =>
        a.Camera.Depth != b.Camera.Depth ? a.Camera.Depth.CompareTo(b.Camera.Depth) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<(IOverlayDrawer Drawer, int Sequence)> s_overlayOrder = static (a, b) =>
        a.Drawer.SortingOrder != b.Drawer.SortingOrder ? a.Drawer.SortingOrder.CompareTo(b.Drawer.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _sorted = new();
    private readonly List<(Camera Camera, int Sequence)> _cameras = new();
    private readonly List<(Camera Camera, int Sequence)> _cameraOrder = new();
    private readonly List<(IOverlayDrawer Drawer, int Sequence)> _overlays = new();
    private readonly List<(IOverlayDrawer Drawer, int Sequence)> _overlayOrder = new();
    private bool _unsorted;
    private int _sequence;
    private uint _seeds;

    internal void Add(Renderer renderer)
    {
        if (renderer.Slot >= 0) return;
        renderer.Sequence = ++_sequence;
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        _unsorted = true;
    }

    internal void Remove(Renderer renderer)
    {
        int slot = renderer.Slot;
        if (slot < 0) return;
        int last = _renderers.Count - 1;
        var moved = _renderers[last];
        _renderers[slot] = moved;
        moved.Slot = slot;
        _renderers.RemoveAt(last);
        renderer.Slot = -1;
        _unsorted = true;
    }

    internal void MarkUnsorted() => _unsorted = true;

    /// <summary>The renderers in the order a camera draws them (first drawn first).</summary>
    internal IReadOnlyList<Renderer> DrawOrder()
    {
        if (_unsorted)
        {
            _sorted.Clear();
            _sorted.AddRange(_renderers);
            _sorted.Sort(s_drawOrder);
            _unsorted = false;
        }
        return _sorted;
    }

    internal void AddCamera(Camera camera)
    {
        foreach (var entry in _cameras) if (entry.Camera == camera) return;
        _cameras.Add((camera, ++_sequence));
    }

    internal void RemoveCamera(Camera camera) => _cameras.RemoveAll(e => ReferenceEquals(e.Camera, camera));

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    internal Camera? MainCamera
    {
        get
        {
            foreach (var entry in _cameras) if (entry.Camera.GameObject.CompareTag("MainCamera")) return entry.Camera;
            return _cameras.Count > 0 ? _cameras[0].Camera : null;
        }
    }

    internal void AddOverlay(IOverlayDrawer drawer)
    {
        foreach (var entry in _overlays) if (entry.Drawer == drawer) return;
        _overlays.Add((drawer, ++_sequence));
    }

    internal void RemoveOverlay(IOverlayDrawer drawer) => _overlays.RemoveAll(e => ReferenceEquals(e.Drawer, drawer));

    /// <summary>Seeds for particle systems that were given none: distinct, and the same on every run.</summary>
    internal uint NextSeed() => ++_seeds * 0x9E3779B9u;

    /// <summary>Draws one frame onto the back buffer of <paramref name="context"/>'s device.</summary>
    internal void Render(DrawContext context, int width, int height)
    {
        _cameraOrder.Clear();
        _cameraOrder.AddRange(_cameras);
        _cameraOrder.Sort(s_depthOrder);
        context.BeginFrame(width, height, _cameraOrder.Count > 0 ? _cameraOrder[0].Camera.BackgroundColor : Color.Black);

        var renderers = DrawOrder();
        foreach (var (camera, _) in _cameraOrder)
        {
            context.BeginWorld(camera);
            var view = camera.VisibleWorldRect;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (r.Slot >= 0 && r.Bounds.Overlaps(view)) r.Draw(context);
            }
            context.EndPass();
        }

        _overlayOrder.Clear();
        _overlayOrder.AddRange(_overlays);
        _overlayOrder.Sort(s_overlayOrder);
        context.BeginScreen(width, height);
        foreach (var (drawer, _) in _overlayOrder)
        {
            try
            {
                drawer.Draw(context);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"Drawing {drawer.GetType().Name}");
            }
        }
        context.EndPass();
    }

    /// <summary>The world as the cameras see it, drawn by the CPU into <paramref name="canvas"/> (the screen-space overlays are left out).</summary>
    internal void Paint(SoftwareCanvas canvas)
    {
        _cameraOrder.Clear();
        _cameraOrder.AddRange(_cameras);
        _cameraOrder.Sort(s_depthOrder);
        canvas.Clear(_cameraOrder.Count > 0 ? _cameraOrder[0].Camera.BackgroundColor : Color.Black);
        var renderers = DrawOrder();
        foreach (var (camera, _) in _cameraOrder)
        {
            var view = camera.VisibleWorldRect;
            canvas.BeginWorld(view);
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (r.Slot >= 0 && r.Bounds.Overlaps(view)) r.Paint(canvas);
            }
        }
    }

    public void Shutdown()
    {
        foreach (var r in _renderers) r.Slot = -1;
        _renderers.Clear();
        _sorted.Clear();
        _cameras.Clear();
        _overlays.Clear();
    }
}
