namespace ZanyxMerge.Game.App;

/// <summary>A bot that plays a scene under the headless host and reports what happened.</summary>
public interface IAutoplayBot
{
    /// <summary>The run's figures, by the names the report uses.</summary>
    Dictionary<string, object?> Report();
}
