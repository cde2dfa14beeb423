using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;

namespace Wildkin.Bench;

/// <summary>
/// The engine's own cost per frame: 1 000 active objects with 3 updating components each, so a
/// frame makes 3 000 update and 3 000 late-update calls besides the fixed stages.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    public const int Objects = 1000;
    public const int ComponentsPerObject = 3;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.LoadScene("bench", scene =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var obj = scene.Create("o" + i);
                obj.AddComponent<Spinner>();
                obj.AddComponent<Counter>();
                obj.AddComponent<Follower>();
            }
        });
        _host.Run(10);
    }

    /// <summary>One full frame; divide by 6 000 hook calls for the overhead per call.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    public void Frame() => _host.Step();

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, Time.DeltaTime * 10f, 0f));
    }

    private sealed class Counter : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void LateUpdate() => Ticks--;
    }

    private sealed class Follower : Component
    {
        public float Value;
        protected override void Update() => Value += Time.DeltaTime;
        protected override void LateUpdate() => Value *= 0.5f;
    }
}
