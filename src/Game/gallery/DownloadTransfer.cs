using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// One copy of a media file from a source URL (http, https or file) to a destination, polled once a frame.
/// The body is written beside the destination and moved in only when it is whole, so a transfer that fails
/// halfway, or a write that fails, leaves the old file (or none) and nothing partial.
/// </summary>
public sealed class DownloadTransfer
{
    private readonly string _source;
    private readonly string _destination;

    public DownloadTransfer(string source, string destination)
    {
        _source = source;
        _destination = destination;
    }

    /// <summary>The last progress the request reported, 0 to 1.</summary>
    public float Progress => _progress.Value;

    public bool Succeeded { get; private set; }

    /// <summary>Why it failed; null while running or after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>True when the request itself failed (not the write).</summary>
    public bool RequestFailed { get; private set; }

    private readonly ProgressBox _progress = new();

    /// <summary>Runs the transfer; <paramref name="eachFrame"/> is called once a frame while the request runs.</summary>
    public IEnumerator Run(IHttpClient http, TimeSpan timeout, long maxBytes, Action<float> eachFrame)
    {
        var request = http.GetAsync(_source, timeout, _progress, null, maxBytes);
        while (!request.IsCompleted)
        {
            eachFrame(_progress.Value);
            yield return null;
        }
        var response = request.IsCompletedSuccessfully ? request.Result : new HttpResponse { Error = request.Exception?.GetBaseException().Message ?? "cancelled" };
        if (!response.IsSuccess)
        {
            RequestFailed = true;
            Error = response.Error ?? $"HTTP {response.StatusCode}";
            yield break;
        }
        var partial = _destination + ".partial";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_destination)!);
            File.WriteAllBytes(partial, response.Body);
            File.Move(partial, _destination, overwrite: true);
            Succeeded = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = e.Message;
            try
            {
                File.Delete(partial);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"cannot remove {partial} ({cleanup.Message})");
            }
        }
    }

    // Reported from the network layer's thread, read on the main thread.
    private sealed class ProgressBox : IProgress<float>
    {
        private float _value;

        public float Value => Volatile.Read(ref _value);

        public void Report(float value) => Volatile.Write(ref _value, value);
    }
}
