using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>The gallery's loaded readers, made once a run and kept in the runtime's services: the scene hands them to its components.</summary>
public sealed class GalleryTables
{
    public CategoryReader Categories { get; } = new();
    public FusionReader Fusions { get; } = new();
    public HotCategoryReader Hot { get; } = new();

    public static GalleryTables Current => GameRuntime.Current.Services.GetOrCreate(static () =>
    {
        var tables = new GalleryTables();
        tables.Categories.OnLoad(CategoryReader.TableName);
        tables.Fusions.OnLoad(FusionReader.TableName);
        tables.Hot.OnLoad(HotCategoryReader.TableName);
        return tables;
    });
}
