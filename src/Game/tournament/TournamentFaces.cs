using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Who a standings line is, for the rows and the podium: the player's own profile, or a bot of the tournament.</summary>
public static class TournamentFaces
{
    public static TournamentSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.TournamentSaveData : null;

    /// <summary>The tournament id of a mode: its name.</summary>
    public static string IdOf(GameModeEnum mode) => mode.ToString();

    /// <summary>
    /// Shows <paramref name="line"/>'s name and picture. A bot missing from the bot record (a damaged record)
    /// leaves what was shown before.
    /// </summary>
    public static void Show(string tournamentId, PlayerTournamentInformation line, TournamentAvatarView? avatar, Text? name)
    {
        if (line.id == LocalPlayer.Id)
        {
            avatar?.SetupPlayer();
            if (name is not null && SaveGameController.Exists) name.Content = SaveGameController.Instance!.PlayerProfileSaveData.GetSaveData().name ?? "";
            return;
        }
        if (line.id is null || !line.id.Contains("bot_") || !SaveGameController.Exists) return;
        // Read afresh: a new season brings new bots under the same ids.
        if (SaveGameController.Instance!.BotSaveData.GetBots(tournamentId)?.GetValueOrDefault(line.id) is not { } bot) return;
        avatar?.SetupAvatar(bot.avatarIndex, bot.frameIndex, bot.backgroundIndex);
        if (name is not null) name.Content = bot.name ?? "";
    }
}
