namespace ZanyxMerge.Platform;

/// <summary>
/// Plays a video file into a streaming <see cref="Texture"/> at the clip's own frame rate, whatever the
/// game's: each frame takes the decoded pictures that are due (late ones are skipped, not slowed down).
/// The clock is real time, so a paused game does not freeze a clip. When a pass ends it raises
/// <see cref="LoopPointReached"/> and, when looping, starts the next pass at once (its decoder is started
/// as soon as the last frame of the pass has been read, so the loop does not stall). Without a decoder, or
/// for a file that is not a video, it raises <see cref="ErrorReceived"/> once with the reason and stops.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component ends its decoders in Stop and OnDestroy, as the engine destroys it")]
public sealed class VideoPlayer : Component
{
    // A frame clock more than this far behind (a long hitch, a debugger) jumps ahead instead of racing.
    private const double MaxLagSeconds = 0.25;

    private VideoDecoder? _decoder;
    private VideoDecoder? _nextPass;
    private string? _ffmpeg;
    private string? _ffprobe;
    private string? _path;
    private double _clock;
    private double _nextFrameAt;
    private string? _lastPath;

    /// <summary>The file to play: a path or a file:// URL.</summary>
    public string? Url { get; set; }

    public bool IsLooping { get; set; } = true;

    /// <summary>The FFmpeg programs to run, as a path or a name looked up on PATH (settings of the game).</summary>
    public string FfmpegPath { get; set; } = "ffmpeg";

    public string? FfprobePath { get; set; }

    /// <summary>Raised each time the clip reaches its end.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised once the first frame of a clip is on the texture.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised once, with the reason, when the clip cannot be played.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>The picture; null until the clip's size is known.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The whole picture as a sprite, for an image to show.</summary>
    public Sprite? Sprite { get; private set; }

    public VideoInfo? Info { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Frames put on the texture since <see cref="Play"/>, across loops.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Frames decoded but skipped because they were due together.</summary>
    public int FramesSkipped { get; private set; }

    /// <summary>Passes completed since <see cref="Play"/>.</summary>
    public int Loops { get; private set; }

    /// <summary>CPU time ffmpeg spent on the passes completed so far.</summary>
    public TimeSpan DecoderProcessorTime { get; private set; }

    public string? LastError { get; private set; }

    /// <summary>Starts <see cref="Url"/> from its first frame; false (with <see cref="ErrorReceived"/>) when it cannot.</summary>
    public bool Play()
    {
        Stop();
        LastError = null;
        FramesShown = FramesSkipped = Loops = 0;
        DecoderProcessorTime = TimeSpan.Zero;
        _path = LocalPath(Url);
        if (_path is null) return Refuse($"not a local video file: {Url}");
        if (!BoundedFile.IsRegularFile(_path)) return Refuse($"Cannot find file: {_path}");
        _ffmpeg = FfmpegLocator.Find(FfmpegPath);
        _ffprobe = _ffmpeg is null ? null : FfmpegLocator.FindProbe(_ffmpeg, FfprobePath);
        if (_ffmpeg is null || _ffprobe is null) return Refuse($"no video decoder: '{FfmpegPath}' (ffmpeg and ffprobe) is not installed or not on PATH");
        _decoder = new VideoDecoder(_ffmpeg, _ffprobe, _path, Info?.Width > 0 && _lastPath == _path ? Info : null);
        _lastPath = _path;
        _clock = 0;
        _nextFrameAt = 0;
        IsPlaying = true;
        return true;
    }

    public void Stop()
    {
        IsPlaying = false;
        _decoder?.Dispose();
        _decoder = null;
        _nextPass?.Dispose();
        _nextPass = null;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || _decoder is null) return;
        if (_decoder.Error is { } error)
        {
            Stop();
            Refuse(error);
            return;
        }
        if (Texture is null || Info != _decoder.Info)
        {
            if (_decoder.Info is not { } info) return; // still probing
            AdoptSize(info);
        }
        _clock += Time.UnscaledDeltaTime;
        if (_clock - _nextFrameAt > MaxLagSeconds) _nextFrameAt = _clock;
        byte[]? shown = null;
        while (_clock >= _nextFrameAt)
        {
            if (!_decoder.TryTake(out var frame))
            {
                if (_decoder.Finished)
                {
                    EndOfPass();
                    if (!IsPlaying) break;
                    continue;
                }
                // The decoder is behind (or still starting): the clip waits for it instead of skipping ahead.
                _clock = Math.Min(_clock, _nextFrameAt);
                break;
            }
            if (shown is not null)
            {
                _decoder.Recycle(shown);
                FramesSkipped++;
            }
            shown = frame;
            _nextFrameAt += 1.0 / Info!.FrameRate;
        }
        if (shown is not null)
        {
            bool first = FramesShown == 0;
            Texture!.SetFrame(shown);
            _decoder?.Recycle(shown);
            FramesShown++;
            if (first) Prepared?.Invoke(this);
        }
        // The pass has been read to its end: start the next one now so its first frames are ready in time.
        if (IsPlaying && IsLooping && _nextPass is null && _decoder is { } current && current.Info is { } known && current.AllRead)
        {
            _nextPass = new VideoDecoder(_ffmpeg!, _ffprobe!, _path!, known);
        }
    }

    private void EndOfPass()
    {
        Loops++;
        DecoderProcessorTime += _decoder!.DecoderProcessorTime;
        _decoder.Dispose();
        _decoder = null;
        LoopPointReached?.Invoke(this);
        if (!IsLooping || !IsPlaying)
        {
            IsPlaying = false;
            return;
        }
        _decoder = _nextPass ?? new VideoDecoder(_ffmpeg!, _ffprobe!, _path!, Info);
        _nextPass = null;
    }

    private void AdoptSize(VideoInfo info)
    {
        Info = info;
        if (Texture is { } old && old.Width == info.Width && old.Height == info.Height) return;
        Texture?.ReleaseGpu();
        Texture = Texture.CreateStreaming("Video " + Path.GetFileNameWithoutExtension(_path), info.Width, info.Height);
        Sprite = Sprite.Create(Texture);
    }

    private bool Refuse(string reason)
    {
        LastError = reason;
        IsPlaying = false;
        ErrorReceived?.Invoke(this, reason);
        return false;
    }

    /// <summary>The local path of a plain path or a file:// URL; null for any other address.</summary>
    internal static string? LocalPath(string? location)
    {
        if (string.IsNullOrWhiteSpace(location)) return null;
        if (location.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            return Uri.TryCreate(location, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : null;
        }
        if (location.Contains("://", StringComparison.Ordinal)) return null;
        return Path.GetFullPath(location);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        Texture?.ReleaseGpu();
    }
}
