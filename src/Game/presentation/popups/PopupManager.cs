using DesignPattern;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The way to the popup layer: <c>PopupManager.Instance</c> is the scene's <see cref="PopupUI"/>.</summary>
public abstract class PopupManager : SingletonComponent<PopupUI>
{
}
