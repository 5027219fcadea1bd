namespace Zel;

/// <summary>Runs steps one after another; the owner calls <see cref="Exec"/> once per frame.</summary>
public sealed class ZelSequencer
{
    private readonly List<ZelSequenceComponent> _listSequence = [];
    private int _sequenceIndex;

    public void Add(ZelSequenceComponent sequence) => _listSequence.Add(sequence);

    /// <summary>Forgets every step without running their <c>Exit</c>.</summary>
    public void Clear()
    {
        _listSequence.Clear();
        _sequenceIndex = 0;
    }

    public int GetSequenceCount() => _listSequence.Count;

    public bool IsCompleteSequence() => _sequenceIndex >= _listSequence.Count;

    public bool StartSequence(int startIndex = 0)
    {
        if (!ZelCollectionUtility.CheckList(_listSequence, startIndex))
        {
            return false;
        }
        _sequenceIndex = startIndex;
        _listSequence[_sequenceIndex].Init();
        return true;
    }

    /// <summary>
    /// Updates the current step; when it finishes, exits it and starts the next one. At most one
    /// step finishes per call, so the next step's first update comes with the next call.
    /// </summary>
    public void Exec()
    {
        if (IsCompleteSequence() || _listSequence.Count == 0 || !_listSequence[_sequenceIndex].Update())
        {
            return;
        }
        _listSequence[_sequenceIndex].Exit();
        _sequenceIndex++;
        if (!IsCompleteSequence())
        {
            _listSequence[_sequenceIndex].Init();
        }
    }
}
