using System.Collections;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// A character on the board. Of two same-level characters that touch, the one with the larger object
/// identity handles the contact: both are consumed, scored, and a character of the next level grows
/// at the lower one's place. Also drives the character's faces.
/// </summary>
public class QzMergoObjectController : Component
{
    public const string IdleClip = "Idle";
    public const string SurprisedClip = "Surprised_eye";
    public const string BlinkClip = "Blink_eye";
    public const string SingClip = "Sing";

    /// <summary>A lone character's size after a revival: this share of its size, within these bounds, reached in this time.</summary>
    public const float RevivalShrink = 0.75f, RevivalMinSize = 0.25f, RevivalMaxSize = 1f, RevivalShrinkTime = 0.5f;

    /// <summary>Draw order while waiting at the top, and once on the board.</summary>
    public const int WaitingLayer = 4, BoardLayer = 2;

    private static readonly WaitForSeconds DropFaceTime = new(1.25f);
    private static readonly WaitForSeconds SelectableDelay = new(0.2f);
    private static readonly WaitForSeconds BlinkTime = new(1.5f);
    private static readonly WaitForSeconds SmashDelay = new(0.25f);
    private static readonly WaitForSeconds SmashEndDelay = new(0.1f);

    /// <summary>Cleared while the break booster waits for a tap; one per game, kept in the runtime's services.</summary>
    public static bool isUsingDestroyBooster
    {
        get => !GameRuntime.Current.Services.GetOrCreate<BreakBooster>().Armed;
        set => GameRuntime.Current.Services.GetOrCreate<BreakBooster>().Armed = !value;
    }

    private BaseSkeletonAnimation? _animation;
    private TapSelectable? _selectable;
    private bool _lookedUp;

    /// <summary>The character's level.</summary>
    public int id;

    public bool isTouchingTopBar;

    /// <summary>Consumed by a merge or a booster: takes part in nothing more.</summary>
    public bool IsDestroy;

    protected bool isDropping;
    protected bool isSinging;
    protected bool isRemoveObserver;

    private Observer.CallBackObserver? _onSmile;
    private Observer.CallBackObserver? _onBooster;

    public bool IsDropping => isDropping;
    public bool IsSinging => isSinging;

    public BaseSkeletonAnimation? Animation
    {
        get
        {
            LookUp();
            return _animation;
        }
    }

    public TapSelectable? Selectable
    {
        get
        {
            LookUp();
            return _selectable;
        }
    }

    private void LookUp()
    {
        if (_lookedUp) return;
        _lookedUp = true;
        _animation = GetComponentInChildren<BaseSkeletonAnimation>();
        _selectable = GetComponentInChildren<TapSelectable>(true);
    }

    protected override void Start()
    {
        _onSmile = ChangeSmileAnimation;
        _onBooster = OnUsingBooster;
        Observer.Instance.AddObserver(MergoGameManager.SMILE_ANIMATION, _onSmile);
        Observer.Instance.AddObserver(ObserverKey.USING_BOOSTER, _onBooster);
        if (Selectable is { } selectable) selectable.Enabled = false;
        Animation?.Play(IdleClip, true);
        Animation?.ChangeLayerIndex(WaitingLayer);
    }

    protected override void OnDestroy() => RemoveObserver();

    public virtual void Drop(bool isSpawn)
    {
        Animation?.ChangeLayerIndex(BoardLayer);
        if (isSinging) return;
        if (!isSpawn) StartCoroutine(SurprisedFace());
        StartCoroutine(EnableSelectableLater());
    }

    /// <summary>A character rebuilt from a saved board joins it: drawn as a board character and selectable at once.</summary>
    public void PlaceOnBoard()
    {
        Animation?.ChangeLayerIndex(BoardLayer);
        if (Selectable is { } selectable) selectable.Enabled = true;
    }

    /// <summary>On the board: selectable, which it becomes a moment after it was dropped, formed or restored.</summary>
    public bool IsOnBoard => Selectable is { Enabled: true };

    // The end zone is the trigger that carries the end-game controller; the warning zone and any other trigger are not.
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!isTouchingTopBar && IsEndZone(other)) isTouchingTopBar = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsEndZone(other)) isTouchingTopBar = false;
    }

    private static bool IsEndZone(Collider2D trigger) => trigger.TryGetComponent<EndGameBarController>(out _);

    private IEnumerator SurprisedFace()
    {
        isDropping = true;
        Animation?.Play(SurprisedClip, true);
        yield return DropFaceTime;
        Animation?.Play(IdleClip, true);
        isDropping = false;
    }

    private IEnumerator EnableSelectableLater()
    {
        yield return SelectableDelay;
        if (Selectable is { } selectable) selectable.Enabled = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsDestroy) return;
        var other = collision.GameObject.GetComponent<QzMergoObjectController>();
        if (other is null || other.IsDestroy) return;
        CheckOtherObject(other, false);
    }

    public void CheckOtherObject(QzMergoObjectController otherFruit, bool ignoreCheckInstanceID)
    {
        if (IsDestroy || otherFruit.IsDestroy) return;
        if (!ignoreCheckInstanceID && otherFruit.GameObject.InstanceId >= GameObject.InstanceId) return;
        if (otherFruit.id != id) return;
        var manager = MergoGameManager.Instance;
        if (manager is null) return;

        var mine = Transform.Position;
        var theirs = otherFruit.Transform.Position;
        var position = mine.Y < theirs.Y ? mine : theirs;
        manager.InstantiateFruit(position, id + 1);
        IsDestroy = true;
        otherFruit.IsDestroy = true;
        try
        {
            manager.AddScore(id, false);
            otherFruit.RemoveObserver();
            RemoveObserver();
        }
        finally
        {
            float delay = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.destroyMergeTime : QzMergoGameConfig.DestroyMergeTime;
            manager.StartCoroutine(RemoveMergedPair(otherFruit.GameObject, GameObject, delay));
        }
    }

    private static IEnumerator RemoveMergedPair(GameObject other, GameObject self, float delay)
    {
        yield return new WaitForSeconds(delay);
        Destroy(other);
        Destroy(self);
        Observer.Instance.Notify(MergoGameManager.SMILE_ANIMATION);
    }

    /// <summary>A revival relieves the board: a character alone at its level shrinks to three quarters, kept between a quarter and full size.</summary>
    public virtual void RevivalGame()
    {
        float size = Math.Clamp(RevivalShrink * Transform.LocalScale.X, RevivalMinSize, RevivalMaxSize);
        Transform.ScaleTo(new System.Numerics.Vector3(size, size, 1f), RevivalShrinkTime).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Gives the character another rig (a resource path such as "Characters/blobs/3/rig") and starts it
    /// afresh on its idle clip. A rig that is missing or does not parse is logged by name and the old one
    /// keeps playing.
    /// </summary>
    public bool ChangeAnimationData(string rigPath)
    {
        if (Animation?.SkeletonAnimation is not { } skeleton)
        {
            Debug.LogError($"Character '{GameObject.Name}' has no skeleton to take the rig '{rigPath}'");
            return false;
        }
        var data = SkeletonData.Load(rigPath);
        if (data is null) return false;
        skeleton.Data = data;
        skeleton.SetToSetupPose();
        Animation.Play(isSinging ? SingClip : isDropping ? SurprisedClip : IdleClip, true);
        return true;
    }

    public void PlaySingingAnimation(float duration) => StartCoroutine(Sing(duration));

    private IEnumerator Sing(float duration)
    {
        isSinging = true;
        Animation?.Play(SingClip, true);
        yield return new WaitForSeconds(duration);
        isSinging = false;
        Animation?.Play(IdleClip, true);
    }

    private void ChangeSmileAnimation(object? data)
    {
        if (isSinging || isDropping || !IsActiveAndEnabled) return;
        StartCoroutine(Blink(GameRandom.Current.Next(0, 150) / 1000f));
    }

    private IEnumerator Blink(float delay)
    {
        yield return new WaitForSeconds(delay);
        Animation?.Play(BlinkClip, true);
        yield return BlinkTime;
        if (!isRemoveObserver) Animation?.Play(IdleClip, true);
    }

    private void OnUsingBooster(object? data)
    {
        if (data is BoosterTypeEnum.Break && MergoGameManager.Instance is { } manager)
        {
            manager.IsPause = true;
            isUsingDestroyBooster = false;
        }
    }

    /// <summary>A press on this character: with the break booster armed, the hammer smashes it (no score); with the upgrade armed, it rises a level.</summary>
    public virtual void DestroyObject()
    {
        if (MergoGameManager.Instance is { Recorder: { } recorder } board)
            recorder.Happened(ReplayEventKind.Pick, Array.IndexOf(board.Board.GameObject.GetComponentsInChildren<QzMergoObjectController>(), this));
        if (MergoGameManager.Instance is { } upgrading && upgrading.Upgrade.Armed)
        {
            upgrading.Upgrade.Pick(this);
            return;
        }
        if (isUsingDestroyBooster || IsDestroy || MergoGameManager.Instance is not { } manager) return;
        isUsingDestroyBooster = true;
        IsDestroy = true;
        manager.StartCoroutine(Smash(manager));
    }

    private IEnumerator Smash(MergoGameManager manager)
    {
        manager.BreakPosition(Transform.Position + new System.Numerics.Vector3(0.5f, -0.5f, 0f));
        yield return SmashDelay;
        if (!this) yield break;
        RemoveObserver();
        manager.comboController?.ShowCombo(Transform.Position, 0);
        GameObject.SetActive(false);
        FeedbackHooks.PlaySound(SoundIDEnum.ID_4);
        yield return SmashEndDelay;
        manager.ShowBoosterUI(false);
        Destroy(GameObject);
    }

    public void RemoveObserver()
    {
        if (isRemoveObserver) return;
        isRemoveObserver = true;
        if (_onSmile is not null) Observer.Instance.RemoveObserver(MergoGameManager.SMILE_ANIMATION, _onSmile);
        if (_onBooster is not null) Observer.Instance.RemoveObserver(ObserverKey.USING_BOOSTER, _onBooster);
    }

    // Stored inverted so a new game starts disarmed.
    private sealed class BreakBooster
    {
        public bool Armed;
    }
}
