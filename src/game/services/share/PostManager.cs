using System.Collections;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Zel;

namespace Korvane.Services;

/// <summary>
/// Shares a screenshot with a prepared text and the app's page. <see cref="ExecScreenShot"/>
/// captures the screen into "scr.png" in the persistent data folder and always calls back: true
/// once the file exists, false when the capture failed, gave up or was refused; after true, one
/// of the three share operations hands text, link and picture to the share sheet.
/// </summary>
public sealed class PostManager : ZelSingleton<PostManager>
{
    private const string ScreenShotFileName = "scr.png";
    private const float CaptureTimeoutSec = 5f;

    private string _screenShotImagePath = "";
    private Routine? _capture;

    /// <summary>
    /// Captures the screen; <paramref name="onComplete"/> runs once with whether the picture was
    /// written, so a caller's touch blocker always goes. Without a <see cref="PostManager"/> it
    /// never runs.
    /// </summary>
    public static void ExecScreenShot(Action<bool>? onComplete) => Instance?.StartCapture(onComplete);

    /// <summary>Shares the scan text naming the item; the code is never part of it.</summary>
    public static void PostTwieetScreenShotScan(string itemName, string code) => Instance?.Share(PostTexts.Scan(itemName));

    public static void PostTwieetScreenShotQuest(int questId, int turn) => Instance?.Share(PostTexts.Quest(questId, turn));

    public static void PostTwieetScreenShotHome() => Instance?.Share(PostTexts.Home);

    protected override void Awake()
    {
        base.Awake();
        _screenShotImagePath = Application.PersistentDataPath + "/" + ScreenShotFileName;
    }

    private void StartCapture(Action<bool>? onComplete)
    {
        // Both captures would work on the one file, and the second could report the first's picture.
        if (_capture is { IsRunning: true })
        {
            Log.Warning("[PostManager]A screenshot is already being taken; this one is ignored.");
            onComplete?.Invoke(false);
            return;
        }
        _capture = StartRoutine(RoutineCaptureScreenShot(onComplete));
    }

    private IEnumerator RoutineCaptureScreenShot(Action<bool>? onComplete)
    {
        string path = _screenShotImagePath;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PostManager]The old screenshot {path} could not be removed: {e.Message}");
            onComplete?.Invoke(false);
            yield break;
        }
        while (File.Exists(path))
        {
            yield return null;
        }

        ScreenCapture.CaptureScreenshot(ScreenShotFileName);
        // Without a limit a capture that never arrives would run for ever, and every later
        // request would be turned away as a second capture.
        float waited = 0f;
        while (!File.Exists(path))
        {
            if (waited >= CaptureTimeoutSec)
            {
                Log.Error($"[PostManager]The screenshot {path} was not written; nothing is shared.");
                onComplete?.Invoke(false);
                yield break;
            }
            yield return null;
            // Real time: a paused game clock must not hold the capture open.
            waited += Time.UnscaledDeltaTime;
        }
        onComplete?.Invoke(true);
    }

    private void Share(string text) => Platform.Share.Share(text, NetworkDef.AppURL, _screenShotImagePath);
}
