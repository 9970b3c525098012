namespace Quorvel.DesignPattern;

/// <summary>
/// One instance of a plain class, made on first access. "One per process" in the game, which has a
/// single main thread; kept per thread so that parallel headless runs in tests each get their own.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    [ThreadStatic] private static T? instance;

    public static T Instance => instance ??= new T();
}
