using Korvane.Engine;

namespace Zel;

/// <summary>Deactivates (or destroys) an object once its particle effect has died out.</summary>
public sealed class ZelAutoDisableParticle : Component
{
    private GameObject? _disableTargetObject;
    private ParticleSystem? _targetParticle;
    private bool _isDestroy;

    /// <summary>The object put away; this component's own object when none is set at start.</summary>
    public GameObject? DisableTargetObject { get => _disableTargetObject; set => _disableTargetObject = value; }

    /// <summary>The effect watched; the first active one on or below this object when none is set at start.</summary>
    public ParticleSystem? TargetParticle { get => _targetParticle; set => _targetParticle = value; }

    /// <summary>Destroy the object instead of deactivating it.</summary>
    public bool IsDestroy { get => _isDestroy; set => _isDestroy = value; }

    /// <summary>True when the target object is missing or its own active flag is off.</summary>
    public bool IsEnd() => _disableTargetObject is null || !_disableTargetObject.IsAlive() || !_disableTargetObject.ActiveSelf;

    protected override void Start()
    {
        _disableTargetObject ??= GameObject;
        _targetParticle ??= GameObject.GetComponentInChildren<ParticleSystem>();
    }

    protected override void Update()
    {
        if (IsEnd() || _targetParticle is null || !_targetParticle.IsAlive())
        {
            return;
        }

        if (_targetParticle.HasLiveParticles(withChildren: true) || _targetParticle.ParticleCount > 0)
        {
            return;
        }

        if (_isDestroy)
        {
            Destroy(_disableTargetObject);
        }
        else
        {
            _disableTargetObject!.SetActive(false);
        }
    }
}
