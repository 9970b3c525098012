using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The popup layer and the templates of the popups it makes, registered at their addresses.</summary>
public static class PopupTemplates
{
    /// <summary>Sorting order of the layer's canvas: above every screen canvas.</summary>
    public const int LayerOrder = 100;

    public static void RegisterAll()
    {
        Register<NoticePopup>("Notice");
        Register<HelpPopup>("How to play");
        Templates.Register(nameof(ToastPopup), PopupUI.TemplateAddress(nameof(ToastPopup)), BuildToast);
        Templates.Register(nameof(SettingPopup), PopupUI.TemplateAddress(nameof(SettingPopup)), SettingPopupTemplate.Build);
        Templates.Register(nameof(ConfirmPopup), PopupUI.TemplateAddress(nameof(ConfirmPopup)), BuildConfirm);
        EndGamePopupTemplates.Register();
        Templates.Register(nameof(UnlockRewardPopup), PopupUI.TemplateAddress(nameof(UnlockRewardPopup)), UnlockRewardPopupTemplate.Build);
        BoosterPopupTemplates.RegisterAll();
        HomePopupTemplates.RegisterAll();
        TournamentPopupTemplates.Register();
        ProfilePopupTemplates.Register();
        LeaderboardPopupTemplates.Register();
        OutsidePopupTemplates.Register();
        GalleryPopupTemplates.Register();
        DailyPopupTemplates.Register();
        AchievementTemplates.Register();
        Templates.Register(nameof(QuitPopup), PopupUI.TemplateAddress(nameof(QuitPopup)), BuildQuit);
        Templates.Register(nameof(TestPopup), PopupUI.TemplateAddress(nameof(TestPopup)), TestPopupTemplate.Build);
    }

    /// <summary>The question before the game closes, with Quit and Stay.</summary>
    private static GameObject BuildQuit(Transform? parent)
    {
        var popup = Card<QuitPopup>(parent, new Vector2(820f, 560f), out var panel, out var title);
        title.Content = "Leave the game?";
        UiKit.Label(UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(700f, 120f), new Vector2(0f, 20f)), "Message", "Your board is kept for next time.", 42f, UiSkin.SoftInk);
        popup.stayButton = UiKit.Button(panel, "StayButton", "Stay", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(320f, 130f), new Vector2(-180f, 110f));
        popup.quitButton = UiKit.Button(panel, "QuitButton", "Quit", UiSkin.Coral, new Vector2(0.5f, 0f), new Vector2(320f, 130f), new Vector2(180f, 110f));
        return popup.GameObject;
    }

    /// <summary>
    /// The persistent popup layer, over a root canvas of its own. There is one per run: when it exists
    /// already, it is handed <paramref name="camera"/> and returned.
    /// </summary>
    public static PopupUI CreateLayer(Camera? camera)
    {
        if (PopupManager.Exists)
        {
            var existing = PopupManager.Instance!;
            existing._camera = camera;
            return existing;
        }
        var root = GameObject.CreateUI("PopupUI");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = LayerOrder;
        // Scaled as the screens under it: on a wide window a popup keeps to the height, as they do.
        root.AddComponent<AutoScalerCanvas>();
        var layer = root.AddComponent<PopupUI>();
        layer.canvas = canvas;
        layer._camera = camera;
        return layer;
    }

    private static void Register<T>(string title) where T : NoticePopup, new() =>
        Templates.Register(typeof(T).Name, PopupUI.TemplateAddress(typeof(T).Name), parent => BuildDialog<T>(parent, title));

    /// <summary>A card over a dimmed screen: title, message, a close cross and an OK button; it fades and pops in.</summary>
    private static GameObject BuildDialog<T>(Transform? parent, string title) where T : NoticePopup, new()
    {
        var popup = Card<T>(parent, new Vector2(880f, 700f), out var panel, out var titleText);
        popup.defaultTitle = title;
        popup.title = titleText;
        titleText.Content = title;
        var body = UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(740f, 260f), new Vector2(0f, 30f));
        popup.message = UiKit.Label(body, "Message", "", 44f, UiSkin.SoftInk);
        popup.message.LineSpacing = 1.25f;

        var ok = UiKit.Button(panel, "OkButton", "OK", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 120f));
        ok.SetUpEvent(popup.OnClickCloseButton);
        return popup.GameObject;
    }

    /// <summary>A question on a card: back out on the left (or the cross), go ahead on the right in a warning colour.</summary>
    private static GameObject BuildConfirm(Transform? parent)
    {
        var popup = Card<ConfirmPopup>(parent, new Vector2(880f, 640f), out var panel, out var title);
        popup.titleText = title;
        var body = UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(740f, 220f), new Vector2(0f, 40f));
        popup.messageText = UiKit.Label(body, "Message", "", 44f, UiSkin.SoftInk);
        popup.messageText.LineSpacing = 1.25f;
        var row = UiKit.Rect("Answers", panel, new Vector2(0.5f, 0f), new Vector2(760f, 130f), new Vector2(0f, 120f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        popup.noButton = UiKit.Button(row, "NoButton", "Cancel", UiSkin.Sky, Vector2.Zero, new Vector2(340f, 130f));
        popup.yesButton = UiKit.Button(row, "YesButton", "", UiSkin.Coral, Vector2.Zero, new Vector2(340f, 130f));
        popup.yesLabel = popup.yesButton.GetComponentInChildren<Text>();
        return popup.GameObject;
    }

    /// <summary>
    /// The frame every dialog shares: a dimmed screen, a card of <paramref name="panelSize"/> with a title
    /// and a close cross, faded and popped in. Returns the popup component on the template's root.
    /// </summary>
    internal static T Card<T>(Transform? parent, Vector2 panelSize, out RectTransform panel, out Text title) where T : BasePopup, new()
    {
        var root = GameObject.CreateUI(typeof(T).Name, parent);
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        var animation = root.AddComponent<TweenAnimation>();
        var popup = root.AddComponent<T>();
        popup.canvas = canvas;

        var dim = UiKit.Image(UiKit.Stretched("Dim", root.Transform), null, new Color(0.1f, 0.06f, 0.18f, 0.6f), ImageType.Simple);
        panel = UiKit.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), panelSize);
        panel.GameObject.AddComponent<CanvasGroup>();
        panel.GameObject.AddComponent<PopupScaler>().cardSize = panelSize;
        UiKit.Image(panel, UiSkin.Card, Color.White);

        var header = UiKit.Rect("Header", panel, new Vector2(0.5f, 1f), new Vector2(panelSize.X, 150f), new Vector2(0f, -95f));
        title = UiKit.Label(header, "Title", "", 68f, UiSkin.Ink);
        var close = UiKit.Rect("CloseButton", panel, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-36f, -36f));
        UiKit.Image(close, UiSkin.Dot, UiSkin.Coral, ImageType.Simple);
        close.GameObject.AddComponent<Platform.Button>();
        close.GameObject.AddComponent<EffectScale>();
        popup.closeButton = close.GameObject.AddComponent<UIButton>();
        UiKit.Label(close, "Cross", "\u00d7", 70f, Color.White).RectTransform.AnchoredPosition = new Vector2(0f, 4f);

        animation.Steps.Add(new TweenStep { Id = "dim", Kind = TweenStepKind.Fade, Target = dim.GameObject, From = new Vector3(0f), To = new Vector3(0.6f), Duration = 0.15f, Ease = Ease.Linear });
        animation.Steps.Add(new TweenStep { Id = "pop", Kind = TweenStepKind.Scale, Target = panel.GameObject, From = new Vector3(0.7f), To = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack });
        animation.Steps.Add(new TweenStep { Id = "pop", Kind = TweenStepKind.Fade, Target = panel.GameObject, From = new Vector3(0f), To = Vector3.One, Duration = 0.18f, Ease = Ease.OutQuad });
        return popup;
    }

    /// <summary>A dark pill with one line of white text, in the middle of the screen.</summary>
    private static GameObject BuildToast(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(ToastPopup), parent);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 120f));
        var toast = root.AddComponent<ToastPopup>();
        toast.canvas = root.AddComponent<Canvas>();
        toast.background = UiKit.Image(UiKit.Stretched("Background", root.Transform), Shapes.ButtonFace("ui-toast", new Color(0.16f, 0.12f, 0.24f, 0.92f), 120), Color.White);
        toast.background.RaycastTarget = false;
        toast.content = UiKit.Label(root.Transform, "Content", "", 42f, Color.White);
        return root;
    }
}
