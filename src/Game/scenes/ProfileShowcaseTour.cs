using System.Collections;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Opens the profile, shows each picker tab for 1.5 s, then the best scores (screenshots are taken along the way).</summary>
public sealed class ProfileShowcaseTour : Component
{
    public const float StepSeconds = 1.5f;

    protected override void Start() => StartCoroutine(Tour());

    private IEnumerator Tour()
    {
        yield return new WaitForSeconds(0.5f);
        var popup = PlayerProfileButton.Open();
        if (popup is null) yield break;
        foreach (var kind in new[] { ProfileEnum.Avatar, ProfileEnum.Frame, ProfileEnum.Background })
        {
            popup.ShowPicker(kind);
            yield return new WaitForSeconds(StepSeconds);
        }
        popup.HidePopup(_ => PopupManager.Instance?.ShowPopup<RankingPopup>());
    }
}
