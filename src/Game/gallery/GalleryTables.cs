using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// The gallery's loaded readers, as the table registry holds them; a run without the registry (a test of one
/// scene) reads them once and keeps them in the runtime's services. The scene hands them to its components.
/// </summary>
public sealed class GalleryTables
{
    public required CategoryReader Categories { get; init; }
    public required FusionReader Fusions { get; init; }
    public required HotCategoryReader Hot { get; init; }

    public static GalleryTables Current => GameRuntime.Current.Services.GetOrCreate(static () =>
    {
        if (DataConfigLoader.Exists)
        {
            var loader = DataConfigLoader.Instance!;
            return new GalleryTables
            {
                Categories = loader.GetConfig<CategoryReader>(ConfigNameEnum.Category),
                Fusions = loader.GetConfig<FusionReader>(ConfigNameEnum.Fusion),
                Hot = loader.GetConfig<HotCategoryReader>(ConfigNameEnum.HotCategory),
            };
        }
        return new GalleryTables { Categories = Read<CategoryReader>(CategoryReader.TableName), Fusions = Read<FusionReader>(FusionReader.TableName), Hot = Read<HotCategoryReader>(HotCategoryReader.TableName) };
    });

    private static T Read<T>(string table) where T : DataLoader.Runtime.ILoad, new()
    {
        var reader = new T();
        reader.OnLoad(table);
        return reader;
    }
}
