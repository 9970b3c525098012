/*
 * Draws the segment from pointA to pointB on a LineRenderer that SetupLineRenderer finds or adds.
 * LateUpdate then copies the points each frame, so ChangePos only writes the two fields and the
 * move shows at the next UpdateLine.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The aim line: a dashed two-point line whose dashes scroll with game time.</summary>
public sealed class DashedLineRenderer : Component
{
    public Vector2 pointA;
    public Vector2 pointB;
    /// <summary>
    /// Copied to the line in SetupLineRenderer only, so a later change needs another call to it.
    /// </summary>
    public float lineWidth = 0.1f;
    public float scrollSpeed = 0.5f;

    private LineRenderer? _line;

    protected override void Start() => SetupLineRenderer();

    public void SetupLineRenderer()
    {
        _line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        _line.UseWorldSpace = true;
        _line.Width = lineWidth;
        _line.PositionCount = 2;
        if (_line.Texture is null) Debug.LogError("The aim line has no texture; it stays plain");
        UpdateLine();
    }

    protected override void LateUpdate() => UpdateLine();

    public void UpdateLine()
    {
        if (_line is null) return;
        _line.SetPosition(0, new Vector3(pointA, 0));
        _line.SetPosition(1, new Vector3(pointB, 0));
        // The offset follows total game time: at 0.5, four seconds give 2.
        if (scrollSpeed != 0 && _line.Texture is not null) _line.TextureOffset = Time.GameTime * scrollSpeed;
    }

    /// <summary>Puts the line under a point, down to y = -6.</summary>
    public void ChangePos(float x, float y, float z)
    {
        pointA = new Vector2(x, y);
        pointB = new Vector2(x, -6f);
    }
}
