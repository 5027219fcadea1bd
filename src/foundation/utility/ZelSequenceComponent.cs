namespace Zel;

/// <summary>One step of a <see cref="ZelSequencer"/>; it decides itself when it is finished.</summary>
public abstract class ZelSequenceComponent
{
    public abstract void Init();

    /// <returns>True when the step is finished.</returns>
    public abstract bool Update();

    public abstract void Exit();
}
