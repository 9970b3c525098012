/*
 * Checks the flag images as shipped: their number, names, size in pixels, total weight and licence
 * text.
 */
using System.Text.RegularExpressions;

namespace ZanyxMerge.Game.Tests.Assets;

public sealed class FlagSetTests
{
    [Fact]
    public void TheShippedFlagsAreSmallPngsNamedByCountryCodeWithTheirLicenceBeside()
    {
        var folder = AssetFolder.PathOf("Flags");
        var flags = Directory.GetFiles(folder, "*.png");

        Assert.InRange(flags.Length, 240, 260);
        Assert.All(flags, path =>
        {
            Assert.Matches(new Regex("^[a-z]{2}$"), Path.GetFileNameWithoutExtension(path));
            Assert.Equal((64, 48), AssetFolder.PngSize(Path.Combine("Flags", Path.GetFileName(path))));
        });
        // The paths match as strings because GetFiles puts the same folder text before each name.
        foreach (var code in new[] { "us", "gb", "fr", "de", "jp", "br", "vn", "in" }) Assert.Contains(Path.Combine(folder, code + ".png"), flags);
        // The lower bound of 1 refuses empty files, and the upper one holds the whole set to
        // 400,000 bytes.
        Assert.InRange(flags.Sum(f => new FileInfo(f).Length), 1, 400_000);
        Assert.Contains("public domain", File.ReadAllText(Path.Combine(folder, "LICENSE.txt")));
    }
}
