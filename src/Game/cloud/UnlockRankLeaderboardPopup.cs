using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// A new weekly score rank was reached: shows that rank's panel (the last one for a rank past the panels)
/// and, when it closes however it closes, grants the panel's rewards with their fly from each item.
/// </summary>
public sealed class UnlockRankLeaderboardPopup : BasePopup
{
    /// <summary>One panel per score rank, best first, each holding its reward items.</summary>
    public List<GameObject> rankList = new();

    public GameObject? activeRank;

    // A popup is hidden once per showing; its rewards are granted once too.
    private bool _granted;

    public override void InitializePopup(object? data)
    {
        int rank = data is int value ? value : rankList.Count - 1;
        foreach (var panel in rankList) panel.SetActive(false);
        _granted = false;
        activeRank = null;
        if (rankList.Count == 0) return;
        activeRank = rankList[Math.Clamp(rank, 0, rankList.Count - 1)];
        activeRank.SetActive(true);
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        if (!_granted && activeRank is not null)
        {
            _granted = true;
            GrantRewards(activeRank);
        }
        base.HidePopup(endHide, isActive);
    }

    private static void GrantRewards(GameObject panel)
    {
        var items = panel.GetComponentsInChildren<PreviewRewardItem>();
        if (items.Length == 0) return;
        if (!RewardFactoryController.Exists)
        {
            Debug.LogWarning("No reward dispatcher on this screen: the new rank's rewards cannot be granted");
            return;
        }
        foreach (var item in items)
        {
            var from = item.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : item.Transform.Position;
            RewardFactoryController.Instance!.ClaimRewardWithEffect(item.GetData(), from);
        }
    }
}
