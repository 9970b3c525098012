/*
 * Writes the saved profile name into a label at start and on each ChangePlayerProfileKey notice,
 * until destroyed.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The player's own name in a label, again after each save of the profile; shown as typed.</summary>
public sealed class PlayerNameLabel : Component
{
    public Text? label;

    /// <summary>
    /// Kept so that OnDestroy removes the same delegate that Start added; null until Start has run.
    /// </summary>
    private Observer.CallBackObserver? _onProfileChanged;

    protected override void Start()
    {
        _onProfileChanged = _ => Refresh();
        Observer.Instance.AddObserver(AvatarController.ChangePlayerProfileKey, _onProfileChanged);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onProfileChanged is not null) Observer.Instance.RemoveObserver(AvatarController.ChangePlayerProfileKey, _onProfileChanged);
    }

    public void Refresh()
    {
        // With no save controller the label keeps its current text.
        if (SaveGameController.Exists) PlayerNameText.Show(label, SaveGameController.Instance!.PlayerProfileSaveData.GetName());
    }
}
