namespace ZanyxMerge.Platform;

/// <summary>
/// The game's own draws (shakes, blinks, bounces, particles of the UI): one generator per runtime, seeded
/// by the host, so a headless run with a given seed plays the same every time. Main thread only, like the
/// rest of the game.
/// </summary>
public static class GameRandom
{
    /// <summary>The runtime's generator; unseeded until <see cref="Seed"/> is called.</summary>
    public static Random Current => GameRuntime.Current.Services.GetOrCreate(static () => new Random());

    public static void Seed(int seed) => GameRuntime.Current.Services.Set(new Random(seed));
}
