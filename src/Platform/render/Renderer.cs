namespace ZanyxMerge.Platform;

/// <summary>
/// Something drawn in the world by every camera: sprites, lines, particles, text. Enabled renderers are
/// drawn in order of <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then the order in which
/// they were last enabled (later on top).
/// </summary>
public abstract class Renderer : Component
{
    private int _sortingLayer;
    private int _sortingOrder;
    private RenderPipeline? _pipeline;

    private protected Renderer() { }

    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer == value) return;
            _sortingLayer = value;
            _pipeline?.MarkUnsorted();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            _pipeline?.MarkUnsorted();
        }
    }

    /// <summary>The world-space box around what this renderer draws (used to skip what no camera sees).</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Draws into a frame made by the CPU; renderers a clip leaves out (text, lines, particles) draw nothing.</summary>
    internal virtual void Paint(SoftwareCanvas canvas)
    {
    }

    /// <summary>Set by the pipeline when the renderer is enabled; ties in sorting go to the higher one.</summary>
    internal int Sequence { get; set; }

    /// <summary>Index in the pipeline's list, for removal without a search; -1 when not registered.</summary>
    internal int Slot { get; set; } = -1;

    internal RenderPipeline Pipeline => _pipeline ??= GameObject.Runtime.GetSystem<RenderPipeline>();

    protected internal override void OnEnable() => Pipeline.Add(this);

    protected internal override void OnDisable() => _pipeline?.Remove(this);

    /// <summary>Draws in world units, y up, with the camera's projection already set.</summary>
    internal abstract void Draw(DrawContext context);
}
