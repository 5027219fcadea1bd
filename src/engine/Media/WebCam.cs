/*
 * Passes device and permission requests to the current backend and keeps the list of playing
 * cameras. WebCamTexture.Play and Stop enter and remove themselves through Register and
 * Unregister, and Poll updates those listed.
 */
namespace Korvane.Engine.Media;

/// <summary>The cameras of the machine, through the backend the loop was given.</summary>
public static class WebCam
{
    private static readonly List<WebCamTexture> t_playing = [];

    public static ICameraBackend Backend { get; internal set; } = new FakeCameraBackend();

    public static IReadOnlyList<WebCamDevice> Devices => Backend.Devices;

    public static bool HasPermission => Backend.HasPermission;

    public static void RequestPermission(Action<bool> onAnswer) => Backend.RequestPermission(onAnswer);

    internal static void Register(WebCamTexture texture)
    {
        if (!t_playing.Contains(texture))
        {
            t_playing.Add(texture);
        }
    }

    internal static void Unregister(WebCamTexture texture) => t_playing.Remove(texture);

    /// <summary>The loop's input phase: every playing camera takes its newest picture.</summary>
    internal static void Poll()
    {
        foreach (var texture in t_playing.ToArray())
        {
            texture.Poll();
        }
    }

    internal static void Reset(ICameraBackend backend)
    {
        // Stop removes the texture from t_playing, so the loop needs a copy. It also gives kept
        // pictures back to CameraTextures, and therefore comes before Clear.
        foreach (var texture in t_playing.ToArray())
        {
            texture.Stop();
        }
        t_playing.Clear();
        CameraTextures.Clear();
        Backend = backend;
    }
}
