using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The drop area: selected by a press that begins inside <see cref="area"/> (world units) and not on the
/// UI, until that press ends. Characters lying in the area do not hide it from the press.
/// </summary>
public sealed class SelectTapArea : Component
{
    public Rect area;

    public bool IsSelected { get; private set; }

    /// <summary>Set by the UI layer: true while the pointer press belongs to a UI element.</summary>
    public static Func<bool>? PressIsOnUi { get; set; }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && Camera.Main is { } camera && PressIsOnUi?.Invoke() != true)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0));
            IsSelected = area.Contains(new Vector2(world.X, world.Y));
        }
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) IsSelected = false;
    }
}
