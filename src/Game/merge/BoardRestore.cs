using System.Collections;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Rebuilds a saved board, lowest character first, one every <see cref="FramesApart"/> frames so each
/// settles on the ones below; characters then fall and collide like dropped ones. Saved characters whose
/// level is not on the ladder are skipped with a warning.
/// </summary>
public sealed class BoardRestore
{
    public const int FramesApart = 3;

    private readonly MergoGameManager _manager;

    public BoardRestore(MergoGameManager manager) => _manager = manager;

    /// <summary>A saved board is being rebuilt.</summary>
    public bool IsRestoring { get; private set; }

    /// <summary>An empty list restores nothing, not even the score.</summary>
    public IEnumerator Rebuild(List<MergoSaveItem> saveItems, int playerScore)
    {
        if (saveItems.Count == 0) yield break;
        var ladder = _manager.zanyxConfigSciptable?.ZanyxLevelConfig;
        if (ladder is null) yield break;
        var check = new SavedBoardCheck(ladder.Select(level => level.characterTemplate is null ? 0f : level.radius).ToList(),
            BoxGeometry.InnerHalfWidth, BoxGeometry.FloorTop, BoxGeometry.Rim, _manager.ySpawnPosition + 2f);
        var usable = check.Usable(saveItems, message => Debug.LogWarning(message));
        IsRestoring = true;
        _manager.currentScore = playerScore;
        _manager.UpdateScoreUI();
        int restored = 0;
        try
        {
            foreach (var item in usable)
            {
                // One character that cannot be built must not end the restore: the rest of the board and saving depend on it.
                QzMergoObjectController? controller;
                try
                {
                    controller = RebuildCharacter(ladder[item.id].characterTemplate!, item);
                }
                catch (Exception e)
                {
                    Debug.LogWarning($"Saved character of level {item.id} could not be rebuilt ({e.Message}); skipped");
                    continue;
                }
                for (int frame = 0; frame < FramesApart; frame++) yield return null;
                controller?.PlaceOnBoard();
                restored++;
            }
        }
        finally
        {
            IsRestoring = false;
        }
        Debug.Log($"Restored {restored} saved characters and the score {playerScore}");
    }

    private QzMergoObjectController? RebuildCharacter(Template template, MergoSaveItem item)
    {
        var position = item.position.ToVector3();
        var fruit = EngineObject.Instantiate(template, position, 0f);
        var controller = fruit.GetComponent<QzMergoObjectController>();
        if (controller is not null) controller.id = item.id;
        fruit.Transform.EulerAngles = item.rotation.ToVector3();
        fruit.Transform.SetParent(_manager.Board);
        fruit.Transform.Position = position;
        fruit.Transform.ScaleTo(new System.Numerics.Vector3(item.scale, item.scale, 1f), 0.01f).SetEase(Ease.Linear);
        fruit.SetActive(true);
        return controller;
    }
}
