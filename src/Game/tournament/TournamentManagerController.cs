using System.Globalization;
using DesignPattern;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// Keeps the tournaments going while the game runs: every <see cref="CheckInterval"/> seconds it fetches the
/// trusted time, starts a missing season, ends an expired one and moves the bots. Top-tier bots stay ahead of
/// the player, close-tier ones hover around the player's score, mid-tier ones trail, casual ones creep up.
/// </summary>
public sealed class TournamentManagerController : SingletonComponent<TournamentManagerController>
{
    public const float FirstCheckDelay = 2f, CheckInterval = 180f;

    /// <summary>The number of bots a season is filled with.</summary>
    public const int BotCount = 70;

    /// <summary>The score bots start around when the player has no score of their own yet, and the least a pass measures against.</summary>
    public const int ReferenceScore = 1000;

    /// <summary>Per tier: Min..Max is the step added where a tier adds one, Max the lead beyond which the bot stops.</summary>
    public (float Min, float Max) topTierScore = (500f, 1000f), closeTierScore = (300f, 500f), midTierScore = (100f, 200f), casualTierScore = (50f, 100f);

    public BotFactoryController? botFactoryController;

    /// <summary>Bots move on every pass, however little time has passed.</summary>
    public bool isIgnoreTime;

    /// <summary>Each tournament's bots by id, read from the bot record when missing or empty.</summary>
    public readonly Dictionary<string, Dictionary<string, BotInformation>> bots = new();

    /// <summary>The source of every draw but the bot lists'.</summary>
    public Random random = Random.Shared;

    public static readonly string[] TournamentIds = [nameof(GameModeEnum.Normal), nameof(GameModeEnum.Hunting)];

    private static TournamentSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.TournamentSaveData : null;

    private static BotSaveData? BotRecord => SaveGameController.Exists ? SaveGameController.Instance!.BotSaveData : null;

    private static RealTimeController? Clock => RealTimeController.Exists ? RealTimeController.Instance : null;

    /// <summary>The manager with its factory, and the trusted clock when the scene has none.</summary>
    public static TournamentManagerController Create()
    {
        if (!RealTimeController.Exists) RealTimeController.Create();
        var root = new GameObject(nameof(TournamentManagerController));
        var manager = root.AddComponent<TournamentManagerController>();
        manager.botFactoryController = root.AddComponent<BotFactoryController>();
        return manager;
    }

    protected override void Start() => InvokeRepeating(CheckTime, FirstCheckDelay, CheckInterval);

    public void CheckTime()
    {
        var clock = Clock ?? RealTimeController.Create();
        clock.GetRealTime(UpdateBot, null);
    }

    public void UpdateBot(DateTime time)
    {
        foreach (var id in TournamentIds)
        {
            if (Record is { } record) record.Batch(() => UpdateBotTournament(id));
        }
    }

    /// <summary>One pass: a missing season is started, an expired one ended (and then left frozen), the bots of a running one moved.</summary>
    public void UpdateBotTournament(string id)
    {
        if (Record is not { } record) return;
        if (record.GetTournament(id) is null)
        {
            CreateTournament(id);
            return;
        }
        record.CheckTimeout(id);
        if (record.GetTournament(id) is not { isEnded: false, players: { } players }) return;
        int p = Math.Max(record.GetPlayerScore(id, LocalPlayer.Id), ReferenceScore);
        if (!bots.TryGetValue(id, out var known) || known.Count == 0)
        {
            known = BotRecord?.GetBots(id) ?? new Dictionary<string, BotInformation>();
            bots[id] = known;
        }
        if (known.Count == 0) return;
        foreach (var line in players.ToList())
        {
            if (line?.id is { } lineId && lineId.Contains("bot_") && lineId != LocalPlayer.Id) AddBotScore(id, line, p);
        }
        record.SortTournament(id);
        Debug.Log("Update Tournament");
    }

    /// <summary>
    /// Starts the season the trusted time falls in, with fresh bots around the player's best score; none
    /// while no trusted time is known. Replaces the tournament's earlier season, its standings and its board.
    /// </summary>
    public TournamentInformation? CreateTournament(string id)
    {
        var clock = Clock;
        if (clock is null || clock.CurrentTime.Ticks == 0 || Record is not { } record) return null;
        var start = clock.GetNearestDateDivisibleBy3();
        var end = start.AddDays(SeasonCalendar.SeasonDays);
        Debug.Log("Start date: " + start.ToString("o", CultureInfo.InvariantCulture));
        Debug.Log("End date: " + end.ToString("o", CultureInfo.InvariantCulture));

        int currentTheme = 6, nextTheme = 5;
        if (record.GetTournament(id) is { } previous)
        {
            currentTheme = previous.nextTheme;
            int themes = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.ThemeConfig.Count : 0;
            nextTheme = themes > 0 ? random.Next(0, themes) : previous.currentTheme;
            if (id == nameof(GameModeEnum.Hunting) && nextTheme == 6) nextTheme = 5;
        }
        record.CreateTournament(id, start.Ticks, end.Ticks, clock.GetSeason(), currentTheme, nextTheme);

        var list = (botFactoryController ??= GetComponent<BotFactoryController>() ?? GameObject.AddComponent<BotFactoryController>()).CreateBotList(BotCount);
        BotRecord?.AddBot(id, list);
        bots[id] = list.ToDictionary(bot => bot.id!);

        int reference = ReferenceScore;
        var allTime = SaveGameController.Instance!.RankingSaveData.GetAllTimeList();
        if (allTime.Count > 0) reference = Math.Min(allTime[0].score, ReferenceScore);
        record.Batch(() =>
        {
            foreach (var bot in list) record.AddBotToTournament(id, bot.id!, InitScore(bot, reference));
            AddPlayerToTournamentData(id);
            record.SortTournament(id);
        });
        return record.GetTournament(id);
    }

    public void AddPlayerToTournamentData(string id) => Record?.AddPlayerToTournament(id, LocalPlayer.Id);

    /// <summary>A fresh score for <paramref name="bot"/> around the player score <paramref name="p"/>; 0 for a bot without a tier or when a draw cannot be made.</summary>
    public int InitScore(BotInformation bot, int p)
    {
        try
        {
            return bot.type switch
            {
                BotTypeEnum.TopTier => p + random.Next(50, 500),
                BotTypeEnum.CloseTier => p + random.Next(-(int)(p * 0.15f), (int)(p * 0.15f)),
                BotTypeEnum.MidTier => p + random.Next(-(int)(p * 0.3f), -(int)(p * 0.1f)),
                BotTypeEnum.CasualTier => p + random.Next(-(int)(p * 0.5f), -(int)(p * 0.3f)),
                _ => 0,
            };
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Moves one bot of tournament <paramref name="id"/> against the player score <paramref name="p"/>. A bot
    /// moves only when the hours part of the time since its last change reaches a fresh draw (unless
    /// <see cref="isIgnoreTime"/>), and never past its tier's lead over the player.
    /// </summary>
    public void AddBotScore(string id, PlayerTournamentInformation line, int p)
    {
        if (line.id is null || !bots.TryGetValue(id, out var known) || !known.TryGetValue(line.id, out var bot)) return;
        var trusted = Clock?.CurrentTime ?? GameClock.TrustedUtcNow;
        int h = new TimeSpan(trusted.Ticks - line.lastUpdate).Hours;
        int s = line.score;
        switch (bot.type)
        {
            case BotTypeEnum.TopTier:
                if (TooSoon(h, random.Next(1, 4))) return;
                if (s > p)
                {
                    if (s > p + topTierScore.Max) return;
                    s += (int)Draw(topTierScore);
                }
                else s = InitScore(bot, p);
                break;
            case BotTypeEnum.CloseTier:
            case BotTypeEnum.MidTier:
                if (TooSoon(h, random.Next(1, 5))) return;
                float lead = bot.type == BotTypeEnum.CloseTier ? closeTierScore.Max : midTierScore.Max;
                if (s > p + lead) return;
                // Drawn again around the player: it may go down.
                s = InitScore(bot, p);
                break;
            case BotTypeEnum.CasualTier:
                if (TooSoon(h, random.Next(1, 5))) return;
                if (s > p + casualTierScore.Max) return;
                s += (int)Draw(casualTierScore);
                break;
        }
        line.score = s;
        Record?.UpdatePlayerScore(id, line.id, s);
    }

    private bool TooSoon(int hours, int draw) => hours < draw && !isIgnoreTime;

    private float Draw((float Min, float Max) range) => range.Min + (float)random.NextDouble() * (range.Max - range.Min);
}
