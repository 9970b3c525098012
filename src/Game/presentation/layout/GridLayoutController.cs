using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Scales its grid's cells with the screen width (authored for 1080 pixels).</summary>
public class GridLayoutController : Component
{
    public float aspectRatio = 1f;
    private GridLayoutGroup? _grid;

    public GridLayoutGroup? GridLayoutGroup => _grid ??= GetComponent<GridLayoutGroup>();

    protected override void Start()
    {
        if (GridLayoutGroup is not { } grid) return;
        grid.CellSize *= Screen.Width / 1080f;
    }
}
