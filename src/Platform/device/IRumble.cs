namespace ZanyxMerge.Platform;

/// <summary>The device that vibrates: milliseconds (0 stops it) at a strength from 0 to 1.</summary>
public interface IRumble
{
    void Rumble(int milliseconds, float strength);
}
