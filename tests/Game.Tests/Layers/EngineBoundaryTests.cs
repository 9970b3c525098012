using ZanyxMerge.Game.App;

namespace ZanyxMerge.Game.Tests.Layers;

public sealed class EngineBoundaryTests
{
    // Platform keeps these libraries' compile assets to itself, so the game cannot name their types; the
    // compiler refuses it, and this catches the day that setting is lost and someone uses one anyway.
    [Theory]
    [InlineData("MonoGame.Framework")]
    [InlineData("Aether.Physics2D")]
    [InlineData("FontStashSharp")]
    [InlineData("NVorbis")]
    [InlineData("Microsoft.Data.Sqlite")]
    public void TheGameUsesNoEngineLibraryDirectly(string library)
    {
        var referenced = typeof(GameApp).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(referenced, name => name!.StartsWith(library, StringComparison.Ordinal));
        Assert.Contains("ZanyxMerge.Platform", referenced);
    }
}
