using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// While the window and its graphics start (a few hundred milliseconds in which the main thread waits on
/// the windowing system), a worker pays what the way to the first frame costs once per process: the first
/// use of SQLite and of the JSON serializer, then the lasting services and the first scene built and run for
/// a few frames in a <see cref="WarmupHost"/>. The main thread then finds their types loaded and their code
/// ready.
/// </summary>
public static class StartupWarmup
{
    /// <summary>Game time the first scene runs for in the rehearsal: its first frames, whose components start.</summary>
    private const float FirstSceneSeconds = 0.05f;

    /// <param name="firstScene">The scene the window opens on.</param>
    /// <param name="dataPath">The player's data folder, whose settings say whether to rehearse (nothing in it is changed).</param>
    public static void Begin(string firstScene, string dataPath) =>
        new Thread(() => Run(firstScene, dataPath)) { IsBackground = true, Name = "Start-up warm-up" }.Start();

    private static void Run(string firstScene, string dataPath)
    {
        try
        {
            PreferenceStore.WarmUp();
        }
        catch (Exception)
        {
            // Only a head start: whatever failed here fails again, and is reported, where the game needs it.
            return;
        }
        // Reading the settings is the serializer's first use.
        WarmupHost.Begin(host =>
        {
            if (GameSettings.Load(dataPath).sceneWarmup) SceneWarmup.Rehearse(host, FirstSceneSeconds, firstScene);
        });
    }
}
