/*
 * Callers ask for an object by name and by template or resource path; TakeFree searches that
 * name's list, and on a miss Create builds a copy and records it in the shared lists. Being
 * inactive is what marks an object as free, so handing one back means deactivating it, and
 * DeActiveObjectTimePool also starts a countdown that ends in its destruction. InitObjectPool
 * queues templates that the PreCreate coroutine turns into stock ahead of use.
 */
using System.Collections;
using DesignPattern;
using ZanyxMerge.Platform;

namespace PoolingObject.Runtime;

/// <summary>
/// Reuses short-lived presentation objects: hands out a free (inactive) object of a name, or builds a
/// new copy of the template and files it under the template's name. Objects leave the lists only
/// through <see cref="ClearOldObject"/>; destroyed ones are skipped.
/// </summary>
public sealed class ObjectPool : SingletonComponent<ObjectPool>
{
    private readonly Dictionary<string, List<GameObject>> objectPool = new();
    public readonly List<string> lstTypeObject = new();
    public readonly List<GameObject> allObject = new();
    public readonly Queue<Template> objectGradually = new();
    public bool generationObjectCompleted = true;

    /// <summary>Container built around an object given no parent; a plain empty object when unset.</summary>
    public Template? rootObject;

    /// <summary>Seconds a pre-created object may stay unused before its TimePool destroys it.</summary>
    public float timeVisit = 15f;

    private static readonly WaitForSeconds PreCreationStep = new(0.05f);

    /// <summary>
    /// The search goes by objectName but a new copy is filed under template.Name, so reuse depends
    /// on the two matching. The parent applies to new copies only; a reused object stays where it
    /// was.
    /// </summary>
    public GameObject? GetObjectContentParent(string objectName, Template poolObject, Transform? parent) =>
        TakeFree(objectName) ?? Create(poolObject, parent, parent is null);

    public GameObject? GetObjectContentParent(string objectName, string pathObject, Transform? parent)
    {
        var template = Templates.Load(pathObject);
        return template is null ? null : GetObjectContentParent(objectName, template, parent);
    }

    /// <summary>
    /// A new copy gets no container here, so the TimePool sits on the copy itself.
    /// </summary>
    public GameObject? GetObjectNotParent(string objectName, Template poolObject)
    {
        var free = TakeFree(objectName);
        if (free is not null) return free;
        var created = Create(poolObject, null, false);
        created.AddComponent<TimePool>();
        return created;
    }

    public GameObject? GetObjectNotParent(string objectName, string pathObject)
    {
        var template = Templates.Load(pathObject);
        return template is null ? null : GetObjectContentParent(objectName, template, null);
    }

    public void DeActiveObject(GameObject gObject) => gObject.SetActive(false);

    public void DeActiveObjectTimePool(GameObject gObject)
    {
        gObject.SetActive(false);
        gObject.GetComponentInParent<TimePool>()?.DeActive(timeVisit);
    }

    /// <summary>
    /// Only moves the TimePool's timestamp to now, so expiry is measured from this call; it does
    /// not switch the object on.
    /// </summary>
    public void ActiveObjectPool(GameObject gObject) => gObject.GetComponentInParent<TimePool>()?.Active();

    public void DestroyObjectPool(GameObject gObject) => Destroy(gObject);

    public void InitObjectPool(string pathObject)
    {
        var template = Templates.Load(pathObject);
        if (template is null) return;
        objectGradually.Enqueue(template);
        // While PreCreate runs the flag is false, so later requests just lengthen its queue
        // instead of starting a second coroutine.
        if (generationObjectCompleted) StartCoroutine(PreCreate());
    }

    public void ClearOldObject()
    {
        foreach (var obj in allObject) Destroy(obj);
        allObject.Clear();
        objectPool.Clear();
        lstTypeObject.Clear();
    }

    /// <summary>Objects filed under a name, for inspection.</summary>
    public IReadOnlyList<GameObject> ObjectsNamed(string objectName) =>
        objectPool.TryGetValue(objectName, out var list) ? list : Array.Empty<GameObject>();

    private GameObject? TakeFree(string objectName)
    {
        if (!objectPool.TryGetValue(objectName, out var list)) return null;
        foreach (var obj in list)
        {
            // An object under an inactive parent counts as free too, because the test looks at the
            // hierarchy and not at the object's own switch.
            if (!obj || obj.ActiveInHierarchy) continue;
            obj.SetActive(true);
            return obj;
        }
        return null;
    }

    private GameObject Create(Template template, Transform? parent, bool wrapInContainer)
    {
        Transform? placeUnder = parent;
        if (wrapInContainer)
        {
            // The TimePool goes on the container, so expiry destroys the container together with
            // the copy under it. A rootObject that brings its own TimePool keeps that one.
            var container = rootObject is not null ? Instantiate(rootObject) : new GameObject();
            container.Name = template.Name;
            if (container.GetComponent<TimePool>() is null) container.AddComponent<TimePool>();
            placeUnder = container.Transform;
        }
        var obj = Instantiate(template, placeUnder);
        if (!objectPool.TryGetValue(template.Name, out var list))
        {
            list = new List<GameObject>();
            objectPool[template.Name] = list;
            lstTypeObject.Add(template.Name);
        }
        list.Add(obj);
        allObject.Add(obj);
        return obj;
    }

    private IEnumerator PreCreate()
    {
        generationObjectCompleted = false;
        while (objectGradually.Count > 0)
        {
            var template = objectGradually.Dequeue();
            // The pause comes before each copy, which spreads the cost: three queued templates
            // take at least 0.15 seconds.
            yield return PreCreationStep;
            // Create leaves the copy in use, so it is put away at once to become free.
            DeActiveObjectTimePool(Create(template, null, true));
        }
        generationObjectCompleted = true;
    }
}
