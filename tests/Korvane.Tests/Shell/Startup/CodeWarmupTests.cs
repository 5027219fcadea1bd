using System.Runtime;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Startup;

public sealed class CodeWarmupTests
{
    [Fact]
    public void A_warmed_type_and_the_generic_types_it_keeps_run_without_compiling()
    {
        CodeWarmup.Compile([typeof(Warmed), typeof(Step)]);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int total = new Warmed().Run();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(6, total);
        Assert.Equal(0, compiled);
    }

    private struct Step(int size)
    {
        public int Size = size;
    }

    private sealed class Warmed
    {
        // A list of a struct has code of its own, which compiling the list's definition would not make.
        private readonly List<Step> _steps = [];

        public int Run()
        {
            for (int i = 1; i <= 3; i++)
            {
                _steps.Add(new Step(i));
            }

            int total = 0;
            for (int i = 0; i < _steps.Count; i++)
            {
                total += _steps[i].Size;
            }

            return total;
        }
    }
}
