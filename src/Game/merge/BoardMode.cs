using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The mode of play a board is built with: the theme and ladder it plays, the size of its characters,
/// where its board is kept and its score banked, the popups that end it and whether the booster bar
/// belongs to it. A new kind of board is a new mode (and, for new rules, a subclass of the manager).
/// </summary>
public abstract class BoardMode
{
    /// <summary>The configuration's mode this object plays.</summary>
    public abstract GameModeEnum Kind { get; }

    /// <summary>The mode's number in analytics event names.</summary>
    public int Number => (int)Kind;

    /// <summary>The theme whose ladder is played.</summary>
    public abstract int ThemeId { get; }

    public abstract MergoZanyxSciptable? Ladder { get; }

    /// <summary>Size factor of every character of the game.</summary>
    public abstract float ObjectScale { get; }

    /// <summary>The board saved from an earlier session, with its score; null when there is none to rebuild.</summary>
    public abstract SavedBoard? LoadBoard();

    /// <summary>Keeps the board as it stands now.</summary>
    public abstract void SaveBoard(List<MergoSaveItem> items, int score);

    /// <summary>The total a finished game is banked into, as it stands now.</summary>
    public abstract int BankedTotal { get; }

    /// <summary>Banks a finished game's score and forgets its board; answers the new total.</summary>
    public abstract int Bank(int score);

    /// <summary>Leaves the result for a new game of the same mode.</summary>
    public abstract void PlayAgain();

    /// <summary>Puts the board's manager, built with this mode, on its object.</summary>
    public MergoGameManager AddManager(GameObject host)
    {
        var manager = CreateManager(host);
        manager.Mode = this;
        return manager;
    }

    /// <summary>A mode with rules of its own gives its subclass of the manager here.</summary>
    protected virtual MergoGameManager CreateManager(GameObject host) => host.AddComponent<MergoGameManager>();

    /// <summary>The game is over: the popup offering a revival.</summary>
    public virtual void ShowFailPopup() => PopupManager.Instance?.ShowPopup<MergoFailPopup>();

    /// <summary>The revival countdown ran out: the popup with the result.</summary>
    public virtual void ShowResultPopup() => PopupManager.Instance?.ShowPopup<LosePopup>();

    /// <summary>Whether high merges pay their coins and unlock their characters, and the best score rises (not while a replay is watched).</summary>
    public virtual bool PaysRewards => true;

    /// <summary>Whether the booster bar shows from the first drop; <paramref name="firstOpen"/>: an earlier game formed a high level.</summary>
    public abstract bool BoosterBarAtStart(bool firstOpen);

    /// <summary>Whether a merge forming a high level brings the booster bar in.</summary>
    public abstract bool BoosterBarOnMerge { get; }

    /// <summary>The mode of the board in play; the endless one when no board is running.</summary>
    public static BoardMode InPlay => MergoGameManager.Exists ? MergoGameManager.Instance!.Mode : For(GameModeEnum.Endless);

    /// <summary>The mode the buttons that open a game chose.</summary>
    public static BoardMode OfConfiguration() => For(QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.GameMode : GameModeEnum.Endless);

    /// <summary>The mode object of a configuration's mode; a mode with no board of its own yet plays the endless one, with a warning.</summary>
    public static BoardMode For(GameModeEnum kind)
    {
        switch (kind)
        {
            case GameModeEnum.Endless:
                return new EndlessMode();
            default:
                Debug.LogWarning($"No board is built for the {kind} mode yet; playing the endless board");
                return new EndlessMode();
        }
    }
}
