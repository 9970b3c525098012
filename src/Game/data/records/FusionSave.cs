namespace ZanyxMerge.Game.Data;

public sealed class FusionSave
{
    /// <summary>Results opened in the video popup, oldest first, each once.</summary>
    public List<FusionSaveInformation> recentList = new();

    /// <summary>Favourite results in the order they were marked, each once.</summary>
    public List<FusionSaveInformation> favoriteList = new();
}
