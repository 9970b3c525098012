namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "hunting-showcase" scene: the hunting board with zombies on it, which then arms the shoot
/// button and shoots, at the times <see cref="HuntingShowcaseTour"/> gives (for screenshots).
/// </summary>
public static class HuntingShowcaseScene
{
    public const string Name = "hunting-showcase";

    public static void Build()
    {
        HuntingBoardScene.Build();
        new Platform.GameObject(nameof(HuntingShowcaseTour)).AddComponent<HuntingShowcaseTour>();
    }
}
