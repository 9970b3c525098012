using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Shows the hunt in a few seconds: characters and three zombies fall into the box at once, the waiting
/// zombie is dropped at <see cref="ReleaseAt"/>; at
/// <see cref="ArmAt"/> two bullets are loaded and the shoot button pressed; at <see cref="ShootAt"/> the
/// largest zombie is shot (its hit plays for a quarter second).
/// </summary>
public sealed class HuntingShowcaseTour : Component
{
    public const float ReleaseAt = 0.5f, ArmAt = 2.5f, ShootAt = 4f;

    private static readonly (int Level, float X, float Y)[] Characters = [(0, -3.6f, -7f), (1, -1.2f, -7f), (2, 1.4f, -7f), (3, 3.6f, -6.5f), (1, -3f, -4f), (0, 3f, -3.5f)];
    private static readonly (int Rung, float X, float Y)[] Zombies = [(0, -2.4f, -1f), (2, 0.6f, -2f), (1, 3.2f, 0f)];

    private ZombieGameManagerController? _manager;

    protected override void Start()
    {
        _manager = FindObjectOfType<ZombieGameManagerController>();
        if (_manager?.zanyxConfigSciptable is not { } ladder || _manager.zombieZanyxConfig is not { } zombies) return;
        foreach (var (level, x, y) in Characters) Drop(ladder.ZanyxLevelConfig[level], level, x, y);
        foreach (var (rung, x, y) in Zombies) Drop(zombies.ZanyxLevelConfig[rung], rung, x, y);
        // The waiting zombie joins them, so the game has begun.
        Invoke(() => _manager.ReleaseFruit(), ReleaseAt);
        Invoke(Arm, ArmAt);
        Invoke(Shoot, ShootAt);
    }

    private void Drop(ZanyxInformation rung, int id, float x, float y)
    {
        if (_manager is null || rung.characterTemplate is null) return;
        var character = Instantiate(rung.characterTemplate, new Vector3(x, y, 0f), 0f);
        character.Transform.SetParent(_manager.Board);
        float size = rung.scaleOffset * _manager.objectScale;
        character.Transform.LocalScale = new Vector3(size, size, 1f);
        var controller = character.GetComponent<QzMergoObjectController>()!;
        controller.id = id;
        controller.Drop(true);
    }

    private void Arm()
    {
        if (_manager is null) return;
        _manager.OnReload();
        _manager.OnReload();
        FindObjectOfType<ShootingZombieController>()?.Shoot();
    }

    private void Shoot()
    {
        var largest = _manager?.Board.Children
            .Select(c => c.GameObject.GetComponent<ZombieObjectController>())
            .Where(z => z is { IsShot: false })
            .MaxBy(z => z!.id);
        largest?.DestroyObject();
    }
}
