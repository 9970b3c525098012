namespace ZanyxMerge.Platform;

/// <summary>
/// The game's own draws (shakes, blinks, bounces, particles of the UI): one generator per main thread,
/// seeded by the host, so a headless run with a given seed plays the same every time. Not thread-safe:
/// main thread only, like the rest of the game.
/// </summary>
public static class GameRandom
{
    [ThreadStatic] private static Random? t_random;

    /// <summary>This thread's generator; unseeded until <see cref="Seed"/> is called.</summary>
    public static Random Current => t_random ??= new Random();

    public static void Seed(int seed) => t_random = new Random(seed);
}
