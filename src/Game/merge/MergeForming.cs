using System.Collections;
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Forms the character of the next level where a pair merged, and what that brings: it grows in, sings
/// (the highest level of the second), vibrates, feeds the combo, and from level 7 widens the draw, pays
/// the level's coins and unlocks the character.
/// </summary>
public sealed class MergeForming
{
    private readonly MergoGameManager _manager;

    public MergeForming(MergoGameManager manager) => _manager = manager;

    public MergeVoice Voice { get; } = new();

    /// <summary>Raised when a merge forms a level.</summary>
    public event Action<int>? LevelFormed;

    /// <param name="merged">False for a level reached otherwise (the upgrade booster): no score label shows.</param>
    public void Form(Vector3 position, int id, bool merged = true)
    {
        var ladder = _manager.zanyxConfigSciptable?.ZanyxLevelConfig;
        if (ladder is null) return;
        var reward = MergeReward.For(id, ladder.Count);
        if (reward.Celebrates)
        {
            _manager.comboController?.ShowConfetti(position);
            return;
        }
        _manager.hightObject = Math.Max(_manager.hightObject, id);
        _manager.StartCoroutine(FormCharacter(position, id, ladder, reward, merged));
    }

    private IEnumerator FormCharacter(Vector3 position, int id, IReadOnlyList<ZanyxInformation> ladder, MergeReward reward, bool merged)
    {
        var config = QzMergoGameConfig.Instance;
        yield return new WaitForSeconds(config?.destroyMergeTime ?? QzMergoGameConfig.DestroyMergeTime);
        var template = ladder[id].characterTemplate;
        if (template is null) yield break;
        var fruit = EngineObject.Instantiate(template, position, 0f);
        var controller = fruit.GetComponent<QzMergoObjectController>();
        if (controller is not null) controller.id = id;
        fruit.Transform.LocalScale = Vector3.Zero;
        fruit.Transform.LocalRotateTo(0f, 0.1f);
        float size = ladder[id].scaleOffset * _manager.objectScale * _manager.marketingScale;
        fruit.Transform.ScaleTo(new Vector3(size, size, 1f), config?.mergeTime ?? 1f).SetEase(Ease.OutBack);
        fruit.Transform.SetParent(_manager.Board);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            _manager.Hold.Catch(body);
        }
        if (controller is not null) _manager.StartCoroutine(PlayVoice(controller));
        controller?.Drop(true);
        if (VibrateController.Exists) VibrateController.Instance!.Vibrate(reward.VibrateMilliseconds, reward.VibrateAmplitude);
        if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_4, 1f);
        if (merged) _manager.comboController?.ShowCombo(fruit.Transform.Position, ladder[id - 1].score);
        if (reward.HighLevel) PayHighLevel(id, fruit.Transform.Position, config);
        if (merged) AchievementProgress.OnMerged(id);
        LevelFormed?.Invoke(id);
    }

    // The level's coin bonus flies from the new character; the first time in a theme, the unlock popup follows.
    private void PayHighLevel(int id, Vector3 at, QzMergoGameConfig? config)
    {
        _manager.spawnTargetFruit = true;
        if (!_manager.Mode.PaysRewards) return;
        if (config is not null && RewardFactoryController.Exists)
            RewardFactoryController.Instance!.ClaimRewardWithEffect(new RewardData(RewardType.MergeCoin, config.GetCoinBonus(id)), at);
        var record = SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;
        int theme = _manager.Mode.ThemeId;
        if (record is not null && !record.IsUnlockedObject(theme, id))
        {
            record.UnlockedObject(theme, id);
            _manager.Invoke(() => PopupManager.Instance?.ShowPopup<UnlockRewardPopup>(id), 0.5f);
        }
    }

    /// <summary>Within a second of merging only the highest level formed is voiced, and it sings for the clip's length.</summary>
    public IEnumerator PlayVoice(QzMergoObjectController formed)
    {
        if (SoundController.Exists && !SoundController.Instance!.IsOnSoundEffect) yield break;
        Voice.Offer(formed);
        yield return new WaitForSeconds(1f);
        var player = _manager.audioSource;
        if (player is null || player.IsPlaying || !Voice.Pending) yield break;
        var pending = Voice.Pending!;
        var ladder = _manager.zanyxConfigSciptable?.ZanyxLevelConfig;
        var clip = ladder is not null && pending.id < ladder.Count ? ladder[pending.id].sound : null;
        if (clip is null)
        {
            Debug.LogError($"Audio clip with id {pending.id} is null");
            yield break;
        }
        player.Clip = clip;
        player.Play();
        pending.PlaySingingAnimation(clip.Length);
        Voice.Pending = null;
    }
}
