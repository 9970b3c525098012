/*
 * Registers and builds the player profile popup and the best-score popup, and supplies the avatar
 * view that leaderboard rows use as well. Register gives Templates one builder for each popup;
 * both start from the shared card of PopupTemplates and store their controls in the popup
 * component's fields. BuildProfile puts three picker lists under tabs, and those lists share the
 * s_item template, whose cells come from BuildItem. BuildRanking calls Column once for each period
 * and keeps the returned rows. Pictures and scores are left blank here, to be filled in later.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The profile popup (avatar view, name box, a picker row per kind of picture under tabs) and the local best-score popup.</summary>
internal static class ProfilePopupTemplates
{
    /// <summary>Characters at most of a player's name.</summary>
    public const int NameLimit = 16;

    /// <summary>
    /// Rows in each score column. Column places them at fixed heights, so a larger number needs a
    /// taller column: the tenth row already sits at -978 of 1080.
    /// </summary>
    public const int RankingRows = 10;

    /// <summary>
    /// Side of a picker cell, used by both the grid and the item's own root so that the two agree.
    /// </summary>
    private const float ItemSize = 150f;

    public static void Register()
    {
        Templates.Register(nameof(PlayerProfilePopup), PopupUI.TemplateAddress(nameof(PlayerProfilePopup)), BuildProfile);
        Templates.Register(nameof(RankingPopup), PopupUI.TemplateAddress(nameof(RankingPopup)), BuildRanking);
    }

    /// <summary>
    /// One template serves the three picker lists; BuildItem runs anew for each cell, so cells
    /// share no objects.
    /// </summary>
    private static readonly Template s_item = new("ChooseProfileItem", BuildItem, "Assets/Popup/Profile/ChooseProfileItem");

    private static GameObject BuildProfile(Transform? parent)
    {
        var popup = PopupTemplates.Card<PlayerProfilePopup>(parent, new Vector2(960f, 1460f), out var panel, out var title);
        title.Content = "Profile";

        var view = UiKit.Rect("Avatar", panel, new Vector2(0.5f, 1f), new Vector2(340f, 340f), new Vector2(0f, -380f));
        popup.avatarController = AvatarView(view);

        var fieldRect = UiKit.Rect("NameField", panel, new Vector2(0.5f, 1f), new Vector2(760f, 110f), new Vector2(0f, -640f));
        UiKit.Image(fieldRect, UiSkin.Well, Color.White);
        var field = fieldRect.GameObject.AddComponent<InputField>();
        // Caps what can be typed at 16 characters; names that reach the profile by another way are
        // not cut here.
        field.CharacterLimit = NameLimit;
        field.TextComponent = UiKit.Label(fieldRect, "Text", "", 48f, UiSkin.Ink);
        field.TextComponent.Wrap = false;
        var placeholder = UiKit.Label(fieldRect, "Placeholder", "Your name", 48f, UiSkin.SoftInk.WithAlpha(0.6f));
        field.Placeholder = placeholder;
        popup.playerNameController = fieldRect.GameObject.AddComponent<PlayerNameController>();
        popup.playerNameController.playerNameInputField = field;

        var bar = UiKit.Row("PickerTabs", panel, new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -790f), 16f);
        var tabs = bar.GameObject.AddComponent<TabBarController>();
        popup.pickerTabs = tabs;
        // The three pages lie on top of each other in this area, and the tab bar is given them to
        // switch between. With cells of 150 and gaps of 20, five columns take 830 of the 860 width
        // and two rows take 320 of the 340 height, so about ten pictures fit a page.
        var pages = UiKit.Rect("Pickers", panel, new Vector2(0.5f, 1f), new Vector2(860f, 340f), new Vector2(0f, -1020f));
        (string Name, ProfileEnum Kind, Color Color)[] kinds = [("Avatar", ProfileEnum.Avatar, UiSkin.Sun), ("Frame", ProfileEnum.Frame, UiSkin.Sky), ("Background", ProfileEnum.Background, UiSkin.Grape)];
        var lists = new ChooseItemList[kinds.Length];
        for (int k = 0; k < kinds.Length; k++)
        {
            // The tab and its page are added in the same pass, so tabs[k] and tabContents[k]
            // belong together. Adding one without the other would pair later tabs with the wrong
            // page.
            tabs.tabs.Add(UiKit.Tab(bar, kinds[k].Name, kinds[k].Color, new Vector2(280f, 84f)));
            var page = UiKit.Stretched(kinds[k].Name + "List", pages);
            var grid = page.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(ItemSize, ItemSize);
            grid.Spacing = new Vector2(20f, 20f);
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            lists[k] = page.GameObject.AddComponent<ChooseItemList>();
            lists[k].profileEnum = kinds[k].Kind;
            lists[k].itemTemplate = s_item;
            lists[k].container = page;
            tabs.tabContents.Add(page.GameObject);
        }
        // These indexes follow the order of kinds above: 0 is Avatar, 1 Frame and 2 Background.
        // Reordering that array means changing these lines too.
        popup.chooseAvatarController = lists[0];
        popup.chooseFrameController = lists[1];
        popup.chooseBackgroundController = lists[2];

        var row = UiKit.Row("Buttons", panel, new Vector2(0.5f, 0f), new Vector2(800f, 130f), new Vector2(0f, 130f), 40f);
        popup.rankingButton = UiKit.Button(row, "RankingButton", "Best scores", UiSkin.Sky, Vector2.Zero, new Vector2(380f, 130f));
        popup.saveButton = UiKit.Button(row, "SaveButton", "Save", UiSkin.Mint, Vector2.Zero, new Vector2(380f, 130f));
        return popup.GameObject;
    }

    /// <summary>The avatar view: the profile background, the avatar in a circle, the frame over both.</summary>
    internal static AvatarController AvatarView(RectTransform view)
    {
        var avatar = view.GameObject.AddComponent<AvatarController>();
        avatar.backgroundImage = UiKit.Image(UiKit.Stretched("Background", view), null, Color.White, ImageType.Simple);
        // The picture is inset by a tenth of the view's width on each side: 34 in the 340 view of
        // the profile, 8.8 in the 88 view of a leaderboard row. The width is read from SizeDelta,
        // so the view must have a fixed size, not a stretched one.
        avatar.avatarImage = UiKit.Image(UiKit.Stretched("Picture", view, view.SizeDelta.X * 0.1f), null, Color.White, ImageType.Simple);
        avatar.frameImage = UiKit.Image(UiKit.Stretched("Frame", view), null, Color.White, ImageType.Simple);
        // The images have no sprite yet and would show as white rectangles, so they start disabled
        // and need enabling once a picture is set. With raycasts off they don't block clicks on
        // what lies behind them.
        foreach (var image in new[] { avatar.backgroundImage, avatar.avatarImage, avatar.frameImage })
        {
            image.RaycastTarget = false;
            image.Enabled = false;
        }
        return avatar;
    }

    /// <summary>
    /// Builds one picker cell. The root image takes the click, and the layers over it ignore the
    /// pointer so that they cannot swallow it.
    /// </summary>
    private static GameObject BuildItem(Transform? parent)
    {
        var root = GameObject.CreateUI("ChooseProfileItem", parent);
        root.RectTransform!.Place(Vector2.Zero, new Vector2(ItemSize, ItemSize));
        UiKit.Image(root.RectTransform, UiSkin.Well, Color.White);
        root.AddComponent<Platform.Button>();
        root.AddComponent<EffectScale>();
        var item = root.AddComponent<ChooseProfileItem>();
        item.iconImage = UiKit.Image(UiKit.Stretched("Icon", root.Transform, 10f), null, Color.White, ImageType.Simple);
        item.iconImage.RaycastTarget = false;
        // The negative margin lets the ring stand out 8 beyond the cell on each side. Two
        // neighbouring rings need 16 of the grid's gap of 20, so they don't touch.
        var ring = UiKit.Image(UiKit.Stretched("Selected", root.Transform, -8f), UiSkin.Ring, UiSkin.Coral, ImageType.Simple);
        ring.RaycastTarget = false;
        item.selectImage = ring.GameObject;
        var shade = UiKit.Image(UiKit.Stretched("Locked", root.Transform, 6f), UiSkin.Dot, new Color(0.1f, 0.06f, 0.18f, 0.45f), ImageType.Simple);
        shade.RaycastTarget = false;
        // The padlock is a child of the shade, so switching lockObj on or off shows or hides both
        // together.
        var padlock = UiKit.Image(UiKit.Rect("Padlock", shade.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f)), SkinSprites.Load("Effects/ThemeUnlock/lock"), Color.White, ImageType.Simple);
        padlock.RaycastTarget = false;
        item.lockObj = shade.GameObject;
        return root;
    }

    private static GameObject BuildRanking(Transform? parent)
    {
        var popup = PopupTemplates.Card<RankingPopup>(parent, new Vector2(980f, 1540f), out var panel, out var title);
        title.Content = "Best scores";
        // Three columns of 284 and two gaps of 24 make exactly 900, the width of this row;
        // widening a column means widening the row as well.
        var columns = UiKit.Row("Lists", panel, new Vector2(0.5f, 0.5f), new Vector2(900f, 1080f), new Vector2(0f, -60f), 24f, TextAnchor.UpperCenter);
        popup.todayItems = Column(columns, "Today", UiSkin.Sun);
        popup.weekItems = Column(columns, "This week", UiSkin.Sky);
        popup.rankingItems = Column(columns, "All time", UiSkin.Grape);
        // The flag is set on the button component itself, and the popup keeps no reference to it.
        UiKit.Button<WatchReplayButton>(panel, "WatchBestReplayButton", "Watch the best game", UiSkin.Sky, new Vector2(0.5f, 0f), new Vector2(600f, 100f), new Vector2(0f, 90f)).best = true;
        return popup.GameObject;
    }

    /// <summary>
    /// Makes one score column and returns its rows from first place to last, so index 0 is the row
    /// marked "1.". The caller keeps the list, and filling it only takes writing scores, since the
    /// place numbers are fixed here.
    /// </summary>
    private static List<RankingItem> Column(RectTransform columns, string name, Color color)
    {
        var column = UiKit.Rect(name, columns, Vector2.Zero, new Vector2(284f, 1080f));
        UiKit.Image(column, UiSkin.Well, Color.White);
        var head = UiKit.Rect("Head", column, new Vector2(0.5f, 1f), new Vector2(264f, 84f), new Vector2(0f, -52f));
        UiKit.Image(head, UiSkin.ButtonFace(color), Color.White);
        UiKit.Label(head, "Label", name, 38f, Color.White).ShadowColor = new Color(0f, 0f, 0f, 0.2f);
        var rows = new List<RankingItem>();
        for (int i = 0; i < RankingRows; i++)
        {
            // Rows step down by 92, which leaves 4 between rows of 88: the first sits at -150, the
            // second at -242.
            var row = UiKit.Rect("Row" + (i + 1), column, new Vector2(0.5f, 1f), new Vector2(264f, 88f), new Vector2(0f, -150f - i * 92f));
            UiKit.Label(row, "Place", $"{i + 1}.", 38f, UiSkin.SoftInk, TextAnchor.MiddleLeft).RectTransform.OffsetMin = new Vector2(14f, 0f);
            var item = row.GameObject.AddComponent<RankingItem>();
            // Shows the empty mark until a score is written, so a column with fewer than ten
            // scores still has all its rows.
            item.scoreText = UiKit.Label(row, "Score", RankingItem.Empty, 42f, UiSkin.Ink, TextAnchor.MiddleRight);
            item.scoreText.RectTransform.OffsetMax = new Vector2(-14f, 0f);
            rows.Add(item);
        }
        return rows;
    }
}
