using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// Copies a video from the persistent folder into the user's pictures, album "fusion". The storage permission
/// is asked first and waited for, once a frame, at most <see cref="PermissionWaitSeconds"/> (a desktop grants it at once).
/// </summary>
public sealed class SaveVideoController : Component
{
    public const float PermissionWaitSeconds = 10f;
    public const string ReadPermission = "android.permission.READ_EXTERNAL_STORAGE";

    private Coroutine? _routine;

    /// <summary>Where the last copy went; null until one succeeds.</summary>
    public string? LastSaved { get; private set; }

    public void SaveToSDCard(string fileName)
    {
        Debug.Log("SaveToSDCard called with fileName: " + fileName);
        if (_routine is not null) StopCoroutine(_routine);
        _routine = StartCoroutine(Save(fileName));
    }

    private IEnumerator Save(string fileName)
    {
        var storage = GalleryDevices.Storage;
        if (storage is null || !storage.IsGranted(ReadPermission))
        {
            Debug.Log("Request External storage permission");
            storage?.Request(ReadPermission);
            float waited = 0f;
            while (waited < PermissionWaitSeconds && !(storage?.IsGranted(ReadPermission) ?? false))
            {
                yield return null;
                waited += Time.UnscaledDeltaTime;
            }
            if (!(storage?.IsGranted(ReadPermission) ?? false))
            {
                Debug.LogError("External storage permission denied");
                yield break;
            }
        }
        var id = Path.GetFileNameWithoutExtension(fileName);
        var source = MediaFolders.PersistentFile(MediaFolders.Video, id);
        if (source is null || Path.GetFileName(source) != fileName) yield break;
        if (!File.Exists(source))
        {
            Debug.LogError("Source file does not exist: " + source);
            yield break;
        }
        LastSaved = GalleryDevices.SaveVideo(id);
        if (LastSaved is not null) Debug.Log("File saved to SD card: " + LastSaved);
        else Debug.LogError("Error saving file to SD card: see the line above");
    }
}
