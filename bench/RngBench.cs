/*
 * Times each kind of draw in batches of 1000, which BenchmarkDotNet divides back to a cost per
 * draw. The benchmarks draw from one generator field, whose state carries on from batch to batch.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Draw rate of the rules' generator; each operation is a batch of draws.</summary>
[MemoryDiagnoser]
public class RngBench
{
    private const int Draws = 1000;
    private readonly SimpleRNG rng = new(12345);

    [Benchmark(OperationsPerInvoke = Draws)]
    public uint GetUint()
    {
        uint sum = 0;
        for (var i = 0; i < Draws; i++)
            sum ^= rng.GetUint();
        // Returning the combined value keeps the JIT from dropping the draws as dead code.
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public double GetUniform()
    {
        var sum = 0.0;
        for (var i = 0; i < Draws; i++)
            sum += rng.GetUniform();
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public int GetUniformN()
    {
        var sum = 0;
        for (var i = 0; i < Draws; i++)
            sum += rng.GetUniform(100);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public int GetZeroToMann()
    {
        var sum = 0;
        for (var i = 0; i < Draws; i++)
            sum += rng.GetZeroToMann();
        return sum;
    }
}
