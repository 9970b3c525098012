namespace ZanyxMerge.AssetGen;

/// <summary>
/// One song's recipe. <see cref="Chords"/> are scale degrees (0 = tonic) of four bars, played twice;
/// <see cref="Drums"/> is "pop", "march", "shuffle" or "soft"; <see cref="Bell"/> adds an inharmonic partial to the lead.
/// </summary>
internal sealed record MusicStyle(int Bpm, int Root, bool Minor, int[] Chords, Dsp.Wave Lead, Dsp.Wave Bass, bool Bell, string Drums, float Echo, bool Pad, float Vibrato = 0);
