using System.Collections.Concurrent;
using System.Threading.Channels;

namespace ZanyxMerge.Platform;

/// <summary>
/// Decodes one pass of a video file through ffmpeg, as raw RGBA frames read off its output pipe on a pool
/// thread. At most <see cref="QueuedFrames"/> frames wait for the main thread, so memory stays a few frames
/// whatever the clip's length; the reader blocks until the player takes one. The size and frame rate come
/// from ffprobe first (or from the previous pass of the same file).
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int QueuedFrames = 3;

    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(QueuedFrames) { SingleReader = true, SingleWriter = true });
    private readonly ConcurrentBag<byte[]> _spare = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _run;
    private volatile VideoInfo? _info;
    private volatile string? _error;
    private volatile bool _allRead;
    private long _decoderCpuTicks;

    public VideoDecoder(string ffmpeg, string ffprobe, string path, VideoInfo? known = null)
    {
        _info = known;
        _run = Task.Run(() => RunAsync(ffmpeg, ffprobe, path, known));
    }

    /// <summary>Null until the prober has answered.</summary>
    public VideoInfo? Info => _info;

    /// <summary>Why decoding failed; null while it goes well.</summary>
    public string? Error => _error;

    /// <summary>True once every frame of the pass has been read and taken.</summary>
    public bool Finished => _frames.Reader.Completion.IsCompleted && _error is null;

    /// <summary>True once ffmpeg has written its last frame (some may still wait in the queue).</summary>
    public bool AllRead => _allRead;

    /// <summary>CPU time ffmpeg used on this pass, as last read while it ran.</summary>
    public TimeSpan DecoderProcessorTime => TimeSpan.FromTicks(Interlocked.Read(ref _decoderCpuTicks));

    /// <summary>The next decoded frame, when one is ready; hand it back with <see cref="Recycle"/>.</summary>
    public bool TryTake(out byte[] frame) => _frames.Reader.TryRead(out frame!);

    public void Recycle(byte[] frame) => _spare.Add(frame);

    private async Task RunAsync(string ffmpeg, string ffprobe, string path, VideoInfo? known)
    {
        try
        {
            var info = known;
            if (info is null)
            {
                (info, var probeError) = await VideoProbe.ReadAsync(ffprobe, path).ConfigureAwait(false);
                if (info is null)
                {
                    Fail(probeError ?? $"cannot read {path}");
                    return;
                }
                _info = info;
            }
            await DecodeAsync(ffmpeg, path, info).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            _frames.Writer.TryComplete();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever went wrong on the pool thread ends the pass with its reason, never a player left waiting.
            Fail($"decoding {path} failed ({e.GetType().Name}: {e.Message})");
        }
        finally
        {
            _frames.Writer.TryComplete();
        }
    }

    private async Task DecodeAsync(string ffmpeg, string path, VideoInfo info)
    {
        string[] args = ["-v", "error", "-nostdin", "-i", path, "-map", "0:v:0", "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "-"];
        using var process = FfmpegProcess.Start(ffmpeg, args, false, out var startError);
        if (process is null)
        {
            Fail(startError!);
            return;
        }
        int frameBytes = info.Width * info.Height * 4;
        int frames = 0;
        var output = process.Output;
        while (true)
        {
            var buffer = _spare.TryTake(out var reused) && reused.Length == frameBytes ? reused : new byte[frameBytes];
            int filled = await ReadFullAsync(output, buffer, _stop.Token).ConfigureAwait(false);
            if (filled < frameBytes) break; // the end (a short tail is not a frame)
            // Read while ffmpeg is still there: after its last frame it is gone and keeps no count.
            if (process.ProcessorTime is { Ticks: > 0 } cpu) Interlocked.Exchange(ref _decoderCpuTicks, cpu.Ticks);
            await _frames.Writer.WriteAsync(buffer, _stop.Token).ConfigureAwait(false);
            frames++;
        }
        _allRead = true;
        var exit = await process.WaitAsync(ExitWait).ConfigureAwait(false);
        var errors = await process.ErrorsAsync().ConfigureAwait(false);
        // A truncated file still gives the frames before the damage: those play, and the pass ends there.
        if (frames == 0)
        {
            Fail($"no frame could be decoded from {path} ({(errors.Length > 0 ? errors.Split('\n')[^1] : $"ffmpeg exit {exit}")})");
            return;
        }
        if (exit != 0 && errors.Length > 0) Debug.LogWarning($"Video {path} ends early after {frames} frames: {errors.Split('\n')[^1]}");
        _frames.Writer.TryComplete();
    }

    private static async Task<int> ReadFullAsync(Stream stream, byte[] buffer, CancellationToken cancellation)
    {
        int filled = 0;
        while (filled < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(filled), cancellation).ConfigureAwait(false);
            if (read == 0) break;
            filled += read;
        }
        return filled;
    }

    private void Fail(string reason)
    {
        _error = reason;
        _frames.Writer.TryComplete();
    }

    public void Dispose()
    {
        _stop.Cancel();
        // The reader may be blocked on a full queue or on the pipe: cancelling frees it, and disposing the
        // process (inside the task) ends ffmpeg.
        _run.ContinueWith(static (_, state) => ((CancellationTokenSource)state!).Dispose(), _stop, TaskScheduler.Default);
    }
}
