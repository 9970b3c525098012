using System.Numerics;
using ZanyxMerge.Platform.Tests.UI;

namespace ZanyxMerge.Platform.Tests.Engine;

/// <summary>Engine systems step in one written order, whatever a scene happens to create first.</summary>
public sealed class SystemOrderTests
{
    private sealed class Recorder : Component, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOnUiOverAWorldTapGoesToTheUiOnItsFirstFrameWhicheverWasMadeFirst(bool worldFirst)
    {
        using var host = new HeadlessHost(540, 960);
        var taps = new List<string>();
        Recorder? panel = null;
        void World() => WorldTapTarget.Create(taps);
        void Ui()
        {
            var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            var rt = GameObject.CreateUI("Panel", canvas.Transform).RectTransform!;
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 400), Vector2.Zero, new Vector2(0.5f, 0.5f));
            rt.GameObject.AddComponent<Image>();
            panel = rt.GameObject.AddComponent<Recorder>();
        }
        if (worldFirst)
        {
            World();
            Ui();
        }
        else
        {
            Ui();
            World();
        }

        // No frame yet: the canvas is laid out for the first time in the frame that routes the press.
        host.Click(270, 480);
        Assert.Equal(["click"], panel!.Events);
        Assert.Empty(taps);
    }
}
