using System.Collections;
using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Every change of scene: the iris mask closes over the screen, the next scene loads behind it a second
/// in, and the mask opens again. It lives for the whole run; requests made while a transition runs are
/// dropped, and it is idle again when the iris has run its course, however quickly the scene loaded.
/// </summary>
public sealed class CutsceneManager : SingletonComponent<CutsceneManager>
{
    /// <summary>Seconds from the start of a transition to the load of the next scene.</summary>
    public const float LoadDelay = 1f;

    public CutsceneAnimation? cutsceneAnimation;
    public GameObject? maskObj;

    private bool isTransition;

    public bool IsTransition => isTransition;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        AddCompletedAction(HideCutscene);
        if (!isTransition) maskObj?.SetActive(false);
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
    }

    public void HideTransition() => isTransition = false;

    public void AddCompletedAction(Action action) => cutsceneAnimation?.SetCompletedAction(action);

    public void RemoveCompletedAction(Action action) => cutsceneAnimation?.RemoveAction(action);
}
