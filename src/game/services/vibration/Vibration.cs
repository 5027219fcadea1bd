using Korvane.Engine.Platform;

namespace Korvane.Services;

/// <summary>The vibration switch (copied from the save at start-up) and the preset player.</summary>
public static class Vibration
{
    /// <summary>The haptics service's presets, by the same names and numbers.</summary>
    public enum PresetType
    {
        None = -1,
        Selection = 0,
        Success = 1,
        Warning = 2,
        Failure = 3,
        LightImpact = 4,
        MediumImpact = 5,
        HeavyImpact = 6,
        RigidImpact = 7,
        SoftImpact = 8,
    }

    public static bool IsEnableVibration { get; set; } = true;

    /// <summary>Plays the preset while the switch is on; <c>None</c> plays nothing.</summary>
    public static void Play(PresetType presetType)
    {
        if (!IsEnableVibration || presetType < PresetType.Selection || presetType > PresetType.SoftImpact)
        {
            return;
        }
        Platform.Haptics.Play((int)presetType);
    }
}
