/*
 * Builds four JSON tables from the same lists and path helpers that the art writers use, so that
 * the data points at the files they produce. In the background, zombie and theme tables an entry's
 * id is its position in the source list, so inserting or reordering entries changes the ids after
 * that point. The four writes don't depend on each other.
 */
namespace ZanyxMerge.AssetGen;

/// <summary>Writes the ladder, zombie and background tables the game reads from Data/.</summary>
internal static class DataWriter
{
    public static void Write()
    {
        JsonOut.Write("Data/ProfileItems.json", w =>
        {
            w.WriteStartObject();
            // One loop serves the three lists: each tuple gives the JSON array's name, the image
            // prefix and how many items start unlocked.
            foreach (var (list, prefix, free) in new[] { ("avatarList", "avatar", ProfileArt.FreeAvatars), ("frameList", "frame", ProfileArt.FreeFrames), ("backgroundList", "bg", ProfileArt.FreeBackdrops) })
            {
                w.WriteStartArray(list);
                // Numbering starts at 1 to match the image names, so the test below unlocks
                // exactly the first free items: with free at 2, items 1 and 2 are open and 3 is
                // locked.
                for (int i = 1; i <= ProfileArt.Count; i++)
                {
                    w.WriteStartObject();
                    w.WriteString("image", $"Profile/{prefix}_{i}");
                    w.WriteBoolean("isUnlock", i <= free);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        });
        JsonOut.Write("Data/Backgrounds.json", w =>
        {
            w.WriteStartObject();
            w.WriteStartArray("backgrounds");
            for (int id = 0; id < BoardArt.Backgrounds.Length; id++)
            {
                w.WriteStartObject();
                w.WriteNumber("id", id);
                w.WriteString("name", BoardArt.Backgrounds[id].Name);
                w.WriteNumber("coinUnlock", BoardArt.Backgrounds[id].Price);
                w.WriteString("image", BoardArt.BackgroundPath(id));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
        JsonOut.Write("Data/Zombies.json", w =>
        {
            w.WriteStartObject();
            // The body's radius as a share of the canvas width, the same ratio the effect rigs are
            // given. It doesn't depend on the pixel size, so one figure covers canvases of 256 and
            // 384.
            w.WriteNumber("bodyRadius", Math.Round(ThemeArt.BodyR / Raster.Units, 5));
            w.WriteStartArray("zombies");
            for (int id = 0; id < ZombieCast.All.Count; id++)
            {
                var z = ZombieCast.All[id];
                string dir = ZombieWriter.DirOf(id);
                w.WriteStartObject();
                w.WriteNumber("id", id);
                w.WriteString("name", z.Name);
                w.WriteNumber("score", z.Score);
                w.WriteNumber("hp", z.Hp);
                // World units per second when walking, and the physics circle in world units.
                w.Num("speed", z.Speed);
                w.Num("radius", z.Radius);
                w.Num("scaleOffset", 1);
                w.WriteString("rig", $"{dir}/rig.json");
                w.WriteString("sprite", $"{dir}/full.png");
                // Asks the zombie writer for the size instead of repeating a number here.
                w.WriteNumber("canvas", ZombieWriter.CanvasOf(z));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
        JsonOut.Write("Data/Themes.json", w =>
        {
            w.WriteStartObject();
            w.WriteNumber("bodyRadius", Math.Round(ThemeArt.BodyR / Raster.Units, 5));
            w.WriteStartArray("themes");
            for (int id = 0; id < Catalog.Themes.Count; id++)
            {
                var t = Catalog.Themes[id];
                w.WriteStartObject();
                w.WriteNumber("id", id);
                w.WriteString("key", t.Key);
                w.WriteString("name", t.Title);
                // Prices sit in a separate array matched by index: fourteen for fourteen themes. A
                // theme added without a price would stop the run here with an index error.
                w.WriteNumber("coinUnlock", Catalog.ThemePrices[id]);
                w.WriteString("music", t.Key);
                w.WriteString("musicPath", $"Sounds/{t.Key}.ogg");
                w.WriteString("icon", $"Characters/{t.Key}/icon.png");
                w.WriteStartArray("levels");
                // Scores has eleven entries, for levels 0 to 10, so a theme with a twelfth level
                // would fail at the score below.
                for (int level = 0; level < t.Levels.Count; level++)
                {
                    string dir = CharacterWriter.DirOf(t, level);
                    w.WriteStartObject();
                    w.WriteNumber("level", level);
                    w.WriteString("name", t.Levels[level].Name);
                    w.WriteNumber("score", Catalog.Scores[level]);
                    w.Num("scaleOffset", 1);
                    // Computed from the level alone, so all themes share one ladder of sizes: 0.35
                    // at level 0, 2.2 at level 10.
                    w.Num("radius", Catalog.RadiusOf(level));
                    // The voice path carries no extension, unlike the music path above and the
                    // picture and rig paths below.
                    w.WriteString("sound", $"Voices/{t.Key}_{level}");
                    w.WriteString("sprite", $"{dir}/full.png");
                    w.WriteString("rig", $"{dir}/rig.json");
                    w.WriteNumber("canvas", CharacterWriter.CanvasOf(level));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
    }
}
