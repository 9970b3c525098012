using System.Runtime.CompilerServices;

namespace ZanyxMerge.CloudSupport;

/// <summary>
/// The test servers and the game's HTTP answer on the thread pool, while the tests beside them step headless
/// games and hold a pool thread each. The pool grows by about a thread a second when it runs short, so a
/// loopback request could wait past its time-out; starting with enough threads keeps answers prompt.
/// </summary>
internal static class LoopbackThreads
{
    [ModuleInitializer]
    internal static void Reserve()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int wanted = Math.Max(64, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(Math.Max(workers, wanted), Math.Max(io, wanted));
    }
}
