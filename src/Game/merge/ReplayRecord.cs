using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// What plays one board session again exactly: how the board began (mode, theme, size, the board it rebuilt,
/// the seed of its own draws, the phase of the fixed step), the length of its frames, the levels drawn, every
/// drop and every other thing the player did, frame by frame, and how it ended. Kept as JSON under
/// <c>&lt;data&gt;/replays/</c>; <see cref="check"/> refuses a file edited or cut short.
/// </summary>
public sealed class ReplayRecord
{
    /// <summary>Raised when the layout of this record changes; an older file is then refused.</summary>
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;

    /// <summary>The game's version that recorded it, to say why a file from another build no longer plays the same.</summary>
    public string build = "";

    /// <summary>When the game began, UTC ticks.</summary>
    public long startedTicks;

    public GameModeEnum mode;
    public int themeId;
    public float objectScale = 1f;

    /// <summary>Seed of the board's own draws (the shake's tosses).</summary>
    public int seed;

    /// <summary>Seconds of every frame the board saw; a replay runs frames of this length.</summary>
    public float frameSeconds;

    public float fixedSeconds;

    /// <summary>Seconds the fixed step owed at the board's first frame.</summary>
    public double fixedOwed;

    /// <summary>The board and score the game continued from (empty for a new game).</summary>
    public List<MergoSaveItem> startItems = new();

    public int startScore;

    /// <summary>The level of every draw of the next character, in order.</summary>
    public List<int> draws = new();

    public List<ReplayDrop> drops = new();

    /// <summary>Boosters, picks, revivals and dialogs over the board, in frame order.</summary>
    public List<ReplayEvent> events = new();

    /// <summary>Frames the board ran, to where it was kept last.</summary>
    public int endFrame;

    /// <summary>The game was over (not left on the board) when kept last.</summary>
    public bool gameOver;

    public int score;

    /// <summary>The board as it stood at <see cref="endFrame"/>.</summary>
    public List<MergoSaveItem> board = new();

    /// <summary>SHA-256 of the record written with this field empty, in hexadecimal.</summary>
    public string check = "";
}
