/*
 * Opens the "Gallery" scene through CutsceneManager on a press, using a handler attached in Start.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Home's entry to the gallery.</summary>
public sealed class GalleryButton : UIButton
{
    public const string SceneName = "Gallery";

    protected override void Start() => SetUpEvent(() => CutsceneManager.Open(SceneName));
}
