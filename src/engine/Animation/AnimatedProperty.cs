namespace Korvane.Engine;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Anchored position x for UI objects, local position x otherwise.</summary>
    PositionX,

    /// <summary>Anchored position y for UI objects (y down), local position y otherwise.</summary>
    PositionY,
    ScaleX,
    ScaleY,

    /// <summary>Uniform x and y scale.</summary>
    Scale,

    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,

    /// <summary>The alpha of the object's canvas group, or else of its graphic's colour.</summary>
    Alpha,
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's own active flag: shown at values of 0.5 and above.</summary>
    Active,
}
