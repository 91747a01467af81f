using Arrowfall.Engine.Diagnostics;

namespace Tervalis.GameServices;

/// <summary>The leaderboard service's place in the library: there is none behind it, so each call only writes a log line.</summary>
public sealed class xGameServices
{
    private static xGameServices? s_instance;

    private xGameServices() { }

    /// <summary>The shared instance, created on first use.</summary>
    public static xGameServices Instance => s_instance ??= new xGameServices();

    /// <summary>Never set: no player is signed in to a leaderboard service.</summary>
    public bool userAuntificated { get; private set; }

    public void Launch() => Login();

    public void SendScores(int Score, string GoogleLeaderboard, string AppleLeaderboard) =>
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GameServices: Send data to board: {0}, to {1} or {2}", Score, GoogleLeaderboard, AppleLeaderboard));

    public void ShowLeaderboard() => Debug.Log("GameServices: ShowLeaderboard");

    // No service answers, so the sign-in reports a failure at once.
    private void Login()
    {
        Debug.Log("GameServices: Login");
        SignInCallback(false);
    }

    private void SignInCallback(bool success)
    {
        userAuntificated = success;
        Debug.Log("GameServices: SignInCallback");
    }
}
