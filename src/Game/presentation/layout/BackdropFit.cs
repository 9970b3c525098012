using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Keeps a picture behind the camera's whole view as the window changes shape, never stretched. A view
/// narrower than the picture crops its sides (or its sky, on a tall screen: the ground stays at the
/// bottom); a wider view shows the whole picture, sky to ground, with mirrored copies beside it, whose
/// edges meet the picture's own, so the hills run on to the window's sides.
/// </summary>
public sealed class BackdropFit : Component
{
    public SpriteRenderer? backdrop;

    private Camera? _camera;
    private readonly List<SpriteRenderer> _sides = new();

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null || backdrop?.Sprite is not { } sprite) return;
        float height = _camera.OrthographicSize * 2f, width = height * Screen.Aspect;
        float scale = MathF.Max(width / sprite.Size.X, height / sprite.Size.Y);
        if (width > sprite.Size.X * height / sprite.Size.Y) scale = height / sprite.Size.Y;
        float bottom = _camera.Transform.Position.Y - height / 2f;
        backdrop.Transform.Position = new Vector3(_camera.Transform.Position.X, bottom + sprite.Size.Y * scale * sprite.Pivot.Y, 0);
        backdrop.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // Copies on each side, as many as the view needs beyond the picture's half width.
        float uncovered = width / 2f - sprite.Size.X * scale / 2f;
        int pairs = uncovered > 0f ? (int)MathF.Ceiling(uncovered / (sprite.Size.X * scale)) : 0;
        while (_sides.Count < 2 * pairs) _sides.Add(Side(backdrop, _sides.Count));
        for (int i = 0; i < _sides.Count; i++)
        {
            var side = _sides[i];
            side.Sprite = sprite;
            side.Color = backdrop.Color;
            side.SortingOrder = backdrop.SortingOrder;
            side.GameObject.SetActive(i < 2 * pairs);
        }
    }

    // Copy k (from 0) sits (k / 2 + 1) pictures to the left (even k) or right (odd k), mirrored every other step.
    private static SpriteRenderer Side(SpriteRenderer backdrop, int k)
    {
        var side = new GameObject("BackdropSide" + k, backdrop.Transform);
        int step = k / 2 + 1;
        float x = (k % 2 == 0 ? -step : step) * backdrop.Sprite!.Size.X;
        side.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var renderer = side.AddComponent<SpriteRenderer>();
        renderer.FlipX = step % 2 == 1;
        return renderer;
    }
}
