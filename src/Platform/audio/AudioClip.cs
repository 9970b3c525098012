using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace ZanyxMerge.Platform;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM: decoded once at load (WAV or Ogg Vorbis) or made
/// from generated samples. Music is a clip too; nothing streams.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Sample rates the audio device accepts.</summary>
    internal const int MinFrequency = 8000, MaxFrequency = 48000;

    private AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        Frequency = frequency;
        Length = (float)((double)(pcm.Length / channels) / frequency);
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>Interleaved samples, channel by channel within each frame.</summary>
    internal short[] Pcm { get; }

    /// <summary>The device's copy of the samples, made on first play when a device exists.</summary>
    internal SoundEffect? Effect { get; set; }

    /// <summary>A clip from generated samples in -1..1, interleaved when stereo.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Audio clips are mono or stereo");
        if (frequency is < MinFrequency or > MaxFrequency) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Sample rates run from {MinFrequency} to {MaxFrequency} Hz");
        if (samples.Length == 0 || samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not make whole {channels}-channel frames", nameof(samples));
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return new AudioClip(name, pcm, channels, frequency);
    }

    internal static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    /// <summary>A decoded file's samples; a shape the device cannot play is a fault of the file.</summary>
    internal static AudioClip FromDecoded(string path, short[] pcm, int channels, int frequency)
    {
        string file = Path.GetFileName(path);
        if (channels is not (1 or 2)) throw new InvalidDataException($"{file}: {channels} channels (mono and stereo are supported)");
        if (frequency is < MinFrequency or > MaxFrequency) throw new InvalidDataException($"{file}: sample rate {frequency} Hz (from {MinFrequency} to {MaxFrequency} Hz are supported)");
        if (pcm.Length < channels) throw new InvalidDataException($"{file}: no samples");
        return new AudioClip(Path.GetFileNameWithoutExtension(path), pcm, channels, frequency);
    }

    /// <summary>Decodes a .wav or .ogg file; a malformed one throws <see cref="InvalidDataException"/> naming it.</summary>
    internal static AudioClip Load(string path) =>
        Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? OggDecoder.Decode(path) : WavDecoder.Decode(path);

    // Resources.Load<AudioClip> must work before any audio type is touched, so the loader is in place
    // as soon as the assembly loads rather than waiting for a host to remember it.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "This library is the game's own engine, loaded only by the game and its tests")]
    internal static void RegisterLoader() => Resources.RegisterLoader<AudioClip>(Extensions, Load);

    private static readonly string[] Extensions = [".wav", ".ogg"];
}
