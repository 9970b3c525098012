using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Fills the showcase's level bar and drains its HP bar in steps, starting over when they end.</summary>
public sealed class ShowcaseBars : Component
{
    public LevelProgressController? level;
    public HPProgressController? hp;

    protected override void Start()
    {
        level?.Initialize(100f, 0f, 35f);
        hp?.Initialize(100f, 0f, 80f);
        level?.SetUpgradeLevel(() => level.Initialize(100f, 0f, 10f));
        hp?.SetCompleted(() => hp.Initialize(100f, 0f, 100f));
        InvokeRepeating(Step, 0.6f, 1.6f);
    }

    private void Step()
    {
        level?.AddProgress(22f, true);
        hp?.AddProgress(18f, true);
    }
}
