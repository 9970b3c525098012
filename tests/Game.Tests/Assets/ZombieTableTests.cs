/*
 * Checks the zombie table in two ways: its four rows must grow strictly in strength and value in
 * id order, and each row's canvas must agree with its sprite and rig. Both tests read the JSON
 * afresh and share nothing.
 */
namespace ZanyxMerge.Game.Tests.Assets;

public class ZombieTableTests
{
    [Fact]
    public void Zombies_get_tougher_and_worth_more_in_id_order()
    {
        var zombies = AssetFolder.Json("Data/Zombies.json").GetProperty("zombies").EnumerateArray().ToList();
        Assert.Equal(Enumerable.Range(0, 4), zombies.Select(z => z.GetProperty("id").GetInt32()));
        Assert.Equal(4, zombies.Select(z => z.GetProperty("name").GetString()).Distinct().Count());
        foreach (string rising in new[] { "score", "hp", "radius" })
        {
            // Read as double so that one loop serves the three columns; equal neighbours fail, as
            // the growth must be strict.
            var values = zombies.Select(z => z.GetProperty(rising).GetDouble()).ToList();
            Assert.True(values.Zip(values.Skip(1)).All(p => p.First < p.Second), rising + " must grow");
        }
        Assert.All(zombies, z =>
        {
            Assert.InRange(z.GetProperty("radius").GetDouble(), 0.6, 1.1);
            Assert.True(z.GetProperty("hp").GetInt32() > 0 && z.GetProperty("speed").GetDouble() > 0);
        });
    }

    [Fact]
    public void Each_zombie_sprite_is_its_canvas_size()
    {
        foreach (var z in AssetFolder.Json("Data/Zombies.json").GetProperty("zombies").EnumerateArray())
        {
            int canvas = z.GetProperty("canvas").GetInt32();
            // The one canvas number must match both sides of the PNG, so sprites are square, and
            // also the width stored in the rig.
            Assert.Equal((canvas, canvas), AssetFolder.PngSize(z.GetProperty("sprite").GetString()!));
            Assert.Equal(canvas, AssetFolder.Json(z.GetProperty("rig").GetString()!).GetProperty("width").GetInt32());
        }
    }
}
