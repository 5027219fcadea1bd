namespace Korvane.Data;

public static class NetworkDef
{
    private const string Server = "https://korvane.example.com/";

    /// <summary>The app's page; also sent with every share text.</summary>
    public static readonly string AppURL = Server + "Korvane/app.html";

    public static readonly string PrivacyPolicyURL = Server + "Korvane/privacyPolicy.html";

    /// <summary>A page at the server's root that forwards to the makers' social-media profile.</summary>
    public static readonly string TwitterURL = Server + "twitter.html";
}
