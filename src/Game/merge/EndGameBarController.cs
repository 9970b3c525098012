using System.Collections;
using System.Numerics;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The two zones at the top of the box. A still character resting in the warning zone for 2 s shows the
/// warning bar and quickens the heart; a character resting in the end zone for 6 s ends the game. Only
/// characters on the board and at rest count, so neither the waiting one nor those falling through after
/// their drop do: with a drop every 0.6 s there is nearly always one falling through the end zone.
/// </summary>
public sealed class EndGameBarController : Component
{
    public const float FirstCheck = 1f, CheckInterval = 0.5f;

    /// <summary>Squared speed (world units per second) above which a character is passing through, not resting.</summary>
    public const float RestingSpeedSquared = 0.1f;

    public Collider2D? collider;
    public Collider2D? warningCollider;
    public GameObject? warningBar;
    public HeartController? heartController;
    public bool isCheckEndGame, isCheckWarning;

    private Coroutine? endGameRoutine, warningGameRoutine;
    private Observer.CallBackObserver? _onBooster;

    protected override void Start()
    {
        collider ??= GetComponent<Collider2D>();
        InvokeRepeating(CheckColliderOverlap, FirstCheck, CheckInterval);
        InvokeRepeating(CheckWarningColliderOverlap, FirstCheck, CheckInterval);
        _onBooster = OnUsingBooster;
        Observer.Instance.AddObserver(ObserverKey.USING_BOOSTER, _onBooster);
    }

    protected override void OnDestroy()
    {
        if (_onBooster is not null) Observer.Instance.RemoveObserver(ObserverKey.USING_BOOSTER, _onBooster);
    }

    // A held board is out of the physics and its zones cannot be looked into: what was counting waits.
    private static bool BoardHeld => MergoGameManager.Exists && MergoGameManager.Instance!.Hold.IsHeld && !MergoGameManager.Instance.IsPause;

    public void CheckColliderOverlap()
    {
        if (BoardHeld) return;
        if (!CharacterInEndZone())
        {
            StopEndCountdown();
            return;
        }
        if (!isCheckEndGame) endGameRoutine = StartCoroutine(EndCountdown());
    }

    // False while the game is paused, as nothing then counts.
    private bool CharacterInEndZone()
    {
        if (collider is null) return false;
        var manager = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        foreach (var other in Overlapping(collider))
        {
            if (manager is null || manager.IsPause) return false;
            if (other != collider && IsResting(other) && IsCharacterOnBoard(other)) return true;
        }
        return false;
    }

    public void CheckWarningColliderOverlap()
    {
        if (warningCollider is null || BoardHeld) return;
        var manager = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        foreach (var other in Overlapping(warningCollider))
        {
            if (manager is null || manager.IsPause) break;
            if (other == collider || !IsResting(other) || !IsCharacterOnBoard(other)) continue;
            if (!isCheckWarning) warningGameRoutine = StartCoroutine(WarningCountdown());
            return;
        }
        HideWarning();
        StopCoroutine(warningGameRoutine);
        warningGameRoutine = null;
        isCheckWarning = false;
    }

    private static Collider2D[] Overlapping(Collider2D zone)
    {
        var bounds = zone.Bounds;
        return Physics2D.OverlapBoxAll(bounds.Center, new Vector2(bounds.Width, bounds.Height), 0f);
    }

    private static bool IsResting(Collider2D other) =>
        other.AttachedRigidbody is { } body && body.Velocity.LengthSquared() <= RestingSpeedSquared;

    private static bool IsCharacterOnBoard(Collider2D other) =>
        other.GetComponentInParent<QzMergoObjectController>() is { IsDestroy: false, IsOnBoard: true };

    private IEnumerator EndCountdown()
    {
        Observer.Instance.Notify(ObserverKey.NEED_BOOSTER_KEY);
        isCheckEndGame = true;
        // Time under a dialog does not count.
        yield return new WaitForBoardSeconds(1f);
        yield return new WaitForBoardSeconds(5f);
        // The last check may fall in this very frame; a character that left just now has not stayed 6 s.
        if (!CharacterInEndZone())
        {
            StopEndCountdown();
            yield break;
        }
        if (MergoGameManager.Exists) MergoGameManager.Instance!.EndGame();
    }

    private IEnumerator WarningCountdown()
    {
        isCheckWarning = true;
        yield return new WaitForBoardSeconds(2f);
        warningBar?.SetActive(true);
        heartController?.ChangeHeartbeat();
    }

    private void StopEndCountdown()
    {
        StopCoroutine(endGameRoutine);
        endGameRoutine = null;
        isCheckEndGame = false;
    }

    private void HideWarning()
    {
        warningBar?.SetActive(false);
        heartController?.ChangeNormalHeartbeat();
    }

    // A booster changes the board: whatever was counting starts again from nothing.
    private void OnUsingBooster(object? data) => StartCoroutine(AfterBooster());

    private IEnumerator AfterBooster()
    {
        yield return new WaitForSeconds(0.1f);
        HideWarning();
        StopEndCountdown();
    }
}
