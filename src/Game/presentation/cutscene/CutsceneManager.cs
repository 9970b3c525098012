using System.Collections;
using System.Numerics;
using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Every change of scene: the iris mask closes over the screen, the next scene loads behind it a second
/// in, and the mask opens again. It lives for the whole run; requests made while a transition runs are
/// dropped, and it is idle again when the iris has run its course, however quickly the scene loaded.
/// A press made while the iris opens on the next scene (which looks ready by then) is kept and made
/// again on that scene when the mask lifts, rather than lost on the mask.
/// </summary>
public sealed class CutsceneManager : SingletonComponent<CutsceneManager>
{
    /// <summary>Seconds from the start of a transition to the load of the next scene.</summary>
    public const float LoadDelay = 1f;

    public CutsceneAnimation? cutsceneAnimation;
    public GameObject? maskObj;

    private bool isTransition;
    private Vector2? _heldPress;

    public bool IsTransition => isTransition;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        AddCompletedAction(HideCutscene);
        if (!isTransition) maskObj?.SetActive(false);
    }

    protected override void Update()
    {
        if (isTransition && cutsceneAnimation is { IsOpening: true } && Input.GetMouseButtonDown(0)) _heldPress = Input.MousePosition;
    }

    // A press from before the window or an advert took the focus is stale by the time it would act.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) _heldPress = null;
    }

    /// <summary>Opens a scene through the transition when the manager exists, else at once.</summary>
    public static void Open(string sceneName)
    {
        if (Exists) Instance!.LoadScene(sceneName);
        else SceneManager.LoadScene(sceneName);
    }

    public void LoadScene(string sceneName)
    {
        if (isTransition) return;
        StartCoroutine(TransitionToScene(sceneName));
    }

    public void UnloadScene(string sceneName)
    {
        // One scene is loaded at a time here: loading the next one is what unloads this one.
        Debug.Log($"Scene '{sceneName}' is unloaded by the next scene load");
    }

    private IEnumerator TransitionToScene(string sceneName)
    {
        isTransition = true;
        ShowCutscene();
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(sceneName);
        yield return new WaitUntil(() => SceneManager.PendingScene is null);
        yield return new WaitForEndOfFrame();
    }

    public void ShowCutscene()
    {
        maskObj?.SetActive(true);
        cutsceneAnimation?.StartAnimation();
    }

    public void HideCutscene()
    {
        maskObj?.SetActive(false);
        isTransition = false;
        if (_heldPress is { } press) Input.ReplayPress(press);
        _heldPress = null;
    }

    public void HideTransition() => isTransition = false;

    public void AddCompletedAction(Action action) => cutsceneAnimation?.SetCompletedAction(action);

    public void RemoveCompletedAction(Action action) => cutsceneAnimation?.RemoveAction(action);
}
