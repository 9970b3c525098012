/*
 * Builds the effects in code. Burst and Label return templates whose delegate makes one object
 * under the given parent, while Confetti creates its object at once and returns the particle
 * system. Particles do not play on awake, so whoever takes an effect has to start it. Sorting
 * orders put sparks (30) under labels (40) and labels under confetti (45).
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The board's pooled effects: merge sparks, the combo burst, the rising labels and the confetti.</summary>
public static class MergeEffects
{
    /// <summary>A one-shot ring of sparks that puts itself back in the pool when it has faded.</summary>
    public static Template Burst(string name, int count, float speed, Color color) => new(name, parent =>
    {
        var effect = new GameObject(name, parent);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.PlayOnAwake = false;
        particles.Duration = 0.1f;
        // With no steady rate, the single burst at time 0 emits all the sparks, exactly count of
        // them.
        particles.EmissionRate = 0;
        particles.Bursts = new[] { new ParticleBurst(0f, count) };
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.2f;
        particles.StartLifetime = new FloatRange(0.35f, 0.6f);
        // The speed argument is a multiplier: 1.5 gives sparks between 6 and 12.
        particles.StartSpeed = new FloatRange(speed * 4f, speed * 8f);
        particles.StartSize = new FloatRange(0.12f, 0.3f);
        particles.StartColor = new ColorRange(color, Color.White);
        particles.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        particles.SizeOverLifetime = new FloatRange(1f, 0.2f);
        // In world space, sparks already emitted stay on their course if the effect object moves.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SortingOrder = 30;
        // Must outlast the longest spark, 0.6 s, or the effect would go back to the pool with
        // sparks still visible; raise it along with StartLifetime.
        effect.AddComponent<PooledEffect>().lifetime = 0.7f;
        return effect;
    }, "Effects/" + name);

    /// <summary>A world label with rich text and a soft outline.</summary>
    public static Template Label(string name, float size, Color color) => new(name, parent =>
    {
        var label = new GameObject(name, parent);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = size;
        text.Color = color;
        text.RichText = true;
        text.RichTextReferenceSize = 90f;
        text.OutlineColor = new Color(0.3f, 0.15f, 0.35f, 0.9f);
        // The outline grows with the text: a size of 5 gives a width of 0.3.
        text.OutlineWidth = size * 0.06f;
        text.SortingOrder = 40;
        return label;
    }, "Effects/" + name);

    /// <summary>Confetti over the whole box for a merge of two top-level characters.</summary>
    public static ParticleSystem Confetti(Transform parent)
    {
        var confetti = new GameObject("Confetti", parent);
        // Sets the world position after parenting, so the confetti starts at x 0, y 8 wherever the
        // parent stands.
        confetti.Transform.Position = new Vector3(0, 8f, 0);
        var particles = confetti.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.PlayOnAwake = false;
        particles.Duration = 0.5f;
        // Over the 0.5 s duration this makes about 120 pieces, spread across a strip 9 wide.
        particles.EmissionRate = 240f;
        particles.Shape = ParticleShape.Box;
        particles.ShapeSize = new Vector2(9f, 0.5f);
        particles.StartLifetime = new FloatRange(2f, 3f);
        particles.StartSpeed = new FloatRange(0.5f, 2f);
        particles.StartSize = new FloatRange(0.15f, 0.3f);
        particles.StartColor = new ColorRange(new Color(1f, 0.4f, 0.5f), new Color(0.4f, 0.8f, 1f));
        particles.RotationSpeed = new FloatRange(-360f, 360f);
        // Pulls the pieces down whatever direction they start in; at 4 units per second squared,
        // one starting at rest falls 8 units in 2 s, its shortest lifetime.
        particles.Gravity = new Vector2(0, -4f);
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SortingOrder = 45;
        return particles;
    }
}
