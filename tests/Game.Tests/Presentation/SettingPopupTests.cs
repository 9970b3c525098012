/*
 * Exercises the settings and pause popup, its confirm question, the sound and vibration switches,
 * the icons that follow them and the click sounds. Tests of the popup alone use WithPlayers and
 * Open, which build a popup layer with its players and wait for the pop-in; tests that need a
 * running game use a MergeBoard and reach the popup by Esc or the gear. Switch state lives in
 * PlayerPrefs, and changes reach the icons through the shared Observer. Presses are followed by
 * stepping the host wherever an animation or a scene change has to finish before the assertion.
 */
using System.Numerics;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Tests.Presentation.PopupFixture;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class SettingPopupTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>The popup layer with the sound and vibration players, as the app has them; analytics events go to <see cref="_events"/>.</summary>
    private PopupFixture WithPlayers()
    {
        // The sink is registered while the fixture is built, so the popup's events land in the
        // list from the first press.
        var fixture = new PopupFixture(s => s.Set<IAnalyticsSink>(new CallbackAnalytics((name, _) => _events.Add(name))));
        SoundController.Create();
        new GameObject("VibrateController").AddComponent<VibrateController>();
        return fixture;
    }

    /// <summary>
    /// Shows the popup in the given variant and returns it only once it is fully shown; a press
    /// during the pop-in could otherwise miss.
    /// </summary>
    private static SettingPopup Open(PopupFixture fixture, SettingTypeEnum type)
    {
        var popup = fixture.Layer.ShowPopup<SettingPopup>(type)!;
        fixture.Host.Step(0.6f); // past the pop-in
        Assert.True(PopupFixture.Shown(popup));
        return popup;
    }

    /// <summary>
    /// The off look is an effect laid on the button, so an enabled effect means the switch is off.
    /// </summary>
    private static bool LooksOff(SettingButton button) => button.effect!.Enabled;

    [Theory]
    [InlineData("NoButton")]
    [InlineData("CloseButton")]
    [InlineData("Esc")]
    public void RestartAsksFirstAndBackingOutKeepsTheBoardAndBringsThePauseBack(string answer)
    {
        using var board = new MergeBoard();
        // One piece on the board serves as the witness: if the game were restarted, the count at
        // the end would no longer find it.
        board.Place(2, new Vector2(0f, -7f));
        board.Host.PressKey(KeyCode.Escape);
        board.Host.Step(0.6f);
        var popup = board.Host.FindObject<SettingPopup>()!;
        Press(board.Host, popup.restartButton!);

        ConfirmPopup? confirm = null;
        // The question does not show at once, so the host is stepped until it is found and shown,
        // for two seconds at most. The lambda stores each lookup in confirm, which is why it can
        // be used as non-null afterwards.
        Assert.True(board.Host.StepUntil(() => (confirm = board.Host.FindObject<ConfirmPopup>()) is not null && PopupFixture.Shown(confirm), 2f));
        board.Host.Step(0.6f);
        // The question replaces the settings: one card, one close cross.
        Assert.False(PopupFixture.Shown(popup));
        Assert.Equal("Restart?", confirm!.titleText!.Content);
        // The No button sits in the Answers group while the close cross hangs directly under
        // Panel, so the paths are Panel/Answers/NoButton and Panel/CloseButton.
        if (answer == "Esc") board.Host.PressKey(KeyCode.Escape);
        else Press(board.Host, confirm.Transform.Find("Panel/" + (answer == "NoButton" ? "Answers/NoButton" : answer))!.GameObject.GetComponent<UIButton>()!);

        Assert.True(board.Host.StepUntil(() => PopupFixture.Shown(popup), 2f));
        Assert.False(PopupFixture.Shown(confirm));
        Assert.Equal("Paused", popup.titleText!.Content);
        // A restart loads its board about a second into the transition, so 1.5 s is long enough
        // for an unwanted one to show itself as a new manager.
        board.Host.Step(1.5f);
        Assert.Same(board.Manager, MergoGameManager.Instance);
        Assert.Equal(1, board.Count(2));
    }

    /// <summary>
    /// Both variants offer a restart; only the title and the home button tell them apart.
    /// </summary>
    [Theory]
    [InlineData(SettingTypeEnum.Setting, false, "Settings")]
    [InlineData(SettingTypeEnum.Pause, true, "Paused")]
    public void OnlyThePauseVariantOffersTheWayHome(SettingTypeEnum type, bool homeShown, string title)
    {
        using var fixture = WithPlayers();
        var popup = Open(fixture, type);
        Assert.Equal(homeShown, popup.homeButton!.GameObject.ActiveInHierarchy);
        Assert.True(popup.restartButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(title, popup.titleText!.Content);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheMusicSwitchLogsMusicOffWhateverTheEffectsSwitchSays(int storedEffects)
    {
        using var fixture = WithPlayers();
        // Stored before the popup opens, so its effects button has to start with the matching
        // look: 1 is on, 0 is off.
        PlayerPrefs.SetInt(SoundController.SfxKey, storedEffects);
        var popup = Open(fixture, SettingTypeEnum.Setting);
        Assert.Equal(storedEffects != 1, LooksOff(popup.sfxButton!));

        Press(fixture.Host, popup.musicButton!);

        // The event name must come from the music switch alone. Were it taken from the effects
        // switch, one of the two stored values would log the wrong word.
        Assert.Equal(["click_music_off"], _events);
        // The default of 1 means that a 0 can only come from a value really stored.
        Assert.Equal(0, PlayerPrefs.GetInt(SoundController.MusicKey, 1));
        Assert.True(LooksOff(popup.musicButton!));
        Assert.Equal(storedEffects != 1, LooksOff(popup.sfxButton!));
    }

    [Fact]
    public void EachSwitchFlipsItsStoredValueAndTheIconsAndOffLooksFollow()
    {
        using var fixture = WithPlayers();
        var (music, effects, vibration) = Icons(fixture.Host);
        var popup = Open(fixture, SettingTypeEnum.Pause);
        var soundImage = popup.sfxButton!.GetComponent<Image>()!;
        // Kept so that switching back on can be checked against the very sprite shown at the
        // start; the effects button swaps its image's sprite when off.
        var onSprite = soundImage.Sprite;

        Press(fixture.Host, popup.sfxButton!);
        Press(fixture.Host, popup.musicButton!);
        Press(fixture.Host, popup.hapticButton!);
        Assert.Equal(["click_sfx_off", "click_music_off", "click_haptic_off"], _events);
        Assert.Equal(0, PlayerPrefs.GetInt(SoundController.SfxKey, 1));
        Assert.Equal(0, PlayerPrefs.GetInt(SoundController.MusicKey, 1));
        Assert.Equal(0, PlayerPrefs.GetInt(VibrateController.Key, 1));
        // Both arrays run music, effects, vibration, so each icon is compared with its own off
        // sprite.
        Assert.Equal(new[] { music.disabled, effects.disabled, vibration.disabled }, new[] { music.icon!.Sprite, effects.icon!.Sprite, vibration.icon!.Sprite });
        Assert.Same(popup.sfxButton!.effect!.offSprite, soundImage.Sprite);
        Assert.True(LooksOff(popup.musicButton!) && LooksOff(popup.hapticButton!));

        // Cleared so that the second round lists only the three "on" events.
        _events.Clear();
        Press(fixture.Host, popup.sfxButton!);
        Press(fixture.Host, popup.musicButton!);
        Press(fixture.Host, popup.hapticButton!);
        Assert.Equal(["click_sfx_on", "click_music_on", "click_haptic_on"], _events);
        Assert.Equal(new[] { music.enabled, effects.enabled, vibration.enabled }, new[] { music.icon!.Sprite, effects.icon!.Sprite, vibration.icon!.Sprite });
        Assert.Same(onSprite, soundImage.Sprite);
        Assert.False(LooksOff(popup.musicButton!) || LooksOff(popup.hapticButton!));

        // Hidden with a switch off and shown again: the off look is still there.
        Press(fixture.Host, popup.sfxButton!);
        fixture.Close(popup);
        popup = Open(fixture, SettingTypeEnum.Pause);
        // soundImage was fetched at the first opening, so the check is that this same image still
        // carries the off sprite after hiding and showing.
        Assert.Same(popup.sfxButton!.effect!.offSprite, soundImage.Sprite);
    }

    [Fact]
    public void ADestroyedIconNoLongerFollowsTheSwitches()
    {
        using var fixture = WithPlayers();
        var (music, effects, vibration) = Icons(fixture.Host);
        // Counts are compared before and after rather than with fixed numbers, because other
        // listeners, such as the effects icon, share the key.
        int musicListeners = Observer.Instance.CountObservers(ObserverKey.CHANGE_MUSIC_SOUND);
        int vibrateListeners = Observer.Instance.CountObservers(ObserverKey.CHANGE_VIBRATE);
        EngineObject.Destroy(music);
        EngineObject.Destroy(vibration);
        // A frame is run so that the counts are taken once the destruction has gone through.
        fixture.Host.Frame();
        Assert.Equal(musicListeners - 1, Observer.Instance.CountObservers(ObserverKey.CHANGE_MUSIC_SOUND));
        Assert.Equal(vibrateListeners - 1, Observer.Instance.CountObservers(ObserverKey.CHANGE_VIBRATE));

        // Both switches go off after the icons are gone. The local references can still be read,
        // and an unchanged sprite proves that no notice reached them.
        SoundController.Instance!.IsOnMusic = false;
        VibrateController.Instance!.IsOn = false;
        Assert.Same(music.enabled, music.icon!.Sprite);
        Assert.Same(vibration.enabled, vibration.icon!.Sprite);
        // The effects icon was not destroyed, so it must still follow: removing one listener may
        // not cut off the others under the same key.
        SoundController.Instance!.IsOnSoundEffect = false;
        Assert.Same(effects.disabled, effects.icon!.Sprite);
    }

    /// <summary>A music icon, an effects icon and a vibration icon, each with its own sprites, started.</summary>
    private static (MusicIcon Music, MusicIcon Effects, VibrateIcon Vibration) Icons(HeadlessHost host)
    {
        var root = GameObject.CreateUI("IconCanvas");
        root.AddComponent<Canvas>();
        // Builds a 64 by 64 image under the shared canvas and adds the icon component to the same
        // object, where it finds the image to change.
        T Icon<T>(string name) where T : Component, new()
        {
            var rt = UiKit.Rect(name, root.Transform, Vector2.Zero, new Vector2(64f, 64f));
            UiKit.Image(rt, null, Color.White, ImageType.Simple);
            return rt.GameObject.AddComponent<T>();
        }
        // Each name gives its own sprite, so a reference comparison tells exactly which state an
        // icon shows.
        static Sprite Sprite(string name) => Shapes.Disc("test-icon-" + name, 8, Color.White, Color.White);
        var music = Icon<MusicIcon>("Music");
        (music.enabled, music.disabled, music.type) = (Sprite("music-on"), Sprite("music-off"), SoundEnum.Music);
        var effects = Icon<MusicIcon>("Effects");
        (effects.enabled, effects.disabled, effects.type) = (Sprite("sfx-on"), Sprite("sfx-off"), SoundEnum.SFX);
        var vibration = Icon<VibrateIcon>("Vibration");
        (vibration.enabled, vibration.disabled) = (Sprite("vibrate-on"), Sprite("vibrate-off"));
        // The sprites and types are set before this frame because it starts the icons, which then
        // pick the sprite for the current switch state.
        host.Frame();
        Assert.Same(music.enabled, music.icon!.Sprite);
        return (music, effects, vibration);
    }

    [Fact]
    public void TheGearOnTheGameplayScreenOpensTheSettingsWithoutDroppingTheWaitingCharacter()
    {
        using var board = new MergeBoard();
        var layer = PopupManager.Instance!;
        Assert.Same(Camera.Main, layer.Camera);
        // The character waiting to be dropped; it must be the same object, still held, after the
        // popup has opened and closed.
        var waiting = board.Manager.currentFruit!;

        Press(board.Host, board.Host.FindObject<OpenSettingButton>()!);
        var popup = board.Host.FindObject<SettingPopup>()!;
        board.Host.Step(0.6f);
        Assert.True(PopupFixture.Shown(popup));
        // The gear opens the Settings variant, which has no way home; Esc opens the Pause variant.
        Assert.False(popup.homeButton!.GameObject.ActiveInHierarchy);

        // The close cross lies over the drop area: closing must not drop either.
        Press(board.Host, popup.closeButton!);
        Assert.True(board.Host.StepUntil(() => !PopupFixture.Shown(popup), 2f));
        Assert.Same(waiting, board.Manager.currentFruit);
        // Still kinematic means it has not been released to fall.
        Assert.Equal(RigidbodyType2D.Kinematic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
    }

    [Fact]
    public void EscPausesOrClosesThePopupOnTopAndRestartKeepsTheLayerWithTheNewCamera()
    {
        using var board = new MergeBoard();
        var layer = PopupManager.Instance!;
        board.Host.PressKey(KeyCode.Escape);
        var popup = board.Host.FindObject<SettingPopup>()!;
        board.Host.Step(0.6f);
        // The home button shows that Esc opened the Pause variant.
        Assert.True(popup.homeButton!.GameObject.ActiveInHierarchy);

        // With a popup on top the same key closes it instead of opening another.
        board.Host.PressKey(KeyCode.Escape);
        Assert.True(board.Host.StepUntil(() => !PopupFixture.Shown(popup), 2f));

        board.Host.PressKey(KeyCode.Escape);
        board.Host.Step(0.6f);
        // Taken before the restart, so that the layer can be shown to have moved to the new
        // scene's camera.
        var oldCamera = Camera.Main;
        Press(board.Host, popup.restartButton!);
        ConfirmPopup? confirm = null;
        Assert.True(board.Host.StepUntil(() => (confirm = board.Host.FindObject<ConfirmPopup>()) is not null && PopupFixture.Shown(confirm), 2f));
        board.Host.Step(0.6f);
        // Pressing restart only asks; the game is still the old one until Yes is pressed.
        Assert.Same(board.Manager, MergoGameManager.Instance);
        Press(board.Host, confirm!.yesButton!);
        // The new board loads a second into the transition.
        board.Host.Step(1.2f);
        Assert.False(PopupFixture.Shown(popup));
        // The popup layer outlives the scene change, so it has to be given the new camera or it
        // would keep pointing at the old scene's.
        Assert.Same(layer, PopupManager.Instance);
        Assert.NotSame(oldCamera, Camera.Main);
        Assert.Same(Camera.Main, layer.Camera);
        // board.Manager still refers to the manager of the first board, so a different Instance
        // proves that a new game was loaded.
        Assert.NotSame(board.Manager, MergoGameManager.Instance);
    }

    [Theory]
    [InlineData("ID_7", new[] { "ID_7" })]
    [InlineData("", new string[0])]
    public void AClickSoundPlaysItsClipOnEachClickOfItsButton(string sound, string[] played)
    {
        var heard = new List<string>();
        // The feedback sink records the name of each sound asked for, so the test needs no audio
        // output.
        using var host = new HeadlessHost(services: s => s.Set<IFeedbackSink>(new CallbackFeedback((name, _) => heard.Add(name))));
        var root = GameObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        var rt = UiKit.Rect("Button", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        UiKit.Image(rt, null, Color.White, ImageType.Simple);
        rt.GameObject.AddComponent<Button>();
        rt.GameObject.AddComponent<SoundClickController>().sound = sound;
        // The button and the sound component must have started before the click, or nothing would
        // be listening.
        host.Frame();
        host.Click(270, 480);
        Assert.Equal(played, heard);
    }
}
