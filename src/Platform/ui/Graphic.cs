using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Something a canvas draws in its object's rect: images, text, UI particles. Drawn in hierarchy order
/// (later siblings on top); with <see cref="RaycastTarget"/> it also catches the pointer, and the topmost
/// one under the pointer decides which object hears the press.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            OnAppearanceChanged();
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by a button's pressed or disabled state.</summary>
    internal Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException($"'{Name}' is a UI graphic without a RectTransform: create it with GameObject.CreateUI");

    /// <summary>The canvas this graphic draws on (the nearest canvas above it).</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    private protected virtual void OnAppearanceChanged() { }

    /// <summary>Draws in local units; <paramref name="alpha"/> is the product of the canvas groups above.</summary>
    internal abstract void Draw(IUiSurface surface, in Matrix3x2 toScreen, float alpha);

    internal Color DrawColor(float alpha)
    {
        var c = _color * Tint;
        return c.WithAlpha(c.A * alpha);
    }
}
