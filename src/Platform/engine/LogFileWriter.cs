using System.Collections.Concurrent;

namespace ZanyxMerge.Platform;

/// <summary>
/// Writes log lines to a file on a thread of its own, so a frame never waits for the disk. The queue is
/// bounded: when the disk falls that far behind, further lines are counted and dropped rather than held,
/// and the count is written once the queue drains. <see cref="Flush"/> waits until every queued line is
/// on disk (at exit and after an error, so the line that explains a crash is not lost).
/// </summary>
internal sealed class LogFileWriter : IDisposable
{
    private readonly BlockingCollection<string> _lines;
    private readonly StreamWriter _file;
    private readonly Thread _thread;
    private readonly object _flushGate = new();
    private long _queued;
    private long _written;
    private long _flushed;
    private int _dropped;

    public LogFileWriter(string path, int capacity)
    {
        _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        _lines = new BlockingCollection<string>(new ConcurrentQueue<string>(), Math.Max(1, capacity));
        _thread = new Thread(Run) { IsBackground = true, Name = "log writer" };
        _thread.Start();
    }

    /// <summary>Queues a line; never blocks.</summary>
    public void Enqueue(string line)
    {
        if (_lines.IsAddingCompleted) return;
        if (_lines.TryAdd(line))
        {
            Interlocked.Increment(ref _queued);
            return;
        }
        Interlocked.Increment(ref _dropped);
    }

    /// <summary>Waits until the lines queued so far are written and the file is flushed.</summary>
    public void Flush(TimeSpan timeout)
    {
        long target = Interlocked.Read(ref _queued);
        // A span, not a date: measured on the monotonic timer, which no clock change moves.
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        lock (_flushGate)
        {
            while (Interlocked.Read(ref _flushed) < target && _thread.IsAlive)
            {
                var left = timeout - System.Diagnostics.Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero) return;
                Monitor.Wait(_flushGate, left);
            }
        }
    }

    private void Run()
    {
        try
        {
            foreach (var line in _lines.GetConsumingEnumerable())
            {
                _file.WriteLine(line);
                int dropped = Interlocked.Exchange(ref _dropped, 0);
                if (dropped > 0) _file.WriteLine($"[warning] {dropped} log line(s) dropped: the disk fell behind");
                MarkWritten();
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"[warning] the log file stopped: {e.Message}");
        }
        finally
        {
            lock (_flushGate) Monitor.PulseAll(_flushGate);
        }
    }

    // The file is flushed whenever the queue runs dry: a quiet log is a complete one.
    private void MarkWritten()
    {
        long written = Interlocked.Increment(ref _written);
        if (_lines.Count > 0) return;
        _file.Flush();
        Interlocked.Exchange(ref _flushed, written);
        lock (_flushGate) Monitor.PulseAll(_flushGate);
    }

    public void Dispose()
    {
        _lines.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(5));
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
            // The disk refused the last lines; nothing more can be done at exit.
        }
        _lines.Dispose();
    }
}
