using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The characters under a board as saved items, in the board's order; merged pairs on their way out are left out.</summary>
public static class BoardSnapshot
{
    /// <summary>
    /// The board as shown, or with <paramref name="simulated"/> as the physics holds it: the shown pose of an
    /// interpolated body moves at every frame's end, the simulated one only when the physics steps, which is
    /// what a replay compares.
    /// </summary>
    public static List<MergoSaveItem> Take(Transform board, bool simulated = false)
    {
        var items = new List<MergoSaveItem>();
        foreach (var character in board.GameObject.GetComponentsInChildren<QzMergoObjectController>())
        {
            // A merged pair is on its way out and its successor not yet formed; neither is a character to keep.
            if (character.IsDestroy) continue;
            var t = character.Transform;
            var euler = t.EulerAngles;
            var position = t.Position;
            if (simulated && character.GetComponent<Rigidbody2D>() is { } body)
            {
                var pose = body.Position;
                position = new Vector3(pose.X, pose.Y, position.Z);
                euler = euler with { Z = body.Rotation };
            }
            items.Add(new MergoSaveItem
            {
                id = character.id,
                position = new SerializeVector3 { x = position.X, y = position.Y, z = position.Z },
                rotation = new SerializeVector3 { x = euler.X, y = euler.Y, z = euler.Z },
                scale = t.LocalScale.X,
            });
        }
        return items;
    }
}
