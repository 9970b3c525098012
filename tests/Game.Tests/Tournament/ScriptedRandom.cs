namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>Integer draws in the order the test queues them (each checked against its range); other draws at the middle.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private readonly Queue<int> _draws = new(draws);

    public override int Next(int minValue, int maxValue)
    {
        int draw = _draws.Dequeue();
        Assert.InRange(draw, minValue, maxValue - 1);
        return draw;
    }

    public override double NextDouble() => 0.5;
}
