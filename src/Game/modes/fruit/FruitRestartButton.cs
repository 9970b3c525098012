using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>The game-over panel's restart button: a click on it, or Enter, Space or R, starts a new game.</summary>
public sealed class FruitRestartButton : Component
{
    private TapSelectable? _tap;

    protected override void OnEnable()
    {
        _tap = GetComponent<TapSelectable>();
        if (_tap is not null) _tap.Tapped += Restart;
    }

    protected override void OnDisable()
    {
        if (_tap is not null) _tap.Tapped -= Restart;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)
            || Input.GetKeyDown(KeyCode.R) || Input.GetGamepadButtonDown(GamepadButton.A))
        {
            Restart();
        }
    }

    private void Restart() => FruitGameManager.Instance?.RestartGame();
}
