/*
 * Checks the JSON data tables and the image, rig and sound files they refer to, so that a wrong
 * path or a row out of order fails a test. One test reads the order and growth of the theme rows,
 * another walks the theme, zombie, background and skin tables and looks up the paths they hold.
 * The icon test covers names listed in the test itself, and the last one compares slice borders
 * with the real PNG sizes.
 */
using System.Text.Json;

namespace ZanyxMerge.Game.Tests.Assets;

public class ThemeTableTests
{
    /// <summary>
    /// The order matters as much as the names: a key's position here must equal both its row in the
    /// table and its id.
    /// </summary>
    private static readonly string[] Keys = { "blobs", "cats", "sweets", "space", "sea", "robots", "birds", "dinos", "ghosts", "veggies", "gems", "clouds", "bugs", "monsters" };

    [Fact]
    public void Themes_are_in_shop_order_with_eleven_growing_levels_each()
    {
        var themes = AssetFolder.Json("Data/Themes.json").GetProperty("themes").EnumerateArray().ToList();
        Assert.Equal(Keys, themes.Select(t => t.GetProperty("key").GetString()));
        // Ids must run 0 to 13 without gaps, in row order, so a theme's id can serve as its index.
        Assert.Equal(Enumerable.Range(0, Keys.Length), themes.Select(t => t.GetProperty("id").GetInt32()));
        Assert.Equal(0, themes[0].GetProperty("coinUnlock").GetInt32());
        foreach (var t in themes)
        {
            var levels = t.GetProperty("levels").EnumerateArray().ToList();
            Assert.Equal(11, levels.Count);
            var scores = levels.Select(l => l.GetProperty("score").GetInt32()).ToList();
            var radii = levels.Select(l => l.GetProperty("radius").GetDouble()).ToList();
            // Zipping the list with itself shifted by one pairs each level with the next, 10 pairs
            // for 11 levels. Two equal neighbours fail too.
            Assert.True(scores.Zip(scores.Skip(1)).All(p => p.First < p.Second), t + ": scores must grow");
            Assert.True(radii.Zip(radii.Skip(1)).All(p => p.First < p.Second), t + ": radii must grow");
            Assert.InRange(radii[0], 0.3, 0.4);
            // Index 10 is the last level; the count check above keeps this from running past the
            // end.
            Assert.InRange(radii[10], 2.0, 2.4);
            Assert.Equal(11, levels.Select(l => l.GetProperty("name").GetString()).Distinct().Count());
        }
    }

    [Fact]
    public void Every_file_the_tables_name_exists()
    {
        // Missing paths are collected instead of asserted one by one, so a single run reports them
        // together.
        var missing = new List<string>();
        void Check(string relative)
        {
            if (!File.Exists(AssetFolder.PathOf(relative)))
            {
                missing.Add(relative);
            }
        }
        foreach (var t in AssetFolder.Json("Data/Themes.json").GetProperty("themes").EnumerateArray())
        {
            Check(t.GetProperty("icon").GetString()!);
            Check(t.GetProperty("musicPath").GetString()!);
            foreach (var l in t.GetProperty("levels").EnumerateArray())
            {
                Check(l.GetProperty("sprite").GetString()!);
                Check(l.GetProperty("rig").GetString()!);
                // The sound column holds a name without root folder or extension, unlike sprite
                // and rig: a value x is looked up as Sounds/x.ogg.
                Check("Sounds/" + l.GetProperty("sound").GetString() + ".ogg");
            }
        }
        foreach (var z in AssetFolder.Json("Data/Zombies.json").GetProperty("zombies").EnumerateArray())
        {
            Check(z.GetProperty("sprite").GetString()!);
            Check(z.GetProperty("rig").GetString()!);
        }
        foreach (var b in AssetFolder.Json("Data/Backgrounds.json").GetProperty("backgrounds").EnumerateArray())
        {
            Check(b.GetProperty("image").GetString()!);
        }
        foreach (var slice in AssetFolder.Json("UI/skin.json").GetProperty("slices").EnumerateObject())
        {
            // The slices are an object keyed by image path, so the property name itself is the
            // file to find.
            Check(slice.Name);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Icons/Reward", "None,Coin,Star,Clean,Break,Shake,Theme,MergeCoin,avatar,frame,background")]
    [InlineData("Icons/Quest", "Q_1,Q_2,Q_3,Q_4,Q_5,Q_6,Q_7,Q_8,Q_9")]
    [InlineData("Icons/Booster", "Clean,Break,Shake,Upgrade")]
    [InlineData("Icons/Rank", "rank_0,rank_1,rank_2,rank_3,rank_4")]
    [InlineData("Profile", "avatar_1,avatar_10,frame_1,frame_10,bg_1,bg_10")]
    [InlineData("UI", "settings,sound_on,sound_off,music_on,music_off,vibration_on,vibration_off,timer_ring_back,timer_ring_fill,progress_back,progress_fill")]
    public void Icons_exist_under_the_names_the_game_asks_for(string folder, string names)
    {
        // Split does not trim, so a space after a comma in the list would become part of the file
        // name.
        Assert.All(names.Split(','), n => Assert.True(File.Exists(AssetFolder.PathOf($"{folder}/{n}.png")), $"{folder}/{n}.png"));
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_to_stretch()
    {
        foreach (var slice in AssetFolder.Json("UI/skin.json").GetProperty("slices").EnumerateObject())
        {
            var (w, h) = AssetFolder.PngSize(slice.Name);
            var b = slice.Value;
            // The comparison is strict so that at least one pixel is left between the borders: 20
            // on each side needs a width of 41 or more. The same holds for the height.
            Assert.True(b.GetProperty("left").GetInt32() + b.GetProperty("right").GetInt32() < w, slice.Name);
            Assert.True(b.GetProperty("top").GetInt32() + b.GetProperty("bottom").GetInt32() < h, slice.Name);
        }
    }
}
