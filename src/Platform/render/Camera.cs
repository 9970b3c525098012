using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// An orthographic 2D camera centred on its object's position (rotation is not applied). Enabled cameras
/// draw in <see cref="Depth"/> order; the first one drawn clears the screen with its background colour,
/// and with no camera enabled the screen is black under the canvases. Screen points are pixels with the
/// origin at the bottom-left, as <see cref="Input.MousePosition"/> gives them; viewport points go 0..1.
/// </summary>
public sealed class Camera : Component
{
    private RenderPipeline? _pipeline;

    /// <summary>Half the visible height, world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Width over height of the screen it draws on.</summary>
    public float Aspect => Screen.Aspect;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? Main => GameRuntime.Current.GetSystem<RenderPipeline>().MainCamera;

    /// <summary>What the camera shows, in world units.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var centre = Transform.Position;
            float h = OrthographicSize * 2f;
            return Rect.FromCenter(new Vector2(centre.X, centre.Y), new Vector2(h * Aspect, h));
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    internal float PixelsPerUnit => Screen.Height / (OrthographicSize * 2f);

    /// <summary>z of the result is the camera's z plus the given z (the distance in front of it).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var view = VisibleWorldRect;
        return new Vector3(view.X + viewport.X * view.Width, view.Y + viewport.Y * view.Height, Transform.Position.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = VisibleWorldRect;
        return new Vector3((world.X - view.X) / view.Width, (world.Y - view.Y) / view.Height, world.Z - Transform.Position.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    protected internal override void OnEnable()
    {
        _pipeline ??= GameObject.Runtime.GetSystem<RenderPipeline>();
        _pipeline.AddCamera(this);
    }

    protected internal override void OnDisable() => _pipeline?.RemoveCamera(this);
}
