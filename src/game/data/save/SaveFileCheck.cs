namespace Korvane.Data;

/// <summary>What a start found at the save's place, from <see cref="SaveFile.Check"/>.</summary>
public sealed record SaveFileCheck(SaveFileCheck.EState State, string Problem, string Detail)
{
    public enum EState
    {
        /// <summary>A save that reads, or none at all.</summary>
        Usable,
        /// <summary>The save could not be read; <see cref="Detail"/> names where it was moved.</summary>
        MovedAside,
        /// <summary>The save could be neither read nor moved aside; <see cref="Detail"/> says why it stayed.</summary>
        Stuck,
    }

    public static SaveFileCheck Usable { get; } = new(EState.Usable, string.Empty, string.Empty);

    public static SaveFileCheck MovedAside(string problem, string movedTo) => new(EState.MovedAside, problem, movedTo);

    public static SaveFileCheck Stuck(string problem, string whyItStayed) => new(EState.Stuck, problem, whyItStayed);
}
