using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The boosters' part of the gameplay scene: the booster bar at the bottom right, the break's hint and close
/// button, the advert shake and the booster offer in the top corners, and in the world the laser with its
/// target markers, the hammer, the cover that dims the box and the box's shake.
/// </summary>
public static class GameplayBoosters
{
    /// <summary>Button size and spacing of the booster bar, canvas units.</summary>
    public const float ButtonSize = 76f, ButtonGap = 8f;

    /// <summary>Size of the advert shake's round button in the top row, canvas units.</summary>
    public const float CornerSize = 96f;

    public static readonly Color Laser = new(1f, 0.25f, 0.45f);

    /// <param name="column">The screen's portrait column: the corner buttons go in its top row.</param>
    /// <param name="bottom">The column above the banner: the booster bar and the break's controls go along its bottom.</param>
    public static void Build(MergoGameManager manager, RectTransform column, RectTransform bottom, Transform box)
    {
        var bar = CreateBar(bottom, out var slot);
        var barController = slot.GameObject.AddComponent<BoosterBarController>();
        barController.boosterObj = bar.GameObject;
        manager.gameControls.Add(slot.GameObject);

        var shake = box.GameObject.AddComponent<BoxShakeAnimation>();
        manager.boxShakeAnimation = shake;
        // The corner buttons decide their own visibility; the break hides them as a group.
        var corners = UiKit.Stretched("BoosterCorners", column);
        CreateShakeButton(corners, shake);
        manager.gameControls.Add(corners.GameObject);
        var offer = UiKit.Stretched("BoosterOffer", bottom);
        CreateOfferButton(offer);
        manager.gameControls.Add(offer.GameObject);

        var breakControls = CreateBreakControls(bottom, slot, out manager.boosterHint);
        manager.boosterControls.Add(breakControls);

        manager.lazerBoosterController = CreateLaser();
        manager.breakAnimation = CreateHammer();
        manager.hideBoxObject = CreateCover();

        // Boosters won on this screen jump onto the bar, wherever the window's shape has put it.
        if (RewardFactoryController.Instance?.GetComponent<ClaimBoosterReward>() is { } claim) claim.targetRect = slot;
    }

    // The bar sits in a slot the break hides; the bar's own flag says whether this game shows boosters yet.
    private static RectTransform CreateBar(RectTransform bottom, out RectTransform slot)
    {
        var types = Enum.GetValues<BoosterTypeEnum>();
        float width = types.Length * ButtonSize + (types.Length - 1) * ButtonGap + 16f;
        slot = UiKit.Rect("BoosterSlot", bottom, new Vector2(1f, 0f), new Vector2(width, ButtonSize + 12f), new Vector2(-width / 2f - 14f, GameplayHud.BottomRowY));
        var bar = UiKit.Stretched("BoosterBar", slot);
        UiKit.Image(bar, UiSkin.Card, Color.White.WithAlpha(0.7f));
        bar.GameObject.SetActive(false);
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ButtonGap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var type in types) CreateBoosterButton(bar, type);
        return bar;
    }

    private static void CreateBoosterButton(RectTransform bar, BoosterTypeEnum type)
    {
        var rt = UiKit.Rect(type + "Button", bar, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize));
        var cell = rt.GameObject.AddComponent<LayoutElement>();
        cell.PreferredWidth = cell.PreferredHeight = ButtonSize;
        UiKit.Image(rt, Shapes.SoftPanel("booster-button", UiSkin.Cream, radius: 28, shadow: 8, shadowAlpha: 0.22f), Color.White);
        var icon = UiKit.Rect("Icon", rt, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize - 14f, ButtonSize - 14f));
        UiKit.Image(icon, Utils.GetIcon("Booster/" + type), Color.White, ImageType.Simple).RaycastTarget = false;
        var badge = UiKit.Rect("Badge", rt, new Vector2(1f, 1f), new Vector2(38f, 38f), new Vector2(-4f, -4f));
        UiKit.Image(badge, Shapes.Disc("booster-badge", 96, UiSkin.Coral, Color.White), Color.White, ImageType.Simple).RaycastTarget = false;
        var count = UiKit.Label(badge, "Count", "0", 26f, Color.White);
        count.RectTransform.OffsetMin = new Vector2(0f, 2f);

        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        var button = rt.GameObject.AddComponent<BoosterButton>();
        button.boosterTypeEnum = type;
        button.boosterAmountText = count;
        button.trackingId = "booster_" + type;
    }

    /// <summary>The advert shake, in the top row between the heart and the preview: lower, it would hide a character aimed at the right wall.</summary>
    private static void CreateShakeButton(RectTransform corners, BoxShakeAnimation shake)
    {
        var shakeRt = CornerButton(corners, "ShakeButton", new Vector2(1f, 1f), new Vector2(-212f, -84f), UiSkin.Sky, CornerSize);
        UiKit.Image(UiKit.Rect("Icon", shakeRt, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f)), Utils.GetIcon("Booster/Shake"), Color.White, ImageType.Simple).RaycastTarget = false;
        AdTag(shakeRt);
        shakeRt.GameObject.AddComponent<ShakeButton>().shakeAnimation = shake;
    }

    /// <summary>
    /// After a loss, the booster offer: in the bottom row between the ladder and the booster bar, the one
    /// place clear of the waiting lane at every window shape.
    /// </summary>
    private static void CreateOfferButton(RectTransform bottom)
    {
        const float size = ButtonSize + 8f;
        var offerRt = CornerButton(bottom, "OfferBoosterButton", new Vector2(0.5f, 0f), new Vector2(75f, GameplayHud.BottomRowY), UiSkin.Grape, size);
        string[] icons = ["Clean", "Break", "Shake"];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = UiKit.Rect(icons[i], offerRt, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f), new Vector2((i - 1) * 20f, (i == 1 ? 10f : -5f)));
            UiKit.Image(icon, Utils.GetIcon("Booster/" + icons[i]), Color.White, ImageType.Simple).RaycastTarget = false;
        }
        AdTag(offerRt);
        offerRt.GameObject.AddComponent<OfferBoosterButton>();
    }

    private static RectTransform CornerButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Color colour, float size)
    {
        var rt = UiKit.Rect(name, parent, anchor, new Vector2(size, size), position);
        UiKit.Image(rt, Shapes.Disc("corner-" + colour.ToHex(), 128, colour, Color.White), Color.White, ImageType.Simple);
        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        return rt;
    }

    private static void AdTag(RectTransform button)
    {
        var tag = UiKit.Rect("AdTag", button, new Vector2(0.5f, 0f), new Vector2(64f, 34f), new Vector2(0f, 4f));
        UiKit.Image(tag, UiSkin.ButtonFace(UiSkin.Sun), Color.White).RaycastTarget = false;
        UiKit.Label(tag, "Text", "AD", 22f, UiSkin.Ink);
    }

    /// <summary>While the break or the upgrade waits: a hint where the booster bar was, and a close button that gives the booster back.</summary>
    private static GameObject CreateBreakControls(RectTransform bottom, RectTransform slot, out Text hint)
    {
        var root = UiKit.Rect("BreakControls", bottom, new Vector2(1f, 0f), slot.SizeDelta, slot.AnchoredPosition);
        UiKit.Image(root, Shapes.ButtonFace("break-hint", new Color(0.16f, 0.12f, 0.24f, 0.9f), 120), Color.White).RaycastTarget = false;
        hint = UiKit.Label(root, "Hint", MergoGameManager.BreakHint, 30f, Color.White);
        hint.RectTransform.OffsetMin = new Vector2(20f, 0f);
        hint.RectTransform.OffsetMax = new Vector2(-90f, 0f);
        var close = UiKit.Rect("CloseBoosterButton", root, new Vector2(1f, 0.5f), new Vector2(ButtonSize, ButtonSize), new Vector2(-6f - ButtonSize / 2f, 0f));
        UiKit.Image(close, UiSkin.Dot, UiSkin.Coral, ImageType.Simple);
        UiKit.Label(close, "Cross", "\u00d7", 56f, Color.White).RectTransform.AnchoredPosition = new Vector2(0f, 3f);
        close.GameObject.AddComponent<Platform.Button>();
        close.GameObject.AddComponent<EffectScale>();
        close.GameObject.AddComponent<CloseBoosterButton>();
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A glowing beam that sweeps the box from the rim to the floor, trailing sparks.</summary>
    private static LazerBoosterController CreateLaser()
    {
        var root = new GameObject("LazerBooster");
        var laser = root.AddComponent<LazerBoosterController>();
        var beam = new GameObject("Beam", root.Transform);
        beam.Transform.Position = new Vector3(0f, GameplayScene.Rim, 0f);
        Glow(beam.Transform, "Glow", new Vector2(2 * GameplayScene.InnerHalfWidth + 1.6f, 0.9f), Laser.WithAlpha(0.45f), 44);
        Glow(beam.Transform, "Ray", new Vector2(2 * GameplayScene.InnerHalfWidth + 0.8f, 0.32f), Laser, 45);
        Glow(beam.Transform, "Core", new Vector2(2 * GameplayScene.InnerHalfWidth, 0.1f), Color.White, 46);

        var sparks = beam.AddComponent<ParticleSystem>();
        sparks.Loop = true;
        sparks.EmissionRate = 140f;
        sparks.Shape = ParticleShape.Box;
        sparks.ShapeSize = new Vector2(2 * GameplayScene.InnerHalfWidth, 0.1f);
        sparks.StartLifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSpeed = new FloatRange(0.5f, 2.5f);
        sparks.StartSize = new FloatRange(0.08f, 0.2f);
        sparks.StartColor = new ColorRange(Color.White, new Color(1f, 0.6f, 0.75f));
        sparks.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        sparks.Gravity = new Vector2(0f, 3f);
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.SortingOrder = 47;

        var animation = beam.AddComponent<TweenAnimation>();
        animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Move, From = new Vector3(0f, GameplayScene.Rim + 0.4f, 0f), To = new Vector3(0f, GameplayScene.FloorTop, 0f), Duration = 1.1f, Ease = Ease.InOutSine });
        animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, From = new Vector3(1f, 0.2f, 1f), To = Vector3.One, Duration = 0.2f, Ease = Ease.OutBack });
        laser.boosterUI = beam;
        laser.animation = animation;
        laser.targetTemplate = new Template("LaserTarget", TargetMarker, "Effects/LaserTarget");
        beam.SetActive(false);
        return laser;
    }

    private static void Glow(Transform parent, string name, Vector2 size, Color colour, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalScale = new Vector3(size, 1f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = Shapes.Disc("laser-glow", 96, Color.White, Color.White);
        renderer.Color = colour;
        renderer.SortingOrder = order;
    }

    // A red sight over a character the laser will take.
    private static GameObject TargetMarker(Transform? parent)
    {
        var marker = new GameObject("LaserTarget", parent);
        var ring = new GameObject("Ring", marker.Transform);
        ring.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        var renderer = ring.AddComponent<SpriteRenderer>();
        renderer.Sprite = Shapes.Ring("laser-target", 200, 16f, Color.White);
        renderer.Color = Laser;
        renderer.SortingOrder = 40;
        for (int i = 0; i < 4; i++)
        {
            var tick = new GameObject("Tick", marker.Transform);
            float angle = i * MathF.PI / 2f;
            tick.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.62f, MathF.Sin(angle) * 0.62f, 0f);
            tick.Transform.LocalScale = i % 2 == 0 ? new Vector3(0.3f, 0.09f, 1f) : new Vector3(0.09f, 0.3f, 1f);
            var bar = tick.AddComponent<SpriteRenderer>();
            bar.Sprite = Shapes.Disc("laser-glow", 96, Color.White, Color.White);
            bar.Color = Laser;
            bar.SortingOrder = 40;
        }
        return marker;
    }

    /// <summary>The break's hammer: idles over the box while armed and strikes where the player tapped.</summary>
    private static BaseSkeletonAnimation CreateHammer()
    {
        var hammer = new GameObject("BreakHammer");
        var skeleton = hammer.AddComponent<SkeletonAnimation>();
        skeleton.Data = SkeletonData.Load("Effects/BreakHit/rig");
        skeleton.Size = 3.2f;
        skeleton.SortingOrder = 50;
        var animation = hammer.AddComponent<BaseSkeletonAnimation>();
        hammer.SetActive(false);
        return animation;
    }

    /// <summary>Dims everything behind the characters (drawn above the box's back, under the characters and walls).</summary>
    private static GameObject CreateCover()
    {
        var cover = new GameObject("HideBox");
        var renderer = cover.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiSkin.Bar;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(60f, 60f);
        renderer.Color = new Color(0.08f, 0.05f, 0.16f, 0.55f);
        renderer.SortingOrder = 1;
        cover.SetActive(false);
        return cover;
    }
}
