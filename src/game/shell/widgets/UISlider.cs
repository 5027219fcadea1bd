using Korvane.Engine;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Shell;

/// <summary>A thin wrapper of the engine's slider, read and written as a whole number or a switch.</summary>
public sealed class UISlider : UIBasic
{
    /// <summary>The layout-bound change event; it carries the slider.</summary>
    public sealed class UISliderEvent
    {
        private readonly List<Action<UISlider>> _listeners = [];

        public void AddListener(Action<UISlider> listener) => _listeners.Add(listener);

        public void Invoke(UISlider slider)
        {
            foreach (var listener in _listeners.ToArray())
            {
                listener(slider);
            }
        }
    }

    private Slider? _slider;
    private readonly UISliderEvent _onChangeValue = new();

    public event Action<UISlider>? OnChangeValueAction;

    public Slider? Slider => _slider;

    public UISliderEvent ChangeValueEvent => _onChangeValue;

    public int GetInt() => (int)_slider!.Value;

    public void SetInt(int value) => _slider!.Value = value;

    public bool GetBool() => GetInt() != 0;

    public void SetBool(bool value) => SetInt(value ? 1 : 0);

    public void OnChangeValue()
    {
        _onChangeValue.Invoke(this);
        OnChangeValueAction?.Invoke(this);
    }

    internal void Bind(Slider slider) => _slider = slider;

    // Stands in for the editor binding of the slider's change event to OnChangeValue.
    protected override void Awake() => _slider!.OnValueChanged.Subscribe(_ => OnChangeValue()).AddTo(this);
}
