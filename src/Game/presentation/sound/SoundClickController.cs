namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays a sound, by clip name, on each click of its button.</summary>
public sealed class SoundClickController : EffectClick
{
    public string sound = "";

    public override void OnClick()
    {
        if (!string.IsNullOrEmpty(sound)) FeedbackHooks.PlaySound(sound, 1f);
    }
}
