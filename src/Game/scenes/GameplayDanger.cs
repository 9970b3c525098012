using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The top of the box: the end zone from the danger line up past the rim, the warning zone under it, the
/// line itself (a faint stripe, red and blinking while warned), and the heart icon on the screen.
/// </summary>
public static class GameplayDanger
{
    /// <summary>World heights: the danger line, the top of the end zone (over the rim), the bottom of the warning zone.</summary>
    public const float DangerLine = 4.3f, EndTop = 5.9f, WarningBottom = 2.6f;

    public static EndGameBarController Create()
    {
        float width = 2f * GameplayScene.InnerHalfWidth;
        var end = new GameObject("EndZone");
        end.Transform.Position = new Vector3(0f, (DangerLine + EndTop) / 2f, 0f);
        var endCollider = end.AddComponent<BoxCollider2D>();
        endCollider.Size = new Vector2(width, EndTop - DangerLine);
        endCollider.IsTrigger = true;
        end.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;

        var warning = new GameObject("WarningZone");
        warning.Transform.Position = new Vector3(0f, (WarningBottom + DangerLine) / 2f, 0f);
        var warningCollider = warning.AddComponent<BoxCollider2D>();
        warningCollider.Size = new Vector2(width, DangerLine - WarningBottom);
        warningCollider.IsTrigger = true;
        warning.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;

        Bar(end.Transform, "DangerLine", "Board/warning_bar", 0.35f);
        var warningBar = Bar(end.Transform, "WarningBar", "Board/danger_bar", 1f);
        warningBar.AddComponent<BlinkSprite>();
        warningBar.SetActive(false);

        var controller = end.AddComponent<EndGameBarController>();
        controller.collider = endCollider;
        controller.warningCollider = warningCollider;
        controller.warningBar = warningBar;
        controller.heartController = Heart();
        return controller;
    }

    private static GameObject Bar(Transform parent, string name, string path, float alpha)
    {
        var bar = new GameObject(name, parent);
        bar.Transform.Position = new Vector3(0f, DangerLine, 0f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkinSprites.Load(path);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(2f * GameplayScene.InnerHalfWidth, 0.34f);
        renderer.Color = Color.White.WithAlpha(alpha);
        // Over the characters: a warned line must not hide behind the pile that caused it.
        renderer.SortingOrder = 12;
        return bar;
    }

    // On a canvas of its own just over the game's screen canvas.
    private static HeartController Heart()
    {
        var column = GameplayHud.ColumnCanvas("DangerCanvas", 11);
        // In the top row, between the score and the advert shake.
        var heart = UiKit.Rect("Heart", column, new Vector2(0.5f, 1f), new Vector2(96f, 96f), new Vector2(212f, -84f));
        UiKit.Image(heart, SkinSprites.Load("Icons/heart"), Color.White, ImageType.Simple);
        var puff = UiKit.Rect("HeartParticle", heart, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f));
        var emitter = puff.GameObject.AddComponent<UiParticleEmitter>();
        emitter.Sprite = SkinSprites.Load("Icons/heart");
        emitter.StartSize = 34f;
        emitter.MinSpeed = 120f;
        emitter.MaxSpeed = 260f;
        emitter.Lifetime = 0.6f;
        var controller = heart.GameObject.AddComponent<HeartController>();
        controller.heartParticle = emitter;
        return controller;
    }
}
