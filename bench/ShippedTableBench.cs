using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>Load and completion of the shipped master table as it is, behaviour validation included.</summary>
[MemoryDiagnoser]
public class ShippedTableBench
{
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        Util.InitJsonMapper();
        _text = File.ReadAllText(BenchContent.ShippedTablePath());
    }

    [Benchmark]
    public MasterTable LoadShipped() => MasterTable.Load(_text, "MasterTable" + CoreInfo.AppVersion);
}
