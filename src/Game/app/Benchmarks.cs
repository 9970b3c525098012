/*
 * Picks a benchmark by its exact, case-sensitive name, runs it to the end and only then prints the
 * line it returns. The result is 0 once that line is out, even when the board run found no
 * display, and 64 for an unknown name.
 */
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>`--bench NAME`: each benchmark prints one JSON line with name, medianUs, p99Us and figures of its own.</summary>
public static class Benchmarks
{
    public static int Run(string name)
    {
        switch (name)
        {
            case "physics":
                Console.WriteLine(PhysicsPileBenchmark.Run());
                return 0;
            case "board":
                Console.WriteLine(BoardBenchmark.Run());
                return 0;
            case "ui":
                Console.WriteLine(UiBenchmark.Run(host =>
                {
                    // Registration comes first because the scene is then loaded by its name.
                    GameApp.RegisterScenes();
                    host.LoadScene(UiShowcaseScene.Name);
                }));
                return 0;
            case "start":
                Console.WriteLine(StartBenchmark.Run());
                return 0;
            case "switch":
                Console.WriteLine(SwitchBenchmark.Run());
                return 0;
            case "tournament":
                Console.WriteLine(TournamentBenchmark.Run());
                return 0;
            case "video":
                var settings = Foundation.GameSettings.Defaults();
                // The tool paths come from the default settings, so an operator's own paths have
                // no effect here.
                Console.WriteLine(VideoBenchmark.Run(Path.Combine(Resources.Root, "StreamingAssets", "video", "fusion_01.mp4"), settings.ffmpegPath, settings.ffprobePath));
                return 0;
            default:
                // Goes to the error stream, so standard output carries only results.
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: physics, board, ui, tournament, video, start, switch");
                return 64;
        }
    }
}
