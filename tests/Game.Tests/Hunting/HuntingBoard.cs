using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Game.Tests.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Hunting;

/// <summary>
/// The real "Hunting" scene on a season that has started (trusted time from simulated sites), with helpers
/// to place characters and zombies by hand, press the shoot button and tap as the player would.
/// </summary>
internal sealed class HuntingBoard : IDisposable
{
    public static readonly DateTime Now = new(2025, 12, 19, 15, 0, 0, DateTimeKind.Utc);

    public HuntingBoard(bool trusted = true)
    {
        World = new TournamentWorld(Now, offline: !trusted);
        if (trusted) World.Trust();
        World.Open(HuntingBoardScene.Name);
        Manager = Assert.IsType<ZombieGameManagerController>(MergoGameManager.Instance);
        Manager.clockMillisecond = () => 0;
    }

    public TournamentWorld World { get; }

    public HeadlessHost Host => World.Host;

    public ZombieGameManagerController Manager { get; }

    public TournamentInformation? Hunting => World.Record.GetTournament("Hunting");

    public int TournamentScore => World.Record.GetPlayerScore("Hunting", LocalPlayer.Id);

    public IReadOnlyList<ZanyxInformation> Zombies => Manager.zombieZanyxConfig!.ZanyxLevelConfig;

    /// <summary>A character of the season theme's <paramref name="level"/> on the board, as if formed there.</summary>
    public QzMergoObjectController Place(int level, float x, float y = -7f) => Merge.MergeBoard.Place(Manager, level, new Vector2(x, y));

    /// <summary>Zombie <paramref name="rung"/> on the board, as if dropped there.</summary>
    public ZombieObjectController PlaceZombie(int rung, float x, float y = -7f)
    {
        var zombie = EngineObject.Instantiate(Zombies[rung].characterTemplate!, new Vector3(x, y, 0f), 0f);
        zombie.Transform.SetParent(Manager.Board);
        float size = Zombies[rung].scaleOffset * Manager.objectScale;
        zombie.Transform.LocalScale = new Vector3(size, size, 1f);
        var controller = zombie.GetComponent<ZombieObjectController>()!;
        controller.id = rung;
        controller.Drop(true);
        return controller;
    }

    public IEnumerable<ZombieObjectController> ZombiesOnBoard =>
        Manager.Board.Children.Select(c => c.GameObject.GetComponent<ZombieObjectController>()).Where(z => z is not null).Select(z => z!);

    public ShootingZombieController ShootButton => Host.FindObject<ShootingZombieController>(true)!;

    public bool Armed => !QzMergoObjectController.isUsingDestroyBooster;

    /// <summary>Clicks a UI element where it is on screen.</summary>
    public void Press(Component button)
    {
        Host.ClickMiddle(button.GameObject);
        Host.Frame();
    }

    /// <summary>Clicks a character where it stands.</summary>
    public void Tap(QzMergoObjectController character)
    {
        var p = character.Transform.Position;
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(p.X, p.Y, 0f));
        Host.Click(screen.X, Screen.Height - screen.Y);
        Host.Frame();
    }

    public void Dispose() => World.Dispose();
}
