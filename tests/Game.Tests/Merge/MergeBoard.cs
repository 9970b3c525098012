using System.Numerics;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>The real "Gameplay" scene under the headless host, with helpers to place characters by hand.</summary>
internal sealed class MergeBoard : IDisposable
{
    /// <param name="dataPath">A data folder that outlives the board (a restart), else a throwaway one.</param>
    /// <param name="mode">The mode the board is built with, else the configuration's.</param>
    /// <param name="services">Replacements installed in the game's services before it starts.</param>
    public MergeBoard(string? dataPath = null, BoardMode? mode = null, Action<ServiceContext>? services = null)
    {
        Host = new HeadlessHost(dataPath: dataPath, console: false, services: services);
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        if (mode is not null) SceneManager.Register(GameplayScene.Name, () => GameplayScene.Build(mode));
        Host.LoadScene(GameplayScene.Name);
        Host.Frame();
        Manager = MergoGameManager.Instance ?? throw new InvalidOperationException("no merge manager");
        Manager.clockMillisecond = () => 0;
    }

    public HeadlessHost Host { get; }

    public MergoGameManager Manager { get; }

    public List<ZanyxInformation> Ladder => Manager.zanyxConfigSciptable!.zanyxInformations;

    public Transform Board => Manager.boardContainer!;

    /// <summary>A character of <paramref name="level"/> on the board at a world point, as if formed there.</summary>
    public QzMergoObjectController Place(int level, Vector2 at) => Place(Manager, level, at);

    /// <summary>A character of <paramref name="level"/> on <paramref name="manager"/>'s board, as if formed there.</summary>
    public static QzMergoObjectController Place(MergoGameManager manager, int level, Vector2 at)
    {
        var ladder = manager.zanyxConfigSciptable!.zanyxInformations;
        var character = EngineObject.Instantiate(ladder[level].characterTemplate!, new Vector3(at, 0), 0f);
        character.Transform.SetParent(manager.Board);
        float size = ladder[level].scaleOffset * manager.objectScale;
        character.Transform.LocalScale = new Vector3(size, size, 1f);
        var controller = character.GetComponent<QzMergoObjectController>()!;
        controller.id = level;
        controller.Drop(true);
        return controller;
    }

    public IEnumerable<QzMergoObjectController> Characters =>
        Board.Children.Select(c => c.GameObject.GetComponent<QzMergoObjectController>()!).Where(c => c is not null && !c.IsDestroy);

    public int Count(int level) => Characters.Count(c => c.id == level);

    /// <summary>Screen pixels (origin top-left) of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    public void Dispose() => Host.Dispose();
}
