using System.Collections;
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>
/// A zombie on the hunting board: a character that never merges (it is born consumed) and is drawn over
/// the others. Tapped while the shoot button has armed the board, it takes one bullet, scores, plays its
/// hit and, a moment later, leaves its rig behind to play its death while the zombie itself is removed.
/// </summary>
public sealed class ZombieObjectController : QzMergoObjectController
{
    public const string HitClip = "Hit", DieClip = "Die";

    /// <summary>Drawn over the characters, waiting or on the board.</summary>
    public const int ZombieLayer = 6;

    /// <summary>Seconds of scaled time from the shot to the zombie leaving the box, then to its removal.</summary>
    public const float ShotDelay = 0.25f, ShotEndDelay = 0.1f;

    /// <summary>Seconds the left-behind rig plays its death before it goes.</summary>
    public const float RemainsSeconds = 1f;

    private static readonly WaitForSeconds ShotWait = new(ShotDelay);
    private static readonly WaitForSeconds ShotEndWait = new(ShotEndDelay);

    /// <summary>Took its bullet and is on its way out.</summary>
    public bool IsShot { get; private set; }

    protected override void Start()
    {
        base.Start();
        IsDestroy = true;
        Animation?.ChangeLayerIndex(ZombieLayer);
    }

    public override void Drop(bool isSpawn)
    {
        base.Drop(isSpawn);
        Animation?.ChangeLayerIndex(ZombieLayer);
    }

    /// <summary>
    /// A tap on this zombie: with the board armed, one bullet for one zombie. A zombie already shot, or a
    /// board with no bullet left, spends nothing.
    /// </summary>
    public override void DestroyObject()
    {
        if (isUsingDestroyBooster || IsShot || MergoGameManager.Instance is not ZombieGameManagerController manager) return;
        // Armed with an empty gun (a break from elsewhere): the tap only disarms, it shoots nothing for free.
        if (manager.GetBulletCount() <= 0)
        {
            isUsingDestroyBooster = true;
            return;
        }
        IsShot = true;
        int left = manager.FireZombie();
        if (left == 0) isUsingDestroyBooster = true;
        manager.AddScore(id, true);
        manager.BreakPosition(Transform.Position + new Vector3(0.5f, -0.5f, 0f));
        Animation?.Play(HitClip, false);
        // On the manager, so leaving the scene stops it with the board.
        manager.StartCoroutine(Remove(manager, left));
    }

    private IEnumerator Remove(ZombieGameManagerController manager, int bulletsLeft)
    {
        yield return ShotWait;
        if (!this) yield break;
        RemoveObserver();
        manager.comboController?.ShowCombo(Transform.Position, 0);
        LeaveRemains();
        GameObject.SetActive(false);
        FeedbackHooks.PlaySound(SoundIDEnum.ID_4);
        yield return ShotEndWait;
        if (bulletsLeft == 0) manager.ShowBoosterUI(false);
        if (this) Destroy(GameObject);
    }

    // The rig leaves the body (and the board) where it stood and plays the death; it is a picture, not a character.
    private void LeaveRemains()
    {
        if (Animation is not { } rig || !rig) return;
        rig.Transform.SetParent(null, true);
        rig.GameObject.Name = "ZombieRemains";
        rig.Play(DieClip, false);
        Destroy(rig.GameObject, RemainsSeconds);
    }
}
