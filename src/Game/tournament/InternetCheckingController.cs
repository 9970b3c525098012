using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The overlay a screen puts up while it waits for the trusted time: a loading object, a no-network notice
/// when the machine has no network at all, and a reload button once every site has failed. It sits on the
/// overlay's own object, which it shows and hides.
/// </summary>
public sealed class InternetCheckingController : Component
{
    public UIButton? reloadButton;
    public GameObject? loadingObject, noInternetObject;

    private Action? done, fail;

    protected override void Start() => reloadButton?.SetUpEvent(() => ShowLoading(done, fail));

    /// <summary>Puts the overlay up and fetches the trusted time; then <paramref name="done"/> or <paramref name="fail"/> (either may be null).</summary>
    public void ShowLoading(Action? done, Action? fail)
    {
        this.done = done;
        this.fail = fail;
        GameObject.SetActive(true);
        loadingObject?.SetActive(true);
        var status = GameRuntime.Current.Services.GetOrCreate<INetworkStatus>(static () => new SystemNetworkStatus());
        noInternetObject?.SetActive(status.Reachability == NetworkReachability.NotReachable);
        reloadButton?.GameObject.SetActive(false);
        var clock = RealTimeController.Exists ? RealTimeController.Instance! : RealTimeController.Create();
        clock.GetRealTime(_ => OnSuccess(), OnFailure);
    }

    private void OnSuccess()
    {
        if (IsDestroyed) return;
        loadingObject?.SetActive(false);
        noInternetObject?.SetActive(false);
        GameObject.SetActive(false);
        done?.Invoke();
    }

    private void OnFailure()
    {
        if (IsDestroyed) return;
        reloadButton?.GameObject.SetActive(true);
        fail?.Invoke();
    }
}
