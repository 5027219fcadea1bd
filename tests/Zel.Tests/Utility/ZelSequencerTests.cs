using Zel;

namespace Zel.Tests.Utility;

public sealed class ZelSequencerTests
{
    private sealed class Step(string name, int updatesUntilDone, List<string> calls) : ZelSequenceComponent
    {
        private int _updates;

        public override void Init() => calls.Add($"{name}.Init");

        public override bool Update()
        {
            calls.Add($"{name}.Update");
            return ++_updates >= updatesUntilDone;
        }

        public override void Exit() => calls.Add($"{name}.Exit");
    }

    [Fact]
    public void Steps_run_in_order_with_at_most_one_finishing_per_exec()
    {
        var calls = new List<string>();
        var sequencer = new ZelSequencer();
        sequencer.Add(new Step("A", 2, calls));
        sequencer.Add(new Step("B", 1, calls));

        Assert.True(sequencer.StartSequence());
        sequencer.Exec();
        sequencer.Exec();
        Assert.False(sequencer.IsCompleteSequence());
        sequencer.Exec();
        Assert.True(sequencer.IsCompleteSequence());
        sequencer.Exec();

        Assert.Equal(["A.Init", "A.Update", "A.Update", "A.Exit", "B.Init", "B.Update", "B.Exit"], calls);
    }

    [Fact]
    public void Exec_without_start_updates_the_first_step_without_its_init()
    {
        var calls = new List<string>();
        var sequencer = new ZelSequencer();
        sequencer.Add(new Step("A", 5, calls));

        sequencer.Exec();

        Assert.Equal(["A.Update"], calls);
    }

    [Fact]
    public void A_start_index_outside_the_list_changes_nothing()
    {
        var calls = new List<string>();
        var sequencer = new ZelSequencer();
        sequencer.Add(new Step("A", 1, calls));
        sequencer.Add(new Step("B", 1, calls));

        Assert.False(sequencer.StartSequence(5));
        Assert.Empty(calls);
        Assert.False(sequencer.IsCompleteSequence());
    }

    [Fact]
    public void Clear_empties_the_list_without_exits_and_completes_it()
    {
        var calls = new List<string>();
        var sequencer = new ZelSequencer();
        sequencer.Add(new Step("A", 1, calls));
        sequencer.StartSequence();

        sequencer.Clear();
        sequencer.Exec();

        Assert.True(sequencer.IsCompleteSequence());
        Assert.Equal(0, sequencer.GetSequenceCount());
        Assert.Equal(["A.Init"], calls);
    }
}
