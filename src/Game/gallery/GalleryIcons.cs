using ZanyxMerge.Game.Economy;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A character's icon: "Icons/Gallery/" + its id, for ids that are plain names.</summary>
public static class GalleryIcons
{
    public static Sprite? Of(string id) => MediaFolders.Refusal(id) is null ? Utils.GetIcon("Gallery/" + id) : null;
}
