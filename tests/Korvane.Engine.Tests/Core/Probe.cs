/*
 * Records callbacks as text so that tests can compare whole sequences. Each override passes its
 * name to Write, which adds it to Journal; giving several probes the same list shows the order
 * between them.
 */
namespace Korvane.Engine.Tests.Core;

/// <summary>Writes every lifecycle callback it gets to a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Assign it before Awake runs, or the first entries go to this private default list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    /// <summary>
    /// With the tag "p", Awake is written as "p.Awake"; with an empty tag the name stands alone.
    /// </summary>
    private void Write(string callback) => Journal.Add(Tag.Length == 0 ? callback : $"{Tag}.{callback}");

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void Update() => Write("Update");

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Write($"Pause({paused})");
}
