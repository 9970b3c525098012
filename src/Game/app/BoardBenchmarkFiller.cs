using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>Fills the benchmark's board once the game manager has started.</summary>
public sealed class BoardBenchmarkFiller : Component
{
    protected override void Start() => BoardBenchmark.Fill();
}
