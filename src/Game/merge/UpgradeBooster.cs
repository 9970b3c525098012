using System.Collections;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The upgrade booster: armed like the break (the board holds, the booster controls show), the next
/// tapped character rises one level where it lies. A top-level character cannot rise; the upgrade then
/// waits for another tap.
/// </summary>
public sealed class UpgradeBooster
{
    public const string Hint = "Tap a character\nto raise it a level!";
    public const string TopLevelToast = "The top level cannot rise!";

    private readonly MergoGameManager _manager;

    public UpgradeBooster(MergoGameManager manager) => _manager = manager;

    /// <summary>Waiting for a tap.</summary>
    public bool Armed { get; private set; }

    public void Arm() => Armed = true;

    public void Disarm() => Armed = false;

    public void Pick(QzMergoObjectController character)
    {
        var ladder = _manager.zanyxConfigSciptable?.ZanyxLevelConfig;
        if (!Armed || character.IsDestroy || ladder is null) return;
        if (character.id + 1 >= ladder.Count)
        {
            PopupManager.Instance?.ShowToast(TopLevelToast);
            return;
        }
        Armed = false;
        character.IsDestroy = true;
        character.RemoveObserver();
        _manager.Forming.Form(character.Transform.Position, character.id + 1, merged: false);
        EngineObject.Destroy(character.GameObject);
        _manager.StartCoroutine(ResumeAfterTap());
    }

    // Play resumes once the tap is over: resumed under the press, its release would drop the waiting character.
    private IEnumerator ResumeAfterTap()
    {
        yield return new WaitUntil(() => !Input.GetMouseButton(0) && Input.TouchCount == 0);
        yield return null;
        _manager.ShowBoosterUI(false);
    }
}
