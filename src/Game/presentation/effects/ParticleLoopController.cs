/*
 * Start launches an endless coroutine that calls PlayEffect at once and then after each wait of
 * loopDuration seconds. The first call creates the effect from its template and keeps its particle
 * system; later calls replay that same instance, moved first if isRandom is set.
 */
using System.Collections;
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Replays a particle effect every few seconds, optionally at a random spot around itself.</summary>
public class ParticleLoopController : Component
{
    public Template? chosenEffect;
    public Vector3 offsetVector;
    public float loopDuration = 2f;
    public Vector3 scaleOffset = Vector3.One;
    public bool isRandom;
    private ParticleSystem? _effect;

    protected override void Start() => StartCoroutine(Loop());

    public void PlayEffect()
    {
        if (_effect is null)
        {
            if (chosenEffect is null) return;
            var obj = Instantiate(chosenEffect, Transform.Position, 0f);
            obj.Transform.LocalScale = scaleOffset;
            _effect = obj.GetComponent<ParticleSystem>();
        }
        else if (isRandom)
        {
            // Each axis gets a factor from -1 up to 1, scaled by offsetVector: an offset of (2, 0,
            // 0) spreads x up to 2 either way and leaves y and z alone.
            var r = new Vector3(GameRandom.Current.NextSingle() * 2f - 1f, GameRandom.Current.NextSingle() * 2f - 1f, GameRandom.Current.NextSingle() * 2f - 1f);
            _effect.Transform.Position = Transform.Position + r * offsetVector;
        }
        if (_effect is null) return;
        // Clears particles left from the last round, so each replay starts empty.
        _effect.Stop(clear: true);
        _effect.Play();
        FeedbackHooks.PlaySound("Magic_Buff_Fire_2", 1f);
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            PlayEffect();
            yield return new WaitForSeconds(loopDuration);
        }
    }
}
