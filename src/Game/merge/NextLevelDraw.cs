using ZanyxMerge.Platform;
namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Draws the level of the next character from the clock's millisecond: levels 0–2 until the draw is
/// widened (a merge formed level 7), levels 0–4 after. A queue of forced levels goes first.
/// </summary>
public sealed class NextLevelDraw
{
    public const int NarrowRange = 3, WideRange = 5;

    /// <summary>Forced levels above this are capped to it.</summary>
    public const int MaxForcedLevel = 10;

    /// <summary>The clock's millisecond; replaceable so tests and bots can repeat a game.</summary>
    // Without a window the seeded draw: the wall clock would make runs of one seed differ.
    public Func<int> ClockMillisecond { get; set; } = static () => Application.IsHeadless ? GameRandom.Current.Next(1000) : GameClock.LocalNow.Millisecond;

    /// <summary>Levels 0–4 may come.</summary>
    public bool Widened { get; set; }

    /// <summary>Levels to hand out before any drawn one, first entry first.</summary>
    public List<int> Forced { get; } = new();

    /// <summary>The level drawn last: the next character's.</summary>
    public int Level { get; set; }

    /// <summary>Raised with each level drawn (a replay is made of them).</summary>
    public event Action<int>? Drawn;

    public void Draw()
    {
        Level = Math.Abs(ClockMillisecond()) % (Widened ? WideRange : NarrowRange);
        Drawn?.Invoke(Level);
    }

    /// <summary>The level of the character being created: the first forced one when there is one, else the drawn one.</summary>
    public int Take()
    {
        if (Forced.Count > 0)
        {
            Level = Math.Min(Forced[0], MaxForcedLevel);
            Forced.RemoveAt(0);
        }
        return Level;
    }
}
