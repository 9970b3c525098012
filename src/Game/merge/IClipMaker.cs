namespace ZanyxMerge.Game.Merge;

/// <summary>Makes video clips of replays away from the game's thread; installed by the program.</summary>
public interface IClipMaker
{
    /// <summary>The clip being made, if one is.</summary>
    ClipJob? Current { get; }

    /// <summary>Starts a clip of <paramref name="span"/> of <paramref name="record"/>, named <paramref name="name"/>; null with the reason when it cannot start.</summary>
    ClipJob? Start(ReplayRecord record, ClipSpan span, string name, out string? problem);
}
