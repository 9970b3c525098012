namespace ZanyxMerge.Platform;

/// <summary>What an authored tween step animates.</summary>
public enum TweenStepKind
{
    /// <summary>World position.</summary>
    Move,

    LocalMove,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>Local rotation about z, by the numeric difference (0 to 360 is a full turn).</summary>
    Rotate,

    /// <summary>The opacity of the target's <see cref="IFadeable"/> component.</summary>
    Fade,

    /// <summary>A tween made by <see cref="TweenStep.Create"/>.</summary>
    Custom,
}
