namespace Korvane.Engine.Platform;

/// <summary>What an ad earned: millionths of the currency unit, and the currency code.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
