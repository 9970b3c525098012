/*
 * Holds the fixed beginnings of event names; each ends in an underscore so that a suffix joins on
 * directly, and FireBaseAnalytics strips spaces and lower-cases whatever name it is given.
 */
namespace ZanyxMerge.Game.Online;

/// <summary>Prefixes of analytics event names; features append a placement, item id or counter.</summary>
public static class FirebaseEventAnalytics
{
    public static readonly string TUTORIAL_COMPLETE = "tutorial_complete_";
    /// <summary>
    /// Followed by "Shop Open", this is logged as click_shopopen.
    /// </summary>
    public static readonly string CLICK_ = "click_";
    public static readonly string FRAGMENT_ = "fragment_";
    public static readonly string LOAD_ = "load_popup_";
    /// <summary>
    /// Also begins with click_, so a filter on that shorter prefix catches these events too.
    /// </summary>
    public static readonly string CLICK_REWARD = "click_rw_";
    public static readonly string DISMISS_REWARD = "dismiss_rw_";
    public static readonly string LEVEL_COMPLETED = "complete_level_";
    public static readonly string PLAY_LEVEL = "play_level_";
    public static readonly string USING_TICKET = "using_ticket_";
    public static readonly string INSTANT_BOOSTER = "instant_booster_";
    public static readonly string NO_BOOSTER = "no_booster_";
    public static readonly string FAIL_BOOSTER = "fail_booster_";
    public static readonly string PLAY_SOUND = "play_sound_";
    public static readonly string COMPLETED_REWARD = "completed_rw_";
    public static readonly string LEVEL_FAIL = "fail_level_";
}
