using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>
/// A band over every scene that tells the player their progress is not being kept, with the
/// reason, while saves fail; it goes as soon as a save is written again.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Prefix = "セーブできません：";

    private GameObject? _band;
    private Text? _text;
    private SaveWriteFailure? _shown;

    public GameObject? Band { get => _band; internal set => _band = value; }

    public Text? Text { get => _text; internal set => _text = value; }

    protected override void Update()
    {
        var failure = SaveDataManager.WriteFailure;
        if (failure == _shown)
        {
            return;
        }
        _shown = failure;
        if (failure is not null && _text is not null)
        {
            _text.Value = Prefix + failure.Reason;
        }
        _band?.SetActive(failure is not null);
    }
}
