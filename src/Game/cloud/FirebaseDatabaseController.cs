using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Cloud;

/// <summary>
/// Connects to the cloud database and signs in. Its state is the runtime's <see cref="CloudConnection"/>,
/// so every screen sees the same session; the component is only where a scene may call it from.
/// </summary>
public sealed class FirebaseDatabaseController : Component
{
    /// <summary>The sign-in side of the connection.</summary>
    public static CloudConnection Auth => CloudConnection.Current;

    /// <summary>The signed-in user's id; null before the first sign-in.</summary>
    public static string? User => CloudConnection.Current.UserId;

    /// <summary>The database's root.</summary>
    public static ICloudDatabase DB => CloudConnection.Current.Database;

    /// <summary>Connects and signs in, anew on every call; false (logged) when the cloud cannot be used now. Never throws.</summary>
    public static async Task<bool> InitAsync()
    {
        Debug.Log("Initializing Firebase Database");
        try
        {
            var connection = CloudConnection.Current;
            if (connection.Status != CloudConnection.Available)
            {
                Debug.LogError("Could not resolve all Firebase dependencies: " + connection.Status);
                return false;
            }
            var user = await connection.Database.SignInAsync();
            if (!user.IsSignedIn)
            {
                Debug.LogError("Signing in to the cloud failed: " + user.Error);
                return false;
            }
            connection.UserId = user.Id;
            await connection.ClaimDeviceAsync();
            Debug.Log("Signed in: " + user.Id);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError("Connecting to the cloud failed: " + e.Message);
            return false;
        }
    }

    /// <summary>Does nothing: the session stays signed in for the next operation.</summary>
    public static void SignOut()
    {
    }

    /// <summary>Saves a profile to the cloud: an update of the record when it exists, else a new one with both scores 0.</summary>
    public static async Task OnSaveProfileClicked(int avatar, int frame, string? name, int theme)
    {
        if (!await InitAsync()) return;
        if (await PlayerDataService.GetSelfAsync() is not null) await PlayerDataService.UpdateProfilePartialAsync(avatar, frame, name, theme);
        else await PlayerDataService.SaveProfileAsync(new PlayerProfile(avatar, frame, name, theme, 0, 0));
        SignOut();
    }

    public static Task Test(string name, long score) => LeaderboardService.SubmitScoreAsync(score, name);
}
