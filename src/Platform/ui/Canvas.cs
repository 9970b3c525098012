using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The root of a UI tree, drawn over the world in screen pixels. A root canvas fills the screen and scales
/// from <see cref="ReferenceResolution"/>: matching width (0), height (1) or between, in log space, so a
/// layout made for 1080x1920 keeps its proportions on any screen. Canvases are drawn in
/// <see cref="SortingOrder"/>, ties in the order they were enabled. A canvas inside another draws as part of
/// it unless <see cref="OverrideSorting"/> gives it its own place in that order (popups over everything).
/// Each frame, after the game's code and again before input, every canvas lays out its tree and gathers
/// its graphics; drawing and pointer tests use what was gathered.
/// </summary>
public sealed class Canvas : Component, IOverlayDrawer
{
    private readonly List<UiItem> _items = new();
    private readonly List<Rect> _clips = new();
    private Matrix3x2 _rootToScreen = Matrix3x2.Identity;
    private UiSystem? _system;

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Whether the focus keys reach this root canvas's buttons; off where the keys belong to the screen's own controls (a board).</summary>
    public bool KeyNavigation { get; set; } = true;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 scales with the screen's width, 1 with its height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public RenderMode RenderMode { get; set; }

    /// <summary>The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas renders through.</summary>
    public Camera? WorldCamera { get; set; }

    // A canvas seen through a camera goes when the camera stops drawing; one whose camera is gone falls back to the overlay.
    internal bool CameraHidesIt => RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera is { } camera
        && !camera.IsDestroyed && !camera.IsDestroying && !camera.GameObject.IsDestroying && !camera.IsActiveAndEnabled;

    /// <summary>Screen pixels per canvas unit (the root canvas's, for a nested one).</summary>
    public float ScaleFactor => IsRootCanvas ? ComputeScale(Screen.Width, Screen.Height) : RootCanvas.ScaleFactor;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform: create it with GameObject.CreateUI");

    /// <summary>No enabled canvas above it.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    internal Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is { Enabled: true }) return c;
            }
            return null;
        }
    }

    internal bool DrawsItself => (OverrideSorting || IsRootCanvas) && !RootCanvas.CameraHidesIt;

    internal int Sequence { get; private set; }

    internal IReadOnlyList<UiItem> Items => _items;

    internal IReadOnlyList<Rect> Clips => _clips;

    int IOverlayDrawer.SortingOrder => DrawsItself ? SortingOrder : int.MinValue;

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ComputeScale(int width, int height)
    {
        float logW = MathF.Log2(width / ReferenceResolution.X), logH = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
    }

    /// <summary>A point of the screen (pixels, origin top-left) in this canvas's root space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var root = RootCanvas;
        Matrix3x2.Invert(root._rootToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    /// <summary>A point of this canvas's root space on the screen (pixels, origin top-left); the inverse of <see cref="ScreenToCanvas"/>.</summary>
    public Vector2 CanvasToScreen(Vector2 point) => Vector2.Transform(point, RootCanvas._rootToScreen);

    protected internal override void OnEnable()
    {
        _system = GameObject.Runtime.GetSystem<UiSystem>();
        Sequence = _system.Add(this);
        GameObject.Runtime.GetSystem<RenderPipeline>().AddOverlay(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Remove(this);
        GameObject.Runtime.GetSystem<RenderPipeline>().RemoveOverlay(this);
        _items.Clear();
    }

    void IOverlayDrawer.Draw(DrawContext context)
    {
        if (!DrawsItself || _system is null) return;
        _system.Surface.Context = context;
        DrawItems(_system.Surface);
    }

    internal void DrawItems(IUiSurface surface)
    {
        int clip = -1;
        foreach (var item in _items)
        {
            if (item.Clip != clip)
            {
                if (clip >= 0) surface.PopClip();
                clip = item.Clip;
                if (clip >= 0) surface.PushClip(_clips[clip]);
            }
            item.Graphic.Draw(surface, item.ToScreen, item.Alpha);
        }
        if (clip >= 0) surface.PopClip();
    }

    /// <summary>Lays out the tree and gathers its graphics in drawing order.</summary>
    internal void Rebuild(int screenWidth, int screenHeight)
    {
        _items.Clear();
        _clips.Clear();
        if (!DrawsItself) return;
        var rect = RectTransform;
        if (IsRootCanvas)
        {
            float scale = ComputeScale(screenWidth, screenHeight);
            var size = new Vector2(screenWidth / scale, screenHeight / scale);
            if (rect.SizeDelta != size) rect.SizeDelta = size;
            if (rect.Pivot != new Vector2(0.5f, 0.5f)) rect.Pivot = new Vector2(0.5f, 0.5f);
            Matrix3x2.Invert(Transform.LocalToWorld, out var fromWorld);
            _rootToScreen = fromWorld * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screenWidth / 2f, screenHeight / 2f);
        }
        var root = RootCanvas;
        UiLayout.Apply(rect);
        Gather(rect, root._rootToScreen, 1f, -1, true, true);
    }

    private void Gather(RectTransform node, in Matrix3x2 rootToScreen, float alpha, int clip, bool raycast, bool isSelf)
    {
        var obj = node.GameObject;
        foreach (var c in obj.ComponentList)
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case Canvas nested when !isSelf && nested.OverrideSorting:
                    return; // it gathers its own tree
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    raycast &= group.BlocksRaycasts;
                    break;
            }
        }
        if (alpha <= 0f && !raycast) return;
        var toScreen = node.LocalToWorld * rootToScreen;
        foreach (var c in obj.ComponentList)
        {
            if (c is Graphic g && g.Enabled && !g.IsDestroyed) _items.Add(new UiItem(g, toScreen, alpha, clip, raycast && g.RaycastTarget));
        }
        if (obj.GetComponent<RectMask>() is { Enabled: true })
        {
            var box = node.Rect.Transformed(toScreen);
            if (clip >= 0) box = Intersect(box, _clips[clip]);
            _clips.Add(box);
            clip = _clips.Count - 1;
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is RectTransform rt && child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Gather(rt, rootToScreen, alpha, clip, raycast, false);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
