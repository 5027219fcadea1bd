namespace Korvane.Engine;

/// <summary>The state an animator layer is in. <see cref="IsValid"/> is false when there is none.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, bool IsValid)
{
    internal const string LayerPrefix = "Base Layer.";

    /// <summary>True for the state's name or its full path ("Base Layer.Name").</summary>
    public bool IsName(string name)
        => IsValid && (name == Name || (name.StartsWith(LayerPrefix, StringComparison.Ordinal) && name.AsSpan(LayerPrefix.Length).SequenceEqual(Name)));
}
