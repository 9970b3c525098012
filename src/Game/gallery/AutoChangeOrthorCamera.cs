using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Gives the gallery's camera a larger orthographic size on screens narrower than 9:16, so the cards keep their margins.</summary>
public sealed class AutoChangeOrthorCamera : Component
{
    public const float NineBySixteen = 0.5625f;

    public float sizeSmall = 12f;
    public float sizeBig = 10f;
    public Camera? virtualCamera;

    protected override void Start()
    {
        var camera = virtualCamera ?? GetComponent<Camera>();
        if (camera is null) return;
        camera.OrthographicSize = (float)Screen.Width / Screen.Height < NineBySixteen ? sizeSmall : sizeBig;
    }
}
