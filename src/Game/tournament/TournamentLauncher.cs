using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The way into the tournament's board from any screen.</summary>
public static class TournamentLauncher
{
    public const string SceneName = "Tournament";

    /// <summary>Sets the mode and opens the "Tournament" scene (which plays the season theme's music).</summary>
    public static void Open() => Open(GameModeEnum.Normal);

    /// <summary>Sets the mode and opens the scene of tournament <paramref name="mode"/>, keeping its saved board.</summary>
    public static void Open(GameModeEnum mode)
    {
        if (QzMergoGameConfig.Exists) QzMergoGameConfig.Instance!.GameMode = mode;
        CutsceneManager.Open(SceneOf(mode));
    }

    /// <summary>The scene that plays tournament <paramref name="mode"/>: "Hunting" for the hunting one, else "Tournament".</summary>
    public static string SceneOf(GameModeEnum mode) => mode == GameModeEnum.Hunting ? OpenGameButton.HuntingScene : SceneName;

    /// <summary>The music of <paramref name="mode"/>'s season theme, looping, at 0.8.</summary>
    public static void PlayThemeMusic(TournamentMode mode)
    {
        if (!QzMergoGameConfig.Exists || !SoundController.Exists) return;
        var config = QzMergoGameConfig.Instance!;
        int theme = mode.ThemeId;
        if (theme < 0 || theme >= config.ThemeConfig.Count) return;
        var themeConfig = config.GetThemeConfig(theme);
        themeConfig.EnsureContentLoaded();
        if (themeConfig.audioClip is { } clip) SoundController.Instance!.PlayMusic(clip.Name, true, 0.8f);
    }

    /// <summary>The local player's place in tournament <paramref name="id"/>; 100 when absent.</summary>
    public static int PlayerRank(string id) =>
        SaveGameController.Exists ? SaveGameController.Instance!.TournamentSaveData.GetPlayerRank(id, LocalPlayer.Id) : TournamentSaveData.AbsentRank;
}
