/*
 * Builds the popup's object tree in code and returns its root, starting no animation itself. Build
 * puts the canvas, the tween animation and the popup component on a stretched root, hangs the dim,
 * the card and the confetti under it, and stores in the popup's fields the parts it works with
 * later. CoinIcon then reworks both finished buttons. The tween steps come last because they hold
 * references to the dim and the panel.
 */
using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The new-character popup: a card with the character, its name, a claim button and an advert button, over confetti.</summary>
public static class UnlockRewardPopupTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(UnlockRewardPopup), parent);
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        var animation = root.AddComponent<TweenAnimation>();
        var popup = root.AddComponent<UnlockRewardPopup>();
        popup.canvas = canvas;

        var dim = UiKit.Image(UiKit.Stretched("Dim", root.Transform), null, new Color(0.1f, 0.06f, 0.18f, 0.6f), ImageType.Simple);
        var panel = UiKit.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(880f, 920f), new Vector2(0f, 60f));
        // The group lets the "pop" fade below act on the card and its children as one.
        panel.GameObject.AddComponent<CanvasGroup>();
        UiKit.Image(panel, UiSkin.Card, Color.White);

        var header = UiKit.Rect("Header", panel, new Vector2(0.5f, 1f), new Vector2(880f, 150f), new Vector2(0f, -95f));
        UiKit.Label(header, "Title", "New character!", 68f, UiSkin.Ink);
        // Glow and icon share the centre (0, 80), so the 460 glow shows 40 units past the 380 icon
        // on each side; move them together.
        var glow = UiKit.Rect("Glow", panel, new Vector2(0.5f, 0.5f), new Vector2(460f, 460f), new Vector2(0f, 80f));
        UiKit.Image(glow, UiSkin.Dot, UiSkin.Sun.WithAlpha(0.35f), ImageType.Simple);
        var icon = UiKit.Rect("Icon", panel, new Vector2(0.5f, 0.5f), new Vector2(380f, 380f), new Vector2(0f, 80f));
        popup.iconImage = UiKit.Image(icon, null, Color.White, ImageType.Simple);
        var name = UiKit.Rect("Name", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 90f), new Vector2(0f, -170f));
        popup.nameText = UiKit.Label(name, "Value", "", 56f, UiSkin.SoftInk);

        // The two buttons are 360 wide with positions 400 apart, which leaves a gap of 40 between
        // them.
        popup.claimButton = UiKit.Button(panel, "ClaimButton", "Claim " + UnlockRewardPopup.ClaimCoins, UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(-200f, 130f));
        popup.adsButton = UiKit.Button(panel, "AdsButton", "Ad: " + UnlockRewardPopup.AdvertCoins, UiSkin.Grape, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(200f, 130f));
        CoinIcon(popup.claimButton);
        CoinIcon(popup.adsButton);

        var confetti = UiKit.Rect("Confetti", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 400f)).GameObject.AddComponent<UiParticleEmitter>();
        confetti.Sprite = UiSkin.Dot;
        confetti.StartSize = 26f;
        confetti.MinSpeed = 400f;
        confetti.MaxSpeed = 1100f;
        confetti.Gravity = 1400f;
        confetti.Lifetime = 1.6f;
        confetti.Color = UiSkin.Sun;
        popup.confettiParticle = confetti;

        // The fade ends at 0.6, the alpha the dim was created with; change both together.
        animation.Steps.Add(new TweenStep { Id = "dim", Kind = TweenStepKind.Fade, Target = dim.GameObject, From = new Vector3(0f), To = new Vector3(0.6f), Duration = 0.15f, Ease = Ease.Linear });
        // OutBack carries the scale a little past 1 before it settles.
        animation.Steps.Add(new TweenStep { Id = "pop", Kind = TweenStepKind.Scale, Target = panel.GameObject, From = new Vector3(0.7f), To = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack });
        animation.Steps.Add(new TweenStep { Id = "pop", Kind = TweenStepKind.Fade, Target = panel.GameObject, From = new Vector3(0f), To = Vector3.One, Duration = 0.18f, Ease = Ease.OutQuad });
        return root;
    }

    // Both buttons pay coins: the coin leads the label, so the amount reads as coins.
    private static void CoinIcon(UIButton button)
    {
        var icon = UiKit.Rect("CoinIcon", button.Transform, new Vector2(0f, 0.5f), new Vector2(68f, 68f), new Vector2(58f, 6f));
        // The coin takes no raycasts, so it does not catch taps meant for the button.
        UiKit.Image(icon, Utils.GetIcon("coin"), Color.White, ImageType.Simple).RaycastTarget = false;
        // Found by name: a button without a "Label" child throws here.
        var label = button.Transform.Find("Label")!.GameObject.RectTransform!;
        // Only the left edge moves, clear of the coin; the bottom offset is passed back unchanged.
        label.OffsetMin = new Vector2(96f, label.OffsetMin.Y);
    }
}
