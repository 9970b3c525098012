using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Holds the board still: while a dialog is over it or the game is over, its characters' bodies are taken
/// out of the physics (they neither fall nor touch, so nothing merges or scores) and put back as they were
/// on release. Spawns and the end-zone countdowns ask <see cref="IsHeld"/> and wait.
/// </summary>
public sealed class BoardHold
{
    private readonly List<Rigidbody2D> _stopped = new();

    public bool IsHeld { get; private set; }

    /// <summary>Holds or releases <paramref name="board"/>; while held, also catches characters that joined it since.</summary>
    public void Apply(bool held, Transform board)
    {
        if (held)
        {
            IsHeld = true;
            foreach (var body in board.GameObject.GetComponentsInChildren<Rigidbody2D>()) Catch(body);
            return;
        }
        if (!IsHeld) return;
        IsHeld = false;
        foreach (var body in _stopped)
        {
            if (body) body.Simulated = true;
        }
        _stopped.Clear();
    }

    /// <summary>A body that joins a held board is stopped at once, before the physics steps it.</summary>
    public void Catch(Rigidbody2D body)
    {
        if (!IsHeld || !body.Simulated) return;
        body.Simulated = false;
        _stopped.Add(body);
    }
}
