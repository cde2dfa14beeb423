using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Replay;

namespace Wildkin.Bench;

/// <summary>
/// What recording costs per step: an empty runtime stepped with busy input (the pointer moving every step, a key
/// going down or up every tenth, the stick swinging), with and without the recorder writing to a file. The
/// difference between the two rows is the recorder's.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecordBench
{
    private Runtime _runtime = null!;
    private ReplayRecorder _recorder = null!;
    private string _path = null!;
    private long _step;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _path = Path.Combine(Path.GetTempPath(), $"wildkin-bench-{Environment.ProcessId}.replay");
        _recorder = new ReplayRecorder(new FileStream(_path, FileMode.Create, FileAccess.Write),
            new ReplayHeader("bench", 1, DateTime.Now, [], [], ScreenState.Of(_runtime)));
        for (int i = 0; i < 600; i++) Step(record: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _recorder.Finish(ReplayEnd.Finished);
        File.Delete(_path);
    }

    [Benchmark(Baseline = true)]
    public void StepOnly() => Step(record: false);

    [Benchmark]
    public void StepRecorded() => Step(record: true);

    private void Step(bool record)
    {
        _step++;
        var input = _runtime.Input;
        input.SetPointerPosition(new Vector2(640f + _step % 200, 360f - _step % 90));
        if (_step % 10 == 0) input.SetKey(Key.A + (int)(_step / 10 % 26), _step % 20 == 0);
        input.SetGamepadAxis(0, MathF.Sin(_step * 0.05f));
        _runtime.Step(1f / 60f);
        if (record) _recorder.Capture(_runtime);
    }
}
