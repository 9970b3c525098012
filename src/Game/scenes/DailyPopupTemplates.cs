/*
 * Builds the daily reward popups in code and registers each builder under its popup's name, so
 * nothing is created until a template is asked for. Each builder starts from the shared popup
 * card, adds its own rows, gifts or wheel, and stores the parts in the popup's fields for the
 * popup's logic to drive. Preview, Gift and Countdown are the pieces they share: Preview draws one
 * reward, Gift wraps it in a column with a claim button, and Countdown shows a captioned timer.
 * Badge is also used by entry buttons outside these popups.
 */
using System.Globalization;
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The login track, today's gifts, the free-coin offer and the lucky wheel, with the badge the entry buttons share.</summary>
public static class DailyPopupTemplates
{
    // What each day of the login track gives, day 0 first; the last day of a week adds a booster.
    private static readonly (RewardType Type, int Amount)[][] Track =
    [
        [(RewardType.Coin, 50)], [(RewardType.Coin, 80)], [(RewardType.Clean, 1)], [(RewardType.Coin, 120)],
        [(RewardType.Break, 1)], [(RewardType.Coin, 150)], [(RewardType.Coin, 200), (RewardType.Shake, 1)],
        [(RewardType.Coin, 100)], [(RewardType.Coin, 150)], [(RewardType.Clean, 2)], [(RewardType.Coin, 200)],
        [(RewardType.Break, 2)], [(RewardType.Coin, 250)], [(RewardType.Coin, 500), (RewardType.Shake, 2)],
    ];

    /// <summary>
    /// The advert gifts of today's popup, from left to right; an entry's index becomes its item's
    /// dailyIndex, so reordering them changes which step gives what. With the free gift they fill
    /// four columns of the 1000-wide card, and a fourth entry would be centred at x 550, past the
    /// card's edge at 500.
    /// </summary>
    private static readonly (RewardType Type, int Amount)[] Chain = [(RewardType.Coin, 100), (RewardType.Clean, 1), (RewardType.Coin, 300)];

    public static void Register()
    {
        Templates.Register(nameof(LoginRewardPopup), PopupUI.TemplateAddress(nameof(LoginRewardPopup)), BuildLogin);
        Templates.Register(nameof(DailyRewardPopup), PopupUI.TemplateAddress(nameof(DailyRewardPopup)), BuildDaily);
        Templates.Register(nameof(LuckySpinPopup), PopupUI.TemplateAddress(nameof(LuckySpinPopup)), BuildSpin);
        Templates.Register(nameof(FreeCoinPopup), PopupUI.TemplateAddress(nameof(FreeCoinPopup)), BuildFreeCoin);
    }

    /// <summary>A red dot with "!" at the top right of <paramref name="owner"/>, hidden until its feature shows it.</summary>
    public static GameObject Badge(Transform owner)
    {
        var badge = UiKit.Rect("Badge", owner, new Vector2(1f, 1f), new Vector2(54f, 54f), new Vector2(-14f, -14f));
        UiKit.Image(badge, UiSkin.Dot, UiSkin.Coral, ImageType.Simple).RaycastTarget = false;
        UiKit.Label(badge, "Mark", "!", 38f, Color.White);
        // Hidden only after its parts are built; the caller keeps the returned object to switch it
        // on.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static GameObject BuildLogin(Transform? parent)
    {
        var popup = PopupTemplates.Card<LoginRewardPopup>(parent, new Vector2(1000f, 1160f), out var panel, out var title);
        title.Content = "Daily login";
        var cell = new Vector2(128f, 250f);
        // Track needs an entry for each of these days: if TrackDays grew past the table's length,
        // the lookup below would throw while the popup is being built.
        for (int day = 0; day < LoginRewardSaveData.TrackDays; day++)
        {
            int column = day % 7, line = day / 7;
            var rect = UiKit.Rect("Day" + day, panel, new Vector2(0.5f, 1f), cell, new Vector2((column - 3) * (cell.X + 8f), -320f - line * (cell.Y + 16f)));
            UiKit.Image(rect, UiSkin.Well, Color.White);
            var item = rect.GameObject.AddComponent<LoginRewardItem>();
            // Under the caption and the gifts, so the day to claim glows without hiding what it gives.
            var today = UiKit.Rect("Today", rect, new Vector2(0.5f, 0.5f), cell);
            UiKit.Image(today, UiSkin.Well, UiSkin.Sun).RaycastTarget = false;
            UiKit.Label(UiKit.Rect("Text", today, new Vector2(0.5f, 0f), new Vector2(cell.X, 40f), new Vector2(0f, 24f)), "Text", "Today", 28f, UiSkin.Ink);
            item.todayObj = today.GameObject;
            today.GameObject.SetActive(false);
            UiKit.Label(UiKit.Rect("Caption", rect, new Vector2(0.5f, 1f), new Vector2(cell.X, 50f), new Vector2(0f, -30f)), "Text", "Day " + (day + 1), 28f, UiSkin.SoftInk);
            var gifts = Track[day];
            // Gifts stack downwards from y 25 in steps of 95, so a second one sits at -70. A third
            // would be centred at -165, below the cell, whose half height is 125.
            for (int g = 0; g < gifts.Length; g++)
                item.rewardItems.Add(Preview(rect, gifts[g].Type, gifts[g].Amount, new Vector2(0f, 25f - g * 95f)));
            // Added after the gifts so its mint tint lies over them; at 0.55 opacity the player
            // can still see what the day gave.
            var claimed = UiKit.Rect("Claimed", rect, new Vector2(0.5f, 0.5f), cell);
            UiKit.Image(claimed, UiSkin.Well, UiSkin.Mint.WithAlpha(0.55f)).RaycastTarget = false;
            UiKit.Image(UiKit.Rect("Tick", claimed, new Vector2(0.5f, 0.5f), new Vector2(90f, 90f)), Shapes.Tick("ui-tick", 96, Color.White), Color.White, ImageType.Simple).RaycastTarget = false;
            item.claimedObj = claimed.GameObject;
            var ready = UiKit.Rect("CanClaim", rect, new Vector2(0.5f, 0f), new Vector2(cell.X, 40f), new Vector2(0f, 24f));
            UiKit.Label(ready, "Text", "", 26f, UiSkin.Coral);
            item.canClaimObj = ready.GameObject;
            // Added in day order, so an item's index in this list is its day, counted from 0.
            popup.rewardItems.Add(item);
        }
        popup.claimButton = UiKit.Button(panel, "ClaimButton", "Claim", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(0f, 260f));
        // Takes the claim button's place at the same position; the popup holds both, so it can
        // show the button when a gift is ready and the countdown otherwise.
        popup.coolDownObject = Countdown(panel, "CoolDown", "Next gift in", new Vector2(0f, 260f));
        popup.giftsButton = UiKit.Button(panel, "GiftsButton", "Today's gifts", UiSkin.Sun, new Vector2(0.5f, 0f), new Vector2(400f, 110f), new Vector2(0f, 100f));
        return popup.GameObject;
    }

    private static GameObject BuildDaily(Transform? parent)
    {
        var popup = PopupTemplates.Card<DailyRewardPopup>(parent, new Vector2(1000f, 1060f), out var panel, out var title);
        title.Content = "Today's gifts";
        var free = Gift(panel, "FreeGift", "Free", RewardType.Coin, 100, new Vector2(-330f, 70f), UiSkin.Mint);
        var freeItem = free.Rect.GameObject.AddComponent<DailyFreeItem>();
        (freeItem.claimButton, freeItem.claimText, freeItem.claimedText) = (free.Button, free.Claim, free.Claimed);
        // The amount is written twice, here for the item's reward and in the Gift call above for
        // the picture. Change both together, or the popup shows one amount and the item carries
        // another.
        freeItem.rewardData = new RewardData(RewardType.Coin, 100);
        for (int i = 0; i < Chain.Length; i++)
        {
            // Continues the row the free gift starts at x -330: the columns are 220 apart at -110,
            // 110 and 330, and each is 200 wide, which leaves a gap of 20.
            var gift = Gift(panel, "AdGift" + i, "Ad", Chain[i].Type, Chain[i].Amount, new Vector2(-110f + i * 220f, 70f), UiSkin.Grape);
            var item = gift.Rect.GameObject.AddComponent<DailyProgressItem>();
            item.dailyIndex = i;
            (item.claimButton, item.claimText, item.claimedText, item.rewardData) = (gift.Button, gift.Claim, gift.Claimed, new RewardData(Chain[i].Type, Chain[i].Amount));
            var waiting = UiKit.Rect("Locked", gift.Button.Transform, new Vector2(0.5f, 0.5f), new Vector2(180f, 90f));
            UiKit.Label(waiting, "Text", "Locked", 34f, Color.White);
            // The field named freeText receives the "Locked" label. It lies on the button in the
            // same place as the "Claim" and "Done" labels, so the item has three texts to choose
            // between.
            item.freeText = waiting.GameObject;
            var tick = UiKit.Rect("Tick", gift.Rect, new Vector2(0.5f, 0f), new Vector2(60f, 60f), new Vector2(0f, -40f));
            // The shape is drawn white and takes its colour from the Image, mint here and white on
            // the login track. It hangs 40 below the bottom edge of the gift's column.
            UiKit.Image(tick, Shapes.Tick("ui-tick", 96, Color.White), UiSkin.Mint, ImageType.Simple).RaycastTarget = false;
            item.tickObject = tick.GameObject;
        }
        // The returned object is not kept, since this countdown stays on view whatever has been
        // claimed, unlike the login popup's.
        Countdown(panel, "Reset", "New gifts in", new Vector2(0f, 270f));
        UiKit.Button<FreeCoinButton>(panel, nameof(FreeCoinButton), "Free coins", UiSkin.Sun, new Vector2(0.5f, 0f), new Vector2(500f, 120f), new Vector2(0f, 110f));
        return popup.GameObject;
    }

    private static GameObject BuildFreeCoin(Transform? parent)
    {
        var popup = PopupTemplates.Card<FreeCoinPopup>(parent, new Vector2(900f, 760f), out var panel, out var title);
        title.Content = "Free coins";
        // Opens over today's gifts, which the player comes back to.
        popup.isIgnoreQueue = true;
        // The icon's path is built from the enum member's name, here "Reward/Coin", so renaming
        // the member also changes which icon is looked up.
        UiKit.Image(UiKit.Rect("Coin", panel, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(0f, 90f)), Utils.GetIcon("Reward/" + RewardType.Coin), Color.White, ImageType.Simple).RaycastTarget = false;
        // A dark strip, so the yellow amount reads.
        var strip = UiKit.Rect("Offer", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 110f), new Vector2(0f, -90f));
        UiKit.Image(strip, UiSkin.Bar, UiSkin.Ink);
        popup.coinText = UiKit.Label(strip, "Text", "", 42f, Color.White);
        popup.getCoinButton = UiKit.Button(panel, "GetCoinButton", "Watch an ad", UiSkin.Grape, new Vector2(0.5f, 0f), new Vector2(460f, 130f), new Vector2(0f, 110f));
        return popup.GameObject;
    }

    private static GameObject BuildSpin(Transform? parent)
    {
        var popup = PopupTemplates.Card<LuckySpinPopup>(parent, new Vector2(1000f, 1300f), out var panel, out var title);
        title.Content = "Lucky spin";
        // Called before the loop below reads rewardPositions, which decides how many segments the
        // wheel gets and what each holds. Keep it ahead of that loop.
        popup.Init();
        var wheel = UiKit.Rect("Wheel", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 760f), new Vector2(0f, 60f));
        UiKit.Image(wheel, UiSkin.Dot, UiSkin.Sun, ImageType.Simple).RaycastTarget = false;
        // One colour per segment, looked up by index, so more than six reward positions would run
        // past the end of this array. The order also keeps neighbours different where the ring
        // closes: the last is sky and the first coral.
        Color[] faces = [UiSkin.Coral, UiSkin.Sky, UiSkin.Mint, UiSkin.Grape, UiSkin.Coral, UiSkin.Sky];
        for (int i = 0; i < popup.rewardPositions.Count; i++)
        {
            // A segment sits where the marker points when the wheel is turned by its angle.
            var segment = popup.rewardPositions[i];
            float radians = -segment.angle * MathF.PI / 180f;
            // Sine gives x and cosine gives y, so angle 0 lands at (0, 250), the top of the wheel
            // under the marker. At a radius of 250 a slot 190 wide reaches 250 + 95 = 345, inside
            // the wheel's radius of 380.
            var place = new Vector2(MathF.Sin(radians) * 250f, MathF.Cos(radians) * 250f);
            var slot = UiKit.Rect("Segment" + i, wheel, new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), place);
            slot.LocalEulerAngles = new Vector3(0f, 0f, -segment.angle);
            UiKit.Image(slot, UiSkin.Dot, faces[i], ImageType.Simple).RaycastTarget = false;
            // A child of the slot, which is a child of the wheel, so the reward turns with both
            // when the popup spins spinImage.
            Preview(slot, segment.reward.rewardType, segment.reward.amount, Vector2.Zero);
        }
        popup.spinImage = wheel;
        // The marker: a pin over the top of the wheel, where the chosen segment stops.
        var marker = UiKit.Rect("Marker", panel, new Vector2(0.5f, 0.5f), new Vector2(24f, 110f), new Vector2(0f, 430f));
        UiKit.Image(marker, UiSkin.Bar, UiSkin.Ink).RaycastTarget = false;
        UiKit.Image(UiKit.Rect("Head", marker, new Vector2(0.5f, 1f), new Vector2(64f, 64f), new Vector2(0f, 0f)), UiSkin.Dot, UiSkin.Coral, ImageType.Simple).RaycastTarget = false;
        popup.spinButton = UiKit.Button(panel, "SpinButton", "Spin", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(-220f, 110f));
        popup.adsButton = UiKit.Button(panel, "AdsButton", "Ad: spin", UiSkin.Grape, new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(220f, 110f));
        return popup.GameObject;
    }

    private static PreviewRewardItem Preview(RectTransform parent, RewardType type, int amount, Vector2 position)
    {
        var rect = UiKit.Rect("Reward" + type, parent, new Vector2(0.5f, 0.5f), new Vector2(110f, 100f), position);
        var preview = rect.GameObject.AddComponent<PreviewRewardItem>();
        preview.rewardType = type;
        preview.amount = amount;
        preview.iconImage = UiKit.Image(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), new Vector2(0f, 14f)), null, Color.White, ImageType.Simple);
        preview.iconImage.RaycastTarget = false;
        preview.amountText = UiKit.Label(UiKit.Rect("Amount", rect, new Vector2(0.5f, 0f), new Vector2(110f, 40f), new Vector2(0f, 8f)), "Text", "", 30f, UiSkin.Ink);
        // Runs last, once the type, amount, icon and text are all set, because the icon has no
        // picture and the text is empty until then.
        preview.Init();
        return preview;
    }

    /// <summary>
    /// One gift column: a caption, the reward and a claim button whose own text is blank because
    /// child labels carry it. The parts come back as a tuple so that each caller can attach its own
    /// kind of item, DailyFreeItem or DailyProgressItem. The "Claim" and "Done" labels overlap and
    /// are both active on return, so the item has to hide one.
    /// </summary>
    private static (RectTransform Rect, UIButton Button, GameObject Claim, GameObject Claimed) Gift(RectTransform panel, string name, string kind, RewardType type, int amount, Vector2 position, Color color)
    {
        var rect = UiKit.Rect(name, panel, new Vector2(0.5f, 0.5f), new Vector2(200f, 400f), position);
        UiKit.Image(rect, UiSkin.Well, Color.White);
        UiKit.Label(UiKit.Rect("Kind", rect, new Vector2(0.5f, 1f), new Vector2(200f, 50f), new Vector2(0f, -36f)), "Text", kind, 34f, UiSkin.SoftInk);
        Preview(rect, type, amount, new Vector2(0f, 50f));
        var button = UiKit.Button(rect, "ClaimButton", "", color, new Vector2(0.5f, 0f), new Vector2(180f, 100f), new Vector2(0f, 70f));
        var claim = UiKit.Rect("Claim", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(180f, 90f));
        UiKit.Label(claim, "Text", "Claim", 36f, Color.White);
        var claimed = UiKit.Rect("Claimed", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(180f, 90f));
        UiKit.Label(claimed, "Text", "Done", 36f, Color.White);
        return (rect, button, claim.GameObject, claimed.GameObject);
    }

    /// <summary>
    /// A strip with the caption on the left and the time on the right, placed from the middle of
    /// the panel's bottom edge. The time starts blank and is handed to a MidnightCountdownText on
    /// the strip itself, so the timer and its display are switched on and off together through the
    /// returned object.
    /// </summary>
    private static GameObject Countdown(RectTransform panel, string name, string caption, Vector2 position)
    {
        var rect = UiKit.Rect(name, panel, new Vector2(0.5f, 0f), new Vector2(700f, 130f), position);
        UiKit.Image(rect, UiSkin.Well, Color.White);
        UiKit.Label(UiKit.Rect("Caption", rect, new Vector2(0f, 0.5f), new Vector2(340f, 100f), new Vector2(190f, 0f)), "Text", caption, 38f, UiSkin.SoftInk);
        var time = UiKit.Label(UiKit.Rect("Time", rect, new Vector2(1f, 0.5f), new Vector2(300f, 100f), new Vector2(-170f, 0f)), "Text", "", 48f, UiSkin.Ink);
        rect.GameObject.AddComponent<MidnightCountdownText>().timeText = time;
        return rect.GameObject;
    }
}
