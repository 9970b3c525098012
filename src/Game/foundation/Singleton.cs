using ZanyxMerge.Platform;

namespace Quorvel.DesignPattern;

/// <summary>
/// One instance of a plain class, made on first access and kept in the current runtime's services: one
/// per game, so parallel headless runs each get their own, and it goes with its runtime.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    public static T Instance => GameRuntime.Current.Services.GetOrCreate<T>();
}
