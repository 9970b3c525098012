namespace ZanyxMerge.Game.Merge;

/// <summary>The merge box in world units: inner faces of the walls at ±4.5, the floor's top at -8, the rim at 5.2.</summary>
public static class BoxGeometry
{
    public const float InnerHalfWidth = 4.5f, FloorTop = -8f, Rim = 5.2f;
}
