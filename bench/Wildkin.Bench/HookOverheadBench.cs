using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;

namespace Wildkin.Bench;

/// <summary>
/// The engine's overhead per component update: 3 000 components whose Update does almost nothing,
/// so the measured time is the frame loop's own (divided per call by OperationsPerInvoke).
/// </summary>
[MemoryDiagnoser]
public class HookOverheadBench
{
    private const int Components = 3000;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.LoadScene("bench", scene =>
        {
            for (int i = 0; i < Components / 3; i++)
            {
                var obj = scene.Create("o" + i);
                obj.AddComponent<Empty>();
                obj.AddComponent<Empty>();
                obj.AddComponent<Empty>();
            }
        });
        _host.Run(10);
    }

    [Benchmark(OperationsPerInvoke = Components)]
    public void PerUpdateCall() => _host.Step();

    private sealed class Empty : Component
    {
        public int Count;
        protected override void Update() => Count++;
    }
}
