using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The popup layer: one per app, kept across scenes. Popups are made from their templates on first use
/// (found at <see cref="TemplateAddress"/>), kept in a pool and reused, and shown one at a time through a
/// queue that is re-checked every half second while it holds anything. Toasts and popups that ignore the
/// queue show at once, over everything.
/// </summary>
public class PopupUI : BaseUI
{
    internal Camera? _camera;
    private readonly List<BasePopup> _popupPoolList = new();
    private readonly Queue<PopupInformation> _popupQueue = new();

    public Camera? Camera => _camera;

    internal IReadOnlyList<BasePopup> PopupPool => _popupPoolList;

    internal IReadOnlyCollection<PopupInformation> PopupQueue => _popupQueue;

    public static string TemplateAddress(string popupName) => "Assets/Popup/" + popupName;

    protected override void OnCreate()
    {
        if (FindObjectsOfType<PopupUI>().Length > 1)
        {
            Destroy(GameObject);
            return;
        }
        _popupPoolList.AddRange(GetComponentsInChildren<BasePopup>(true));
        base.OnCreate();
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += TakeSceneCamera;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= TakeSceneCamera;

    // The layer outlives the scenes; each new scene brings its own main camera.
    private void TakeSceneCamera(Scene scene) => _camera = Camera.Main;

    public T? ShowPopup<T>(object? data = null, bool isReusable = true, string popupName = "", Action<object?>? endShow = null) where T : BasePopup =>
        ShowPopup(typeof(T), data, isReusable, popupName, endShow) as T;

    /// <summary>Shows or queues a popup of exactly <paramref name="type"/>; null (logged) when it has no template.</summary>
    public BasePopup? ShowPopup(Type type, object? data = null, bool isReusable = true, string popupName = "", Action<object?>? endShow = null)
    {
        if (isReusable)
        {
            foreach (var pooled in _popupPoolList)
            {
                if (pooled && pooled.GetType() == type && !pooled.GameObject.ActiveInHierarchy)
                {
                    AddPopupQueue(pooled, data, endShow);
                    return pooled;
                }
            }
        }
        Debug.Log("Popup name: " + type.Name);
        if (string.IsNullOrEmpty(popupName)) popupName = type.Name;
        var address = TemplateAddress(popupName);
        if (!Templates.Exists(address))
        {
            Debug.LogError($"No popup template for {type.Name} at '{address}'");
            return null;
        }
        var template = Templates.Load(address)!;
        var obj = Instantiate(template, (canvas ?? (Component)this).Transform);
        var popup = obj.GetComponentsInChildren<BasePopup>(true).FirstOrDefault(type.IsInstanceOfType);
        if (popup is null)
        {
            Debug.LogError($"The template at '{address}' holds no {type.Name}");
            Destroy(obj);
            return null;
        }
        popup.GameObject.SetActive(false);
        var shown = AddPopupQueue(popup, data, endShow);
        if (isReusable && !_popupPoolList.Contains(shown)) _popupPoolList.Add(shown);
        return shown;
    }

    public BasePopup AddPopupQueue(BasePopup popup, object? data, Action<object?>? endShow)
    {
        if (popup is ToastPopup || popup.IsIgnoreQueue)
        {
            popup.ShowPopup(data, endShow);
            return popup;
        }
        if (_popupQueue.Count > 0 && _popupQueue.Last().popup.GetType() == popup.GetType()) return _popupQueue.Last().popup;
        _popupQueue.Enqueue(new PopupInformation { popup = popup, data = data, endShow = endShow });
        CheckQueue();
        return popup;
    }

    public void CheckQueue()
    {
        if (!HasPopupWasShown() && _popupQueue.Count > 0)
        {
            var next = _popupQueue.Dequeue();
            next.popup.ShowPopup(next.data, next.endShow);
        }
        CancelInvoke(CheckQueue);
        if (_popupQueue.Count > 0) InvokeRepeating(CheckQueue, 0.5f, 0.5f);
    }

    public void ShowToast(string? message)
    {
        if (string.IsNullOrEmpty(message)) return;
        ShowPopup<ToastPopup>(message);
    }

    public void HideAllPopup()
    {
        foreach (var popup in _popupPoolList.ToArray())
        {
            if (popup && popup.GameObject.ActiveSelf) popup.HidePopup(null, false);
        }
        _popupQueue.Clear();
    }

    public void ClearAllPopup()
    {
        foreach (var popup in _popupPoolList)
        {
            if (popup) Destroy(popup.GameObject);
        }
        _popupPoolList.Clear();
    }

    /// <summary>The dialog drawn over the others (the last shown), or null; toasts are not dialogs.</summary>
    public BasePopup? TopPopup()
    {
        BasePopup? top = null;
        foreach (var popup in _popupPoolList)
        {
            if (!popup || popup is ToastPopup || !popup.GameObject.ActiveInHierarchy) continue;
            if (top is null || popup.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex()) top = popup;
        }
        return top;
    }

    public bool HasPopupWasShown()
    {
        foreach (var popup in _popupPoolList)
        {
            if (popup && popup.GameObject.ActiveInHierarchy) return true;
        }
        return false;
    }
}
