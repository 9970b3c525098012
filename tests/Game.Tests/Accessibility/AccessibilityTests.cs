using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Platform;
using Choices = ZanyxMerge.Game.Presentation.Accessibility;

namespace ZanyxMerge.Game.Tests.Accessibility;

/// <summary>Level numbers, reduced motion and the UI scale: chosen in the settings popup, kept with the settings, seen on screen.</summary>
public sealed class AccessibilityTests
{
    // Canvas units of a 9:16 window (1080×1920) and of a 1280×1024 one (the height matched: 2400×1920).
    [Theory]
    [InlineData(100, 1080f, 1920f, 880f, 1180f, 100)]
    [InlineData(150, 2400f, 1920f, 880f, 1180f, 150)]
    [InlineData(125, 2400f, 1920f, 880f, 1180f, 125)]
    // 150 % would push the settings card off a portrait screen; so would 125 %: it stays at 100 %.
    [InlineData(150, 1080f, 1920f, 880f, 1180f, 100)]
    // A small card fits a portrait screen at 125 % but not at 150 %.
    [InlineData(150, 1080f, 1920f, 780f, 600f, 125)]
    // Just wide enough at 150 % (780 + 48 margin = 828; ×1.5 = 1242), and one unit short.
    [InlineData(150, 1242f, 1920f, 780f, 600f, 150)]
    [InlineData(150, 1241f, 1920f, 780f, 600f, 125)]
    // A card too big even at 100 % is shown at 100 %, never smaller than the design.
    [InlineData(125, 600f, 800f, 880f, 1180f, 100)]
    public void TheUiScaleFallsBackToTheLargestOneAtWhichTheCardFits(int asked, float unitsW, float unitsH, float cardW, float cardH, int expected) =>
        Assert.Equal(expected, UiScaleFit.Fit(asked, new Vector2(unitsW, unitsH), new Vector2(cardW, cardH)));

    [Fact]
    public void TheSettingsPopupChangesEachChoiceSaysItAndKeepsItInThePreferences()
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Layer.ShowPopup<SettingPopup>(SettingTypeEnum.Setting)!;
        fixture.Host.Step(0.6f);
        string Caption(UIButton button) => button.GetComponentInChildren<Text>()!.Content;
        Assert.Equal(("Numbers: off", "Motion: full", "UI: 100 %"), (Caption(popup.levelNumbersButton!), Caption(popup.reducedMotionButton!), Caption(popup.uiScaleButton!)));

        PopupFixture.Press(fixture.Host, popup.levelNumbersButton!);
        PopupFixture.Press(fixture.Host, popup.reducedMotionButton!);
        PopupFixture.Press(fixture.Host, popup.uiScaleButton!);
        PopupFixture.Press(fixture.Host, popup.uiScaleButton!);

        Assert.Equal(("Numbers: on", "Motion: less", "UI: 150 %"), (Caption(popup.levelNumbersButton!), Caption(popup.reducedMotionButton!), Caption(popup.uiScaleButton!)));
        Assert.Equal((1, 1, 150), (PlayerPrefs.GetInt(Choices.LevelNumbersKey), PlayerPrefs.GetInt(Choices.ReducedMotionKey), PlayerPrefs.GetInt(Choices.UiScaleKey)));
        // Past the largest scale the choice comes round to 100 %.
        PopupFixture.Press(fixture.Host, popup.uiScaleButton!);
        Assert.Equal(100, Choices.UiScale);
    }

    [Theory]
    [InlineData(1280, 1024, 150, 150)]
    [InlineData(540, 960, 150, 100)]
    [InlineData(540, 960, 100, 100)]
    public void APopupCardTakesTheScaleThatFitsItsWindow(int width, int height, int chosen, int shown)
    {
        using var fixture = new PopupFixture();
        fixture.Host.Resize(width, height);
        PlayerPrefs.SetInt(Choices.UiScaleKey, chosen);
        var popup = fixture.Layer.ShowPopup<SettingPopup>(SettingTypeEnum.Setting)!;
        fixture.Host.Step(1f);
        var card = popup.Transform.Find("Panel")!;
        Assert.Equal(shown, card.GameObject.GetComponent<PopupScaler>()!.Applied);
        Assert.Equal(shown / 100f, card.LocalScale.X, 3);
    }

    [Fact]
    public void LevelNumbersShowOnEveryCharacterOnlyWhileChosen()
    {
        using var board = new MergeBoard();
        board.Place(0, new Vector2(-2f, -7f));
        board.Place(4, new Vector2(1.5f, -7f));
        board.Host.Step(0.5f);
        TextRenderer? Number(QzMergoObjectController c) => c.Transform.Find("LevelNumber")?.GameObject.GetComponent<TextRenderer>();
        Assert.All(board.Characters, c => Assert.False(Number(c)!.GameObject.ActiveSelf));

        Choices.LevelNumbers = true;
        board.Host.Step(0.2f);
        Assert.Equal(["1", "5"], board.Characters.Select(c => Number(c)!).Where(n => n.GameObject.ActiveSelf).Select(n => n.Text).Order());

        Choices.LevelNumbers = false;
        board.Host.Step(0.2f);
        Assert.All(board.Characters, c => Assert.False(Number(c)!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ReducedMotionKeepsTheCameraStillOnACombo(bool reduced, bool moves)
    {
        using var board = new MergeBoard();
        Choices.ReducedMotion = reduced;
        var camera = board.Manager.comboController!.cameraToShake!;
        var rest = camera.LocalPosition;
        bool moved = false;
        // Five quick merges make a combo big enough to shake; the shake lasts a third of a second.
        for (int i = 0; i < 5; i++)
        {
            board.Place(0, new Vector2(-3.6f + i * 1.8f, -7.3f));
            board.Place(0, new Vector2(-3.6f + i * 1.8f, -6.5f));
        }
        for (int frame = 0; frame < 120; frame++)
        {
            board.Host.Frame();
            moved |= camera.LocalPosition != rest;
        }
        Assert.Equal(moves, moved);
    }
}
