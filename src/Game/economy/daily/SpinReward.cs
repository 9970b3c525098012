namespace ZanyxMerge.Game.Economy;

/// <summary>One segment of the wheel: the wheel's rotation, in degrees, that puts it under the marker, and its gift.</summary>
public sealed class SpinReward
{
    public float angle;
    public RewardData reward = new();
}
