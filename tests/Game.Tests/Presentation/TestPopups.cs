using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

/// <summary>Popups of the tests: each records the data it was shown with.</summary>
public abstract class RecordingPopup : AnimationBasePopup
{
    public readonly List<object?> Shown = new();

    public override void InitializePopup(object? data) => Shown.Add(data);
}

public sealed class PopupA : RecordingPopup;

public sealed class PopupB : RecordingPopup;

public sealed class PopupC : RecordingPopup;

/// <summary>No tween animation: shows and hides at once.</summary>
public sealed class PlainPopup : RecordingPopup;

/// <summary>A popup class nobody made a template for.</summary>
public sealed class UnbuiltPopup : RecordingPopup;

internal static class TestPopups
{
    /// <summary>Seconds the animated test popups take to show, and again to hide.</summary>
    public const float AnimationSeconds = 0.2f;

    public static void Register()
    {
        Register<PopupA>(animated: true);
        Register<PopupB>(animated: true);
        Register<PopupC>(animated: true);
        Register<PlainPopup>(animated: false);
    }

    private static void Register<T>(bool animated) where T : RecordingPopup, new()
    {
        Templates.Register(typeof(T).Name, PopupUI.TemplateAddress(typeof(T).Name), parent =>
        {
            var root = GameObject.CreateUI(typeof(T).Name, parent);
            root.RectTransform!.Stretch();
            root.AddComponent<Canvas>();
            if (animated)
            {
                var animation = root.AddComponent<TweenAnimation>();
                animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, From = new Vector3(0.5f), To = Vector3.One, Duration = AnimationSeconds / 2 });
                animation.Steps.Add(new TweenStep { Kind = TweenStepKind.LocalMove, From = new Vector3(0, -50, 0), To = Vector3.Zero, Duration = AnimationSeconds / 2 });
            }
            root.AddComponent<T>();
            return root;
        });
    }
}
