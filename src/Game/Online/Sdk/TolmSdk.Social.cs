namespace Kerbline.Game.Online;

// The social account, sharing and rating.
public sealed partial class TolmSdk
{
    /// <summary>Answered by <see cref="TolmSdkListener.OnSNSEvent"/>.</summary>
    public void Login() => Call("login");

    public bool IsLogin() => Ask(false, "isLogin");

    public void Logout() => Call("logout");

    /// <summary>The signed-in user as a JSON object with "id", "name" and "picture".</summary>
    public string Me() => Ask("", "me");

    /// <summary>The user's friends as a JSON array of objects with "id".</summary>
    public string GetFriends() => Ask("", "friends");

    public string GetMePictureURL() => Json.ParseObject(Me()).Text("picture") ?? "";

    public string GetMeFirstName() => "FirstName";

    public string GetMeLastName() => "LastName";

    public string GetMeId() => "MeId";

    public string GetMeName() => "MeName";

    public void Share() => LeaveApp("share");

    public void Rate() => LeaveApp("rate");

    public void Invite() => LeaveApp("invite");

    public void Challenge(string title, string message) => LeaveApp("challenge", title, message);

    public void Like() => LeaveApp("like");

    // The SDK has no counterpart of these three: friends come with the login, and it shares only the game itself.
    public void FetchFriends() { }

    public void FetchScores() { }

    public void Share(string contentURL, string tag, string quote) { }
}
