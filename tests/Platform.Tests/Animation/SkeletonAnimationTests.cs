/*
 * Checks skeleton playback and rig loading: event and completion times, layered tracks, skin
 * changes and the refusal of broken rigs. The playback tests start a HeadlessHost with 0.05 s
 * frames, give a new SkeletonAnimation the rig parsed by Data, then step the host and read the log
 * or the pose. The loading test instead writes a file under Resources.Root and goes through
 * SkeletonData.Load.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Animation;

public sealed class SkeletonAnimationTests
{
    // A two-bone rig: "Wave" (looping 1 s, event "tick" at 0 and 0.5), "Pop" (0.4 s once, event "pop" at 0.2),
    // and a second skin that swaps the body picture.
    internal const string Rig = """
    {"format":"zanyx-rig","version":1,"name":"test","width":100,"height":100,"bodyRadius":0.4,
     "bones":[{"name":"root","parent":null,"x":0,"y":0,"rotation":0,"scaleX":1,"scaleY":1},
              {"name":"arm","parent":"root","x":10,"y":0,"rotation":0,"scaleX":1,"scaleY":1}],
     "slots":[{"name":"body","bone":"root","attachment":"body","color":"ffffffff"},
              {"name":"hand","bone":"arm","attachment":"open","color":"ffffffff"}],
     "skins":{"default":{"body":{"body":{"image":"body.png","x":0,"y":0,"width":100,"height":100}},
                         "hand":{"open":{"image":"open.png","x":0,"y":0,"width":10,"height":10},
                                 "fist":{"image":"fist.png","x":0,"y":0,"width":10,"height":10}}},
              "gold":{"body":{"body":{"image":"gold.png","x":0,"y":0,"width":100,"height":100}},
                      "hand":{"open":{"image":"open.png","x":0,"y":0,"width":10,"height":10}}}},
     "events":["tick","pop"],
     "clips":{"Wave":{"duration":1,"loop":true,
                      "bones":{"arm":{"rotate":[{"time":0,"angle":0,"curve":"linear"},{"time":1,"angle":90}]}},
                      "events":[{"time":0,"name":"tick"},{"time":0.5,"name":"tick"}]},
              "Pop":{"duration":0.4,"loop":false,
                     "slots":{"hand":{"attachment":[{"time":0,"name":"fist"}]}},
                     "events":[{"time":0.2,"name":"pop"}]}}}
    """;

    /// <summary>
    /// Answers every image name with a sprite over one small blank texture, so the rig parses
    /// without picture files. The pixel array must hold 4 * 4 = 16 entries to match the texture
    /// size.
    /// </summary>
    internal static SkeletonData Data()
    {
        var texture = Texture.FromPixels("part", 4, 4, new uint[16]);
        return SkeletonData.Parse(Rig, "test", image => Sprite.Create(texture, 1f));
    }

    [Fact]
    public void PlaysANamedClipReportsEventsAndCompletionAtTheirTimesAndIgnoresUnknownNames()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var skeleton = new GameObject("s").AddComponent<SkeletonAnimation>();
        skeleton.Data = Data();
        var log = new List<string>();
        skeleton.EventFired += (_, name) => log.Add($"{name}@{Time.GameTime:0.00}");
        skeleton.TrackCompleted += entry => log.Add($"{entry.ClipName} complete@{Time.GameTime:0.00}");

        var wave = skeleton.SetAnimation(0, "Wave", true)!;
        // An unknown clip gives null and leaves the entry that is already playing in place.
        Assert.Null(skeleton.SetAnimation(0, "Dance", true));
        Assert.Same(wave, skeleton.GetCurrent(0));

        host.Step(1.2f);
        // An event at clip time 0 is reported on the first frame, hence 0.05. When the loop wraps
        // at 1.00, the completion comes before the next round's opening tick, though both carry
        // the same time.
        Assert.Equal(new[] { "tick@0.05", "tick@0.50", "Wave complete@1.00", "tick@1.00" }, log.Take(4));

        log.Clear();
        var pop = skeleton.SetAnimation(0, "Pop", false)!;
        host.Step(0.6f);
        // Pop starts at 1.20, so its event at 0.2 falls on 1.40 and its end at 0.4 on 1.60. The
        // step runs on to 1.80, which shows that neither is reported twice.
        Assert.Equal(new[] { "pop@1.40", "Pop complete@1.60" }, log);
        Assert.True(pop.IsComplete);
        // A finished clip that does not loop holds its time at its duration, although 0.6 s have
        // passed.
        Assert.Equal(0.4f, pop.Time);
    }

    [Fact]
    public void AHigherTrackLayersOverTheLowerAndSkinsSwapAttachments()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var skeleton = new GameObject("s").AddComponent<SkeletonAnimation>();
        skeleton.Data = Data();
        skeleton.SetAnimation(0, "Wave", true);
        skeleton.SetAnimation(1, "Pop", false);
        host.Frame();
        var pose = PoseOf(skeleton);
        // Indexes follow the order in Rig: slot 1 is the hand and bone 1 the arm. Pop sets the
        // fist at time 0, so one frame is enough, and it has no bone keys, so Wave's turn of 90 *
        // 0.05 = 4.5 degrees remains.
        Assert.Equal("fist", pose.Attachments[1]);
        Assert.True(pose.World[1].M12 > 0); // the arm is rotating under Wave

        skeleton.SetSkin("gold");
        Assert.Equal("gold", skeleton.SkinName);
        // An unknown skin leaves the current one on and gives a warning with the missing name.
        skeleton.SetSkin("missing");
        Assert.Equal("gold", skeleton.SkinName);
        Assert.Contains(host.Warnings, w => w.Contains("missing"));
    }

    /// <summary>
    /// Reads the player's private _pose field by reflection, so renaming that field still compiles
    /// but makes the layering test fail when it runs.
    /// </summary>
    private static SkeletonPose PoseOf(SkeletonAnimation skeleton) =>
        (SkeletonPose)typeof(SkeletonPlayer).GetField("_pose", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(skeleton.Player)!;

    /// <summary>
    /// The rows are text that is not JSON, a slot on a bone that does not exist, and a slot whose
    /// attachment is in no skin.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"format":"zanyx-rig","width":10,"height":10,"bones":[],"slots":[{"name":"a","bone":"nope"}],"skins":{},"clips":{}}""")]
    [InlineData("""{"format":"zanyx-rig","width":10,"height":10,"bones":[{"name":"root"}],"slots":[{"name":"a","bone":"root","attachment":"ghost"}],"skins":{"default":{}},"clips":{}}""")]
    public void ARigThatDoesNotParseOrNamesAMissingPartIsReportedByFileAndNotLoaded(string json)
    {
        using var host = new HeadlessHost(console: false);
        // A folder of its own under the resource root: other tests load resources at the same time.
        var name = "RigTests-" + Guid.NewGuid().ToString("N");
        var folder = Path.Combine(Resources.Root, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "broken.json"), json);
        try
        {
            // The path is relative to the resource root and leaves out the .json extension; the
            // error must name it in the same form.
            Assert.Null(SkeletonData.Load(name + "/broken"));
        }
        finally
        {
            // Runs even when the assertion fails, so no broken rig stays behind in the shared
            // resource root.
            Directory.Delete(folder, true);
        }
        Assert.Contains(host.Errors, e => e.Contains(name + "/broken"));
    }
}
