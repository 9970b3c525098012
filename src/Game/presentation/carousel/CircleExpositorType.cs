namespace ZanyxMerge.Game.Presentation;

/// <summary>Where a carousel's items come from: the children it has, or ones it makes when it starts.</summary>
public enum CircleExpositorType
{
    ExistChildren = 0,
    InitialChildren = 1,
}
