using System.Collections;
using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Merges within <see cref="comboDuration"/> of each other build a combo: the merge effect grows with the
/// count, a combo label rises from the second merge, and from the fourth the camera shakes with a burst.
/// Every scored merge also sends a "+n" label to the score display. Effects and labels are pooled.
/// One combo label shows at a time (a newer count replaces it), its number stops growing at
/// <see cref="MaxLabelCombo"/>, and it rises inside the box, under the danger zone, so a long combo
/// stays readable and on the screen.
/// </summary>
public sealed class ComboController : Component
{
    public float comboDuration = 1f;
    public int currentCombo;
    public int minCombo = 1;

    /// <summary>Merge effects, smallest first.</summary>
    public List<Template> particlePoolingControllers = new();

    public Template? comboParticlePoolingController;
    public Template? comboText;
    public Template? scoreText;
    public Vector3 scoreTargetWorldPos;
    public Transform? cameraToShake;
    public ParticleSystem? confettiParticle;
    public Vector3 lastComboPos;

    private static readonly WaitForSeconds DisplayDelay = new(0.2f);
    private static readonly WaitForSeconds SoundDelay = new(0.01f);
    private Tween? _shake;
    private GameObject? _label;
    private Tween? _labelRise;

    /// <summary>The combo from which the label's number keeps its size.</summary>
    public const int MaxLabelCombo = 8;

    /// <summary>World units a combo label rises over its 1.5 s.</summary>
    public const float LabelRise = 2f;

    /// <summary>The label text of a combo count: the number grows 7 size units a step from 90, up to <see cref="MaxLabelCombo"/>.</summary>
    public static string ComboLabel(int combo) => $"COMBO <color=yellow><size={Math.Min(combo, MaxLabelCombo) * 7 + 90}>x{combo}";

    public void ShowCombo(Vector3 position, int score)
    {
        StopAllCoroutines();
        StartCoroutine(ComboTimeout());
        currentCombo++;
        lastComboPos = position;
        StartCoroutine(ComboDisplay(position));
        ShowScoreLabel(position, score);
    }

    public void ShowDefaultParticle(Vector3 position) => PlayEffect(0, position);

    public void ShowConfetti(Vector3 position)
    {
        if (confettiParticle is null) return;
        confettiParticle.Transform.Position = position;
        confettiParticle.Play();
    }

    private IEnumerator ComboTimeout()
    {
        yield return new WaitForSeconds(comboDuration);
        currentCombo = 0;
    }

    private IEnumerator ComboDisplay(Vector3 position)
    {
        int index = Math.Clamp(currentCombo - minCombo, 0, Math.Max(0, particlePoolingControllers.Count - 1));
        yield return DisplayDelay;
        PlayEffect(index, position);
        if (currentCombo > 1)
        {
            RetireLabel();
            if (Take(comboText) is { } label)
            {
                _label = label;
                var text = label.GetComponentInChildren<TextRenderer>();
                if (text is not null) text.Text = ComboLabel(currentCombo);
                label.Transform.Position = LabelStart(position, text is null ? 0f : text.Measure().X + 2f * text.OutlineWidth);
                label.GetComponent<TweenAnimation>()?.Restart();
                _labelRise = label.Transform.MoveTo(label.Transform.Position + new Vector3(0, LabelRise, 0), 1.5f).SetEase(Ease.OutBack)
                    .OnComplete(RetireLabel);
            }
            if (currentCombo > 3)
            {
                if (Take(comboParticlePoolingController) is { } burst) burst.Transform.Position = position;
                ShakeCamera();
            }
        }
        yield return SoundDelay;
        if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_5, 1f);
    }

    // The whole label inside the box's walls and, risen (with its ease's overshoot), under the danger line 0.9 below the rim.
    private static Vector3 LabelStart(Vector3 merge, float width)
    {
        float room = MathF.Max(0f, BoxGeometry.InnerHalfWidth - width / 2f);
        float top = BoxGeometry.Rim - 0.9f - LabelRise - 0.9f;
        return new Vector3(Math.Clamp(merge.X, -room, room), Math.Clamp(merge.Y, BoxGeometry.FloorTop + 0.8f, top), merge.Z);
    }

    private void RetireLabel()
    {
        _labelRise?.Kill();
        _labelRise = null;
        if (_label is { } label) ObjectPool.Instance?.DeActiveObject(label);
        _label = null;
    }

    private void ShakeCamera()
    {
        // Reduced motion: the combo shows without moving the screen.
        if (cameraToShake is null || Accessibility.ReducedMotion || _shake is { IsActive: true, IsComplete: false }) return;
        var rest = cameraToShake.LocalPosition;
        _shake = cameraToShake.ShakePosition(0.35f, 0.25f, 18).OnComplete(() => cameraToShake.LocalPosition = rest);
    }

    private void ShowScoreLabel(Vector3 position, int score)
    {
        if (score == 0 || Take(scoreText) is not { } label) return;
        label.Transform.Position = position + new Vector3(0, 0.5f, 0);
        var text = label.GetComponentInChildren<TextRenderer>();
        if (text is not null) text.Text = $"+{score}";
        label.Transform.MoveTo(scoreTargetWorldPos, 1f).SetEase(Ease.InOutExpo)
            .OnComplete(() => ObjectPool.Instance?.DeActiveObject(label));
    }

    private void PlayEffect(int index, Vector3 position)
    {
        if (index < 0 || index >= particlePoolingControllers.Count) return;
        if (Take(particlePoolingControllers[index]) is { } effect) effect.Transform.Position = position;
    }

    private GameObject? Take(Template? template) =>
        template is null ? null : ObjectPool.Instance?.GetObjectContentParent(template.Name, template, Transform);
}
