namespace Korvane.Data;

/// <summary>A record as the frame left it: its JSON text and the vector text it is to be written under.</summary>
public readonly record struct SaveSnapshot(string Json, string VectorText);
