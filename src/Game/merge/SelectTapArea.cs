using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The drop area: selected by a press (or the first touch) that begins inside <see cref="area"/> (world
/// units) and not on the UI, until that press ends. Characters lying in the area do not hide it from the press.
/// </summary>
public sealed class SelectTapArea : Component
{
    public Rect area;

    public bool IsSelected { get; private set; }

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) IsSelected = BeginsInside(touch.Position) ?? IsSelected;
            return;
        }
        if (Input.GetMouseButtonDown(0)) IsSelected = BeginsInside(Input.MousePosition) ?? IsSelected;
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) IsSelected = false;
    }

    // No answer without a camera, or when the UI takes the press.
    private bool? BeginsInside(Vector2 screen)
    {
        if (Camera.Main is not { } camera || Input.IsPointerOverUi) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return area.Contains(new Vector2(world.X, world.Y));
    }
}
