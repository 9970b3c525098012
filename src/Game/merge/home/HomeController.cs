using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The home screen's start: a second after it opens, the last game's lose flag is cleared for the next game.</summary>
public sealed class HomeController : Component
{
    public const float StartDelay = 1f;

    protected override void Start() => Invoke(ClearLose, StartDelay);

    private static void ClearLose()
    {
        if (GameDataController.Exists) GameDataController.Instance!.isLoseGame = false;
    }
}
