/*
 * Checks the small presentation effects one at a time: character states on a skeleton, a looping
 * tween, wobbling words and a world object that flies to a UI element. Each test builds its
 * objects in a HeadlessHost, usually runs a frame so that the components can start, triggers the
 * effect and steps game time to a chosen moment. Expected positions are worked out from the
 * durations and sizes set in the test, with a tolerance where frames do not fall exactly on that
 * moment.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class AnimationFamilyTests
{
    /// <summary>
    /// Builds a root with its skeleton on a child, and gives the skeleton its data before the
    /// components that drive it are added. The root stands at y = 3 so that a state change which
    /// resets the height can be seen.
    /// </summary>
    private static (GameObject Root, SkeletonAnimation Rig) Character()
    {
        var root = new GameObject("Dancer");
        root.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        var rig = new GameObject("Skeleton", root.Transform);
        var skeleton = rig.AddComponent<SkeletonAnimation>();
        skeleton.Data = SkeletonData.Load("Characters/blobs/0/rig");
        rig.AddComponent<BaseSkeletonAnimation>();
        root.AddComponent<AnimationCharacterFarmeByFarme>();
        return (root, skeleton);
    }

    [Fact]
    public void AStatePlaysItsClipOnTheRigAndAStateTheRigLacksChangesNothingOnScreen()
    {
        using var host = new HeadlessHost();
        var (root, rig) = Character();
        var states = root.AddComponent<EnumObjectAnimation>();
        host.Frame();

        states.RunAnimation(ObjectState.Idle);
        Assert.Equal("Idle", rig.GetCurrent(0)!.ClipName);
        // Running a state puts the root's y back to 0 and leaves its x alone.
        Assert.Equal(new Vector3(2f, 0f, 0f), root.Transform.LocalPosition);
        Assert.True(states.Animation!.GetAnimationLength() > 0f);

        states.RunAnimation(ObjectState.Dancing_3);
        // The state's name is recorded even though the rig has no clip for it, and the rig goes on
        // playing Idle. So animationState may differ from what is on screen.
        Assert.Equal("Dancing_3", states.Animation.animationState);
        Assert.Equal("Idle", rig.GetCurrent(0)!.ClipName);

        // A clip that must finish holds changes until it ends.
        states.Animation.StartAnim();
        Assert.False(states.Animation.ChangeAnim("Sing"));
        states.Animation.EndAnim();
        Assert.True(states.Animation.ChangeAnim("Sing"));
        Assert.Equal("Sing", rig.GetCurrent(0)!.ClipName);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WithoutAStateAnimationTheRequestIsLoggedAndNothingMoves()
    {
        using var host = new HeadlessHost(console: false);
        var lone = new GameObject("Lone");
        lone.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        lone.AddComponent<EnumObjectAnimation>().RunAnimation(ObjectState.Move);
        Assert.Single(host.Errors);
        // A state that runs would set y to 0, so the untouched 5 shows that the request was
        // dropped before anything moved.
        Assert.Equal(5f, lone.Transform.LocalPosition.Y);
    }

    /// <summary>A half-second slide, a one-second rest at its end, then the slide again from the start.</summary>
    [Theory]
    [InlineData(1.4f, 4f)]
    [InlineData(1.6f, 0.8f)]
    public void ALoopRestsBetweenPlays(float at, float x)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var box = new GameObject("Box");
        var animation = box.AddComponent<TweenAnimation>();
        animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Move, Target = box, From = Vector3.Zero, To = new Vector3(4f, 0f, 0f), Duration = 0.5f, Ease = Ease.Linear });
        box.AddComponent<LoopingAnimationWithDelay>();
        host.Frame();
        animation.Play();
        host.Step(at);
        // A tolerance of 0.2 is 0.025 seconds of movement, a little more than one frame of 0.02.
        Assert.Equal(x, box.Transform.Position.X, 0.2f);
    }

    [Fact]
    public void AStoppedLoopDoesNotComeBackAndALoopWithoutATweenSwitchesItselfOff()
    {
        using var host = new HeadlessHost(frameTime: 0.02f, console: false);
        var box = new GameObject("Box");
        var animation = box.AddComponent<TweenAnimation>();
        animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Move, Target = box, From = Vector3.Zero, To = new Vector3(4f, 0f, 0f), Duration = 0.5f, Ease = Ease.Linear });
        var loop = box.AddComponent<LoopingAnimationWithDelay>();
        host.Frame();
        animation.Play();
        host.Step(0.8f);
        // Stopped during the rest, with the box at 4. Two seconds more pass the moment of the next
        // play, and the expected 0 shows that stopping also returns the box to its start. A loop
        // still running would be resting at 4 by then.
        loop.StopLoopingWithDelay();
        host.Step(2f);
        Assert.Equal(0f, box.Transform.Position.X, 0.01f);

        var bare = new GameObject("Bare").AddComponent<LoopingAnimationWithDelay>();
        // The component looks for its tween only once it starts, so a frame has to pass before it
        // has logged the error and switched itself off.
        host.Frame();
        Assert.False(bare.Enabled);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void EachWordOfAWobblingTextSwingsOnItsOwnAndTheTextIsLeftPlainWhenTheEffectGoes()
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var text = GameObject.CreateUI("Title", canvas.Transform).AddComponent<Text>();
        text.Content = "Zanyx Merge";
        var wobble = text.GameObject.AddComponent<WordWobbleEffect>();
        wobble.amplitude = 2f;
        host.Step(1f);
        // Read in the same frame as the offset below, so that both use the same time.
        float t = Time.GameTime;
        var second = text.WordOffset!(1);
        // Words count from 0, so 1 is "Merge". The index is added to the time, which puts each
        // word at a different point of the swing.
        Assert.Equal(2f * MathF.Sin((t + 1f) * 3.3f), second.X, 0.001f);
        Assert.Equal(2f * MathF.Cos((t + 1f) * 2.5f), second.Y, 0.001f);
        EngineObject.Destroy(wobble);
        // The destruction takes effect with the next frame, and only then is the offset function
        // removed from the text.
        host.Frame();
        Assert.Null(text.WordOffset);
    }

    /// <summary>A UI element over the whole canvas or its right half; its middle on a 540×960 screen.</summary>
    [Theory]
    [InlineData(0f, 270f)]
    [InlineData(0.5f, 405f)]
    public void AWorldObjectTravelsToWhereAUiElementShowsAndEndsAtHalfSize(float left, float screenX)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the view height is 9.6 units, so 19.2 units fill 960 pixels, or 50 pixels a unit.
        // The middle of the right half, 405, is thus 2.7 units right of the centre.
        camera.OrthographicSize = 9.6f;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var target = GameObject.CreateUI("Target", canvas.Transform).RectTransform!;
        target.AnchorMin = new Vector2(left, 0f);
        target.AnchorMax = Vector2.One;
        // With no offsets the element fills its anchors exactly: from 0.5 to 1 of 540 pixels its
        // middle is 0.75 × 540 = 405.
        target.OffsetMin = target.OffsetMax = Vector2.Zero;
        var coin = new GameObject("Coin");
        var effect = coin.AddComponent<SceneObjectMoveToUIEffect>();
        host.Frame();

        effect.MoveTo(target);
        host.Step(1f);
        // After one second the shrinking must still be going on, which rules out a jump straight
        // to the end; by 2.1 seconds it must be over.
        Assert.NotEqual(0.5f, coin.Transform.LocalScale.X, 0.01f);
        host.Step(1.1f);
        var onScreen = camera.WorldToScreenPoint(coin.Transform.Position);
        Assert.Equal(screenX, onScreen.X, 1f);
        Assert.Equal(480f, onScreen.Y, 1f);
        Assert.Equal(0.5f, coin.Transform.LocalScale.X, 0.001f);
    }
}
