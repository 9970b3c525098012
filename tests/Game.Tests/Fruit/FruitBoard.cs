using System.Numerics;
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Fruit;

/// <summary>The real fruit scene under the headless host, with helpers to place fruits by hand.</summary>
internal sealed class FruitBoard : IDisposable
{
    public FruitBoard(int seed = 7)
    {
        Host = new HeadlessHost();
        SceneManager.Register(FruitScene.Name, FruitScene.Build);
        Host.LoadScene(FruitScene.Name);
        Host.Frame();
        Manager = FruitGameManager.Instance ?? throw new InvalidOperationException("no fruit manager");
        Manager.random = new Random(seed);
    }

    public HeadlessHost Host { get; }

    public FruitGameManager Manager { get; }

    public FruitType Type(int level) => Manager.fruitTypes.Single(t => t.level == level);

    /// <summary>A dynamic fruit of <paramref name="level"/> placed at a world point, as if it had been dropped there.</summary>
    public GameObject Place(int level, Vector2 at)
    {
        var type = Type(level);
        var fruit = EngineObject.Instantiate(type.template!, new Vector3(at, 0), 0f);
        fruit.GetComponent<FruitObject>()!.Initialize(type);
        Manager.activeFruits.Add(fruit);
        return fruit;
    }

    /// <summary>Holds a small fruit at rest above the box on a ledge until the game ends.</summary>
    public bool RestAboveTheTopUntilGameOver()
    {
        var ledge = new GameObject("ledge");
        ledge.Transform.Position = new Vector3(0f, Manager.boundaryTopY + 0.3f, 0);
        ledge.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 0.2f);
        Place(1, new Vector2(0f, Manager.boundaryTopY + 1f));
        bool ended = Host.StepUntil(() => Manager.isGameOver, 5f);
        EngineObject.Destroy(ledge);
        return ended;
    }

    public int Count(int level) => Manager.activeFruits.Count(f => f && f.GetComponent<FruitObject>()!.FruitLevel == level && !Manager.IsWaiting(f));

    public void Dispose() => Host.Dispose();
}
