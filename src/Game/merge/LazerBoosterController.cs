using System.Collections;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The clean booster: marks every character of the smallest level on the board (and of the second smallest
/// when the board holds more than two levels), sweeps the laser over the box, then clears the marked ones
/// one by one. No score is given for them.
/// </summary>
public class LazerBoosterController : Component
{
    private static readonly WaitForSeconds CleanStep = new(0.1f);

    /// <summary>The laser, hidden between uses; its restarted play sets how long the sweep lasts.</summary>
    public GameObject? boosterUI;

    public TweenAnimation? animation;

    /// <summary>The marker put on each target.</summary>
    public Template? targetTemplate;

    public readonly List<QzMergoObjectController> targets = new();
    public bool isPlaying;

    private readonly List<GameObject> _markers = new();

    public void PlayLazer() => StartCoroutine(Lazer());

    private IEnumerator Lazer()
    {
        FindTargets();
        if (targets.Count == 0) yield break;
        isPlaying = true;
        boosterUI?.SetActive(true);
        var play = animation?.Restart();
        FeedbackHooks.PlaySound(SoundIDEnum.ID_9);
        yield return new WaitForSeconds(play?.Duration ?? 0f);
        boosterUI?.SetActive(false);
        foreach (var target in targets)
        {
            CleanObject(target);
            yield return CleanStep;
        }
        // A character spared (it was still falling) loses its marker with the rest.
        foreach (var marker in _markers)
        {
            if (marker) Destroy(marker);
        }
        _markers.Clear();
        isPlaying = false;
    }

    /// <summary>The characters the laser takes, each with a marker on it.</summary>
    public void FindTargets()
    {
        targets.Clear();
        var board = MergoGameManager.Instance?.boardContainer;
        if (board is null) return;
        var levels = board.Children
            .Select(c => c.GameObject.GetComponent<QzMergoObjectController>())
            .Where(c => c is not null && !c.IsDestroy)
            .GroupBy(c => c!.id)
            .OrderBy(g => g.Key)
            .ToList();
        if (levels.Count == 0) return;
        targets.AddRange(levels[0]!);
        if (levels.Count > 2) targets.AddRange(levels[1]!);
        if (targetTemplate is null) return;
        foreach (var target in targets)
        {
            var marker = Instantiate(targetTemplate, target.Transform);
            marker.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            marker.Transform.LocalScale = System.Numerics.Vector3.One;
            marker.SetActive(true);
            _markers.Add(marker);
        }
    }

    /// <summary>Clears a character that is on the board (tappable) or inside the end zone; others are left.</summary>
    public static void CleanObject(QzMergoObjectController target)
    {
        if (!target || target.IsDestroy) return;
        if (target.Selectable is not { Enabled: true } && !target.isTouchingTopBar) return;
        target.IsDestroy = true;
        MergoGameManager.Instance?.comboController?.ShowDefaultParticle(target.Transform.Position);
        Destroy(target.GameObject);
    }
}
