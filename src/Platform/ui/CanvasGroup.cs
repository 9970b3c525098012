namespace ZanyxMerge.Platform;

/// <summary>Fades, disables or lets the pointer through everything under its object at once.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes the buttons and fields under it ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True when no enabled group on <paramref name="obj"/> or above it turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is CanvasGroup { Enabled: true, Interactable: false } && !c.IsDestroyed) return false;
            }
        }
        return true;
    }
}
