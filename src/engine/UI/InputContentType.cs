namespace Korvane.Engine.UI;

/// <summary>What an <see cref="InputField"/> accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>The ASCII digits 0–9 only; every other character is dropped.</summary>
    IntegerNumber,
}
