/*
 * Tests what a tap on a booster button does in each state: tutorial unseen, stock in hand, none
 * left, board empty, laser playing, and the pulse during the end countdown. Each test builds its
 * own BoosterBoard, brings the saved record into the wanted state and presses the button. Results
 * are read from the board's lists, the record and the popups. A character is placed first where a
 * tap should get through, because the buttons refuse on an empty board.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Boosters;

public sealed class BoosterButtonTests
{
    [Fact]
    public void OnAFreshInstallTheFirstTapOpensTheTutorialWhoseButtonUsesTheOneOwned()
    {
        using var board = new BoosterBoard();
        board.Place(0, 0f);
        var button = board.Button(BoosterTypeEnum.Shake);
        Assert.Equal("1", button.boosterAmountText!.Content);
        // The text's parent object is shown while there is stock and hidden once the count reaches
        // 0, as the end of this test checks.
        Assert.True(button.boosterAmountText.Transform.Parent!.GameObject.ActiveSelf);

        board.Press(button);
        var tutorial = board.OpenPopup<TutorialBoosterPopup>();
        // Opening the tutorial spends nothing; the booster goes when the tutorial's own button is
        // pressed.
        Assert.Empty(board.Used);
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Shake));
        // The list is indexed by the enum's numeric value, so its order has to follow
        // BoosterTypeEnum. Just the entry for the tapped type may be active.
        Assert.True(tutorial.lstBoosterObj[(int)BoosterTypeEnum.Shake].ActiveSelf);
        Assert.Single(tutorial.lstBoosterObj, o => o.ActiveSelf);

        board.Press(tutorial.usingBoosterButton!);
        Assert.Equal([BoosterTypeEnum.Shake], board.Used);
        Assert.Equal(0, board.Record.GetBooster(BoosterTypeEnum.Shake));
        Assert.True(board.Record.IsFirstOpenBooster(BoosterTypeEnum.Shake));
        // The event name carries the type in lower case, while the parameter keeps the enum's
        // spelling.
        var logged = Assert.Single(board.Events, e => e.Name == "tutorial_boostershake");
        Assert.Equal("Shake", Assert.Single(logged.Parameters).Value);
        Assert.False(button.boosterAmountText.Transform.Parent!.GameObject.ActiveSelf);

        board.Host.Step(1f);
        Assert.False(tutorial.GameObject.ActiveSelf);
        // Seen tutorials are remembered for each type, so finishing Shake's leaves Clean's still
        // to be shown.
        Assert.False(board.Record.IsFirstOpenBooster(BoosterTypeEnum.Clean));
    }

    [Fact]
    public void ATapWithStockUsesOneAtOnce()
    {
        using var board = new BoosterBoard();
        board.Place(0, 0f);
        // With the tutorial marked as seen, the tap goes straight to using the booster.
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Clean);
        // A fresh record owns 1, so this makes 3 and the tap leaves the 2 expected below.
        board.Record.ChangeBooster(BoosterTypeEnum.Clean, 2);

        board.Press(board.Button(BoosterTypeEnum.Clean));
        Assert.Equal([BoosterTypeEnum.Clean], board.Used);
        Assert.Equal("2", board.Button(BoosterTypeEnum.Clean).boosterAmountText!.Content);
        Assert.Contains(board.Events, e => e.Name == "instant_booster_clean");
    }

    [Fact]
    public void ATapWithNoneOpensThePurchaseAndHoldsTheBoardUntilItCloses()
    {
        using var board = new BoosterBoard();
        board.Place(0, 0f);
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Break);
        // Uses up the one owned at the start, so the tap finds a stock of 0.
        board.Record.UseBooster(BoosterTypeEnum.Break, 1);

        board.Press(board.Button(BoosterTypeEnum.Break));
        var popup = board.OpenPopup<BoosterPopup>();
        // The pause must last as long as the popup: it is checked here and must be gone once the
        // popup has closed.
        Assert.True(board.Manager.IsPause);
        Assert.Empty(board.Used);
        Assert.Equal(BoosterTypeEnum.Break, popup.boosterTypeEnum);
        Assert.Contains(board.Events, e => e.Name == "no_booster_break");

        board.Press(popup.closeButton!);
        Assert.True(board.Host.StepUntil(() => !popup.GameObject.ActiveSelf, 2f));
        Assert.False(board.Manager.IsPause);
    }

    [Fact]
    public void TheButtonsRefuseWhileTheLaserPlaysAndOnAnEmptyBoard()
    {
        using var board = new BoosterBoard();
        // Nothing has been placed yet, so this tap meets the empty-board refusal.
        board.Press(board.Button(BoosterTypeEnum.Clean));
        Assert.Contains(BoosterButton.EmptyBoardToast, board.Toasts);

        board.Place(0, 0f);
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Clean);
        board.Record.SetFirstOpenBooster(BoosterTypeEnum.Shake);
        board.Press(board.Button(BoosterTypeEnum.Clean));
        // A short step keeps the laser from Clean still playing, which is what makes the Shake tap
        // be refused.
        board.Host.Step(0.3f);
        board.Press(board.Button(BoosterTypeEnum.Shake));
        Assert.Contains(BoosterButton.InUseToast, board.Toasts);
        Assert.Equal([BoosterTypeEnum.Clean], board.Used);
        // A refused tap must cost nothing: the stock stays at 1 and no use is recorded.
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Shake));
    }

    [Fact]
    public void DuringTheEndCountdownTheFourButtonsStartPulsingAFifthOfASecondApart()
    {
        using var board = new BoosterBoard();
        // GetValues returns the types in numeric order, so index i is also the button's place in
        // the pulse sequence.
        var buttons = Enum.GetValues<BoosterTypeEnum>().Select(board.Button).ToArray();
        Observer.Instance.Notify(ObserverKey.NEED_BOOSTER_KEY);
        // Null means not yet seen growing; just the first frame above rest scale is stored for
        // each button.
        var started = new float?[buttons.Length];
        float time = 0f;
        while (time < 1f)
        {
            board.Host.Frame();
            time += board.Host.FrameTime;
            for (int i = 0; i < buttons.Length; i++)
            {
                // The small margin over 1 keeps rounding in the scale from counting as a start.
                if (started[i] is null && buttons[i].Transform.LocalScale.X > 1.0001f) started[i] = time;
            }
        }
        // Button 3, for example, must start no earlier than 0.6 s and at most two and a half
        // frames later. The slack allows for time being sampled once per frame.
        for (int i = 0; i < buttons.Length; i++)
            Assert.InRange(started[i]!.Value, i * 0.2f, i * 0.2f + 2.5f * board.Host.FrameTime);

        // The kept pulse plays again on the next countdown rather than being rebuilt.
        var pulse = buttons[0].boosterSeq;
        board.Host.Step(8f);
        Observer.Instance.Notify(ObserverKey.NEED_BOOSTER_KEY);
        board.Host.Step(0.1f);
        // A stopped pulse would also be the same object, so the scale is checked as well to show
        // that it is really playing again.
        Assert.Same(pulse, buttons[0].boosterSeq);
        Assert.True(buttons[0].Transform.LocalScale.X > 1.0001f);
    }
}
