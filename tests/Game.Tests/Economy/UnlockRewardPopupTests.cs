/*
 * Covers the popup shown when a new character level is reached: its layout, its two ways to
 * collect coins and the merge that triggers it. Most tests open it directly through Open on an
 * EconomyScreen and click real screen positions, while the last one forms the character on a
 * MergeBoard. Claiming and watching an advert are alternatives, each with its own amount and
 * analytics event.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Game.Tests.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class UnlockRewardPopupTests
{
    /// <summary>
    /// Creates the remote and game configuration first, since the popup takes its character from
    /// the current theme. It then waits up to 2 seconds for the claim button to accept clicks,
    /// because an earlier press could be ignored.
    /// </summary>
    private static UnlockRewardPopup Open(EconomyScreen screen, int level)
    {
        new GameObject("FirebaseRemoteConfig").AddComponent<FirebaseRemoteConfig>();
        QzMergoGameConfig.Create();
        screen.Host.Frame();
        var popup = PopupManager.Instance!.ShowPopup<UnlockRewardPopup>(level)!;
        Assert.True(screen.Host.StepUntil(() => popup.GameObject.ActiveInHierarchy && popup.claimButton!.CanClick, 2f));
        screen.Host.Step(0.5f);
        return popup;
    }

    private static void Press(EconomyScreen screen, UIButton button)
    {
        screen.Host.ClickMiddle(button.GameObject);
    }

    [Fact]
    public void BothButtonsShowACoinBesideTheirAmount()
    {
        using var screen = new EconomyScreen();
        var popup = Open(screen, 3);
        foreach (var button in new[] { popup.claimButton!, popup.adsButton! })
        {
            // Matches the sprite by reference, so an image that merely looks like a coin does not
            // count.
            var coin = button.GameObject.GetComponentsInChildren<Image>().Where(i => i.Sprite is not null && ReferenceEquals(i.Sprite, Utils.GetIcon("coin"))).ToList();
            Assert.Single(coin);
            var icon = GameplayScreen.ScreenRect(coin[0].GameObject);
            Assert.True(GameplayScreen.ScreenRect(button.GameObject).Contains(icon.Center), button.Name + ": the coin is outside the button");
            var label = button.GameObject.GetComponentsInChildren<Text>().Single();
            Assert.Matches(@"\d+$", label.Content);
            // The label has to start at or after the coin's right edge, with one unit of
            // tolerance: a coin ending at 100 allows a label from 99.
            Assert.True(GameplayScreen.ScreenRect(label.GameObject).X >= icon.XMax - 1f, button.Name + ": the label runs over the coin");
        }
    }

    [Fact]
    public void ItShowsTheCharacterReachedAndClaimingGivesFiftyCoinsFlyingFromTheButton()
    {
        using var screen = new EconomyScreen();
        var popup = Open(screen, 7);
        var ladder = QzMergoGameConfig.Instance!.CurrentTheme!.zanyxInformations;
        // The level is a direct index into the theme's list, so level 7 reads entry 7.
        Assert.Equal(ladder[7].name, popup.nameText!.Content);
        Assert.Same(ladder[7].sprite, popup.iconImage!.Sprite);

        Press(screen, popup.claimButton!);
        // Stops at the first change in balance. The exact check that follows therefore also
        // requires the whole amount to arrive at once.
        Assert.True(screen.Host.StepUntil(() => screen.CoinsHeld > 0, 3f));

        Assert.Equal(UnlockRewardPopup.ClaimCoins, screen.CoinsHeld);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.Contains("unlock_7_theme_0", screen.Events);
        Assert.Empty(screen.Host.Errors);
    }

    [Fact]
    public void ACompletedAdvertGivesThreeHundredCoinsInsteadAndASkippedOneNothing()
    {
        using var screen = new EconomyScreen();
        var adverts = new FakeAdverts();
        // Registered before the popup opens, so the advert button finds this service when pressed.
        screen.Host.Services.Set<IAdvertService>(adverts);
        var popup = Open(screen, 8);

        Press(screen, popup.adsButton!);
        Assert.Equal([UnlockRewardPopup.Placement], adverts.Placements);
        Assert.Contains("click_rw_u_8_t_0", screen.Events);
        adverts.Skip();
        screen.Host.Step(2f);
        Assert.Equal(0, screen.CoinsHeld);
        Assert.True(popup.GameObject.ActiveInHierarchy);

        Press(screen, popup.adsButton!);
        adverts.Complete();
        Assert.True(screen.Host.StepUntil(() => screen.CoinsHeld > 0, 3f));
        Assert.Equal(UnlockRewardPopup.AdvertCoins, screen.CoinsHeld);
        Assert.Contains("completed_rw_u_8_t_0", screen.Events);
        // The ordinary claim event must be missing, which shows that the advert replaces the claim
        // and does not add to it.
        Assert.DoesNotContain("unlock_8_theme_0", screen.Events);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAnAdManagerTheAdvertButtonSaysSoAndGrantsNothing()
    {
        using var screen = new EconomyScreen();
        var popup = Open(screen, 7);
        Press(screen, popup.adsButton!);
        screen.Host.Step(2f);
        Assert.Equal(0, screen.CoinsHeld);
        // The toast may have hidden itself during the 2 seconds, so inactive objects are searched
        // too. A toast that was never created gives null and fails the comparison.
        var toast = screen.Host.FindObject<ToastPopup>(includeInactive: true);
        Assert.Equal("ads is not ready", toast?.content?.Content);
    }

    [Fact]
    public void AMergeFormingLevelSevenPaysItsBonusAndShowsThePopupOncePerThemeAndLevel()
    {
        using var board = new MergeBoard();
        var config = QzMergoGameConfig.Instance!;
        var record = SaveGameController.Instance!.GameSaveData;
        int coins() => SaveGameController.Instance!.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin);

        board.Place(6, new Vector2(-0.9f, -6f));
        board.Place(6, new Vector2(0.9f, -6f));
        board.Host.Step(0.4f);
        // After 0.4 seconds the merge is done and the unlock recorded, but the popup and bonus are
        // still pending, as the next checks confirm.
        Assert.Equal(1, board.Count(7));
        Assert.True(record.IsUnlockedObject(config.SavedThemeId, 7));
        var popup = board.Host.FindObject<UnlockRewardPopup>(includeInactive: true);
        Assert.True(popup is null || !popup.GameObject.ActiveInHierarchy);
        Assert.Equal(0, coins());

        board.Host.Step(2.6f);
        popup = board.Host.FindObject<UnlockRewardPopup>()!;
        Assert.Equal(7, popup.id);
        // Nothing on the popup has been pressed, so these coins are the merge bonus alone.
        Assert.Equal(config.GetCoinBonus(7), coins());

        popup.HidePopup();
        // Removes the first result so that the second pair meets on an empty board. The list is
        // copied because destroying objects may change the collection being walked.
        foreach (var formed in board.Characters.ToList()) EngineObject.Destroy(formed.GameObject);
        board.Place(6, new Vector2(-0.9f, -2f));
        board.Place(6, new Vector2(0.9f, -2f));
        board.Host.Step(3f);
        // The bonus is paid for each merge, hence twice, while the popup stays hidden because this
        // theme and level are already recorded.
        Assert.Equal(2 * config.GetCoinBonus(7), coins());
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }
}
