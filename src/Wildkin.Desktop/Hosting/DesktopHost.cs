using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wildkin.Autoplay;
using Wildkin.Desktop.Audio;
using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Render;
using Wildkin.Desktop.Replay;
using Wildkin.Desktop.Scripting;
using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Text;
using Wildkin.Desktop.Ui;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.State;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// The game in its window: the headless run's steps of 1/60 s, as many per drawn frame as the real time that
/// passed holds (one per drawn frame with --fixed-step or scripted input), and the world drawn blended between
/// the last two steps. It records the run's replay, or plays one back with the replay bar. It owns every GPU
/// and audio resource and frees them before the window closes.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private static readonly Color Background = new(150, 190, 225, 255);

    private readonly CommandLine _options;
    private readonly GameSession _session;
    private readonly Action<string> _log;
    private readonly SoundBank _bank;
    private readonly RaylibAudioBackend _audio;
    private readonly bool _audioDevice;
    private readonly SpriteAtlas _atlas;
    private readonly FontProvider _fonts;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly FrameOverlay _overlay;
    private readonly StorageNotice _notice;
    private readonly AutoplayCaption _caption;
    private readonly Autopilot _bot;
    private readonly RaylibInput _input = new();
    private readonly PointerVisibility _pointer = new();
    private readonly ScriptedInput _script;
    private readonly ScreenCapture _capture;
    private readonly FrameStats _stats;
    private readonly SceneFrames _scenes = new();
    private readonly Action _draw;
    private readonly HeadlessHost _steps;
    private readonly FramePacer _pacer;
    private readonly ReplayPlayer? _replay;
    private readonly ReplayBar? _bar;
    private long _drawn;
    private double _frameSeconds;
    private bool _lastFrame;
    private bool _pointerLocked;
    private bool _fullScreen;
    private (int Width, int Height) _windowSize;
    private bool _vSync;
    private bool _antiAliasing;

    private DesktopHost(CommandLine options, GameSession session, ScreenCapture capture, SoundBank bank, RaylibAudioBackend audio,
        PaintedAtlas atlas, PreparedFonts fonts, (int Width, int Height) windowSize, Action<string> log, RunRecording recording, ReplayPlayer? replay)
    {
        _options = options;
        _windowSize = windowSize;
        _session = session;
        _capture = capture;
        _bank = bank;
        _audio = audio;
        _log = log;
        _stats = new FrameStats(keepAll: options.Bench);
        _script = new ScriptedInput(options, log);
        _atlas = SpriteAtlas.Load(atlas);
        _fonts = FontProvider.Load(fonts, log);
        _world = new WorldRenderer(log) { Sprites = _atlas };
        _ui = new UiRenderer(_atlas, _fonts);
        _overlay = new FrameOverlay(_fonts, _atlas);
        _notice = new StorageNotice(_fonts, _atlas, StorageNotice.Text(session.Store.IsReadOnly, capture.FellBack ? capture.Folder : null));
        _caption = new AutoplayCaption(_fonts, _atlas);
        // Always at hand: G asks it for guidance in any quest; --autoplay gives it the whole career as a demo.
        _bot = new Autopilot(session.Runtime, options.AutoplayCharacter, options.Loop, log);
        if (options.Autoplay) _bot.PlayCareer();
        var runtime = session.Runtime;
        _steps = new HeadlessHost(runtime);
        _pacer = new FramePacer(_steps, options.FixedStep, options.Frames);
        _replay = replay;
        if (replay is not null)
        {
            _bar = new ReplayBar(_fonts, replay.Replay.StepCount);
            _steps.BeforeFrame += _ => replay.Feed(runtime);
        }
        else
        {
            if (Records(options, session, log))
            {
                string path = options.Record ?? ReplayFolder.NewReplay(session.DataFolder, DateTime.Now);
                recording.Record(session, options, _steps, _script, path);
                ReplayFolder.Prune(ReplayFolder.Of(session.DataFolder), log);
            }
            // In the order of a frame before: the script, then the bot, both per step, so both mean what they mean headless.
            _steps.BeforeFrame += frame => _script.Apply(runtime, frame);
            _steps.BeforeFrame += _ => _bot.Act();
        }
        _audioDevice = AudioDevice.Open();
        _bank.Load();
        _draw = DrawFrame;
    }

    /// <summary>Runs the game in a window until it is closed, the game quits, or <c>--frames</c> have run; or plays the replay back.</summary>
    public static int Run(CommandLine options, RunRecording recording, Action<string> log, Engine.Replay.Replay? replay = null)
    {
        if (Display.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }

        // Before anything calls raylib, so that even the font workers' warnings reach the log.
        RaylibLog.Route(log);
        // The slow halves of the atlas and the fonts need no window, so they run while it opens.
        var atlas = Task.Run(PaintedAtlas.Paint);
        var fonts = Task.Run(FontProvider.Prepare);
        var bank = new SoundBank(log);
        var audio = new RaylibAudioBackend(bank);
        // The working directory changes below, so every path the user gave is fixed first.
        options = options with
        {
            DataDir = options.DataDir is null ? null : Path.GetFullPath(options.DataDir),
            Screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            Dump = options.Dump is null ? null : Path.GetFullPath(options.Dump),
            Record = options.Record is null ? null : Path.GetFullPath(options.Record),
        };
        // A recorded game starts from a seed and clock it writes down; a replay opens the window the recording had.
        options = replay is null ? ReplayLaunch.Fix(options)
            : options with { Width = replay.Header.Screen.WindowWidth, Height = replay.Header.Screen.WindowHeight, FullScreen = false };
        using var session = GameSession.Open(options, new XdgPlatform(log), audio, log, out string? error);
        if (session is null)
        {
            Console.Error.WriteLine(error);
            MessageWindow.Show(error!, options.Frames);
            return ExitCodes.Usage;
        }
        recording.Watch(session);
        var player = replay is null ? null : ReplayRun.Start(session, replay, options.Replay!);
        if (replay is not null && player is null) return ExitCodes.Usage;
        var capture = new ScreenCapture(session.DataFolder, TimeProvider.System, log);
        capture.UseAsWorkingDirectory();
        if (GameWindow.Open(options, session.Runtime.Screen, log) is not { } size)
        {
            Console.Error.WriteLine(Display.WindowFailed);
            return ExitCodes.NoDisplay;
        }
        recording.Renderer = GlLimits.Renderer();
        using var host = new DesktopHost(options, session, capture, bank, audio, atlas.Result, fonts.Result, size, log, recording, player);
        int code = host.Loop();
        recording.Finish(ReplayEnd.Finished);
        return code;
    }

    // A run given --record always records; any other unless the player turned replays off.
    private static bool Records(CommandLine options, GameSession session, Action<string> log) =>
        options.Record is not null || OptionKeys.RecordReplays.Read(session.Store, session.Runtime.Log) == 1;

    private int Loop()
    {
        var runtime = _session.Runtime;
        var screen = runtime.Screen;
        // The flag holds for this run only; the stored option stays as it was.
        _fullScreen = screen.FullScreen = _options.FullScreen || screen.FullScreen;
        GameWindow.SetFullScreen(_fullScreen);
        // A size given for this run (or cut to fit) is the window's, and the options show it; only a choice there stores one.
        screen.SetWindowSize(_windowSize.Width, _windowSize.Height);
        _vSync = GameWindow.WantsVSync(_options, screen);
        int monitor = Raylib.GetCurrentMonitor();
        screen.SetDesktopSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        screen.AntiAliasingAvailable = GameWindow.WantsMsaa(_options, Directory.Exists);
        // As with full screen, the flag holds for this run and the stored option stays.
        screen.Shadows = GameWindow.Shadows(_options, runtime.Store.HasKey(OptionKeys.Shadows.Name), screen.Shadows,
            GameWindow.HasGraphicsCard(Directory.Exists));
        _antiAliasing = screen.AntiAliasingAvailable;
        // The game sees the window the recording had; the window itself follows what the game then asks of it.
        _replay?.Begin(runtime);
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // The first frame runs its step at once: the start scene loads in it.
            _frameSeconds = _drawn == 0 ? HeadlessHost.DefaultDelta : Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;
            _drawn++;
            if (_bar is null) _input.Feed(runtime.Input, _pointerLocked);
            else _bar.Read();
            FollowWindow(runtime);
            if (_bar is null) Hands();
            Pace();
            _lastFrame = _pacer.Ended;
            runtime.Draw(_draw, _bar?.Paused == true ? 1f : _pacer.Blend);
            _audio.Update();
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Only a benchmark sorts its frames: the game says what the frame showed.
            var kind = _options.Bench ? PlayFrames.Of(runtime) : FrameKind.Menu;
            _stats.Add(milliseconds, kind, _world.LastFrame.Draws, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (_options.Bench) _scenes.Add(runtime.Scenes.Active.Name, milliseconds);

            if (_drawn == 1) ReportStartUp();
            if (_lastFrame) break;
        }
        if (_options.Bench) ReportBench();
        if (_options.Dump is { } dump) _session.WriteDump(dump);
        return ExitCodes.Done;
    }

    // A replay goes at its bar's pace and stops at its end; any other run at the pacer's.
    private void Pace()
    {
        if (_bar is null)
        {
            _pacer.Frame(_frameSeconds);
            return;
        }
        // Past its last recorded step the game would play on without input: the replay stops there.
        _pacer.Run((int)Math.Min(_bar.Steps(_pacer.Clock, _frameSeconds), _replay!.Replay.StepCount - _replay.Step));
        if (_replay.Finished) _bar.Pause();
    }

    private void DrawFrame()
    {
        var runtime = _session.Runtime;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        _world.Draw(runtime);
        _ui.Draw(runtime);
        _overlay.Draw(_stats, _world.LastFrame, _ui, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _antiAliasing);
        _notice.Draw(Raylib.GetTime(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _caption.Draw(_bot, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A locked pointer is hidden by the system, so the game draws its own, when it is wanted.
        var tip = Raylib.GetMousePosition();
        _bar?.Draw(_replay!.Step, _replay.Replay.End);
        _pointer.Update(_pointerLocked, tip, (float)_frameSeconds, _ui.Panels.PanelControls, _ui.Panels.CoversPanelText(PointerPainter.Bounds(tip)));
        if (_pointer.Visible) PointerPainter.Draw(tip);
        if (_lastFrame && _options.Screenshot is { } path) _capture.Save(path);
        // Raylib itself saves a picture when the keyboard's F12 goes down; the player's screenshot key
        // (read from the frame's input, where the keyboard and the script both arrive) is another key,
        // or a scripted F12 that reaches only the engine, so then the host takes the picture.
        bool keyboardF12 = _input.WasPressed(ReservedKeys.Screenshot.Key);
        bool wanted = runtime.Input.GetButtonDown(PlayerActions.Screenshot);
        if (wanted && !keyboardF12) _capture.SaveNext();
        Raylib.EndDrawing();
        if (keyboardF12 && wanted) _capture.ClaimBuiltIn();
        else if (keyboardF12) _capture.DiscardBuiltIn();
    }

    // Frames at the start in which the window settling under the pointer is not taken for a person moving the mouse.
    private const long SettleFrames = 10;

    /// <summary>
    /// Who has the controls from this frame on: a person who touches the keyboard or the mouse takes them from
    /// the bot at once, except with G, which hands them to the bot to guide the person to the next target.
    /// </summary>
    private void Hands()
    {
        if (_drawn <= SettleFrames || !_input.PersonActed) return;
        if (_input.WasPressed(ReservedKeys.Guide.Key)) _bot.Guide();
        else _bot.TakeOver();
    }

    /// <summary>
    /// Carries window changes (size, focus) to the engine and the game's requests (full screen, window size, vsync,
    /// anti-aliasing, the overlay, pointer lock) to the window, each only when it changes.
    /// </summary>
    private void FollowWindow(Runtime runtime)
    {
        var screen = runtime.Screen;
        if (screen.FullScreen != _fullScreen)
        {
            _fullScreen = screen.FullScreen;
            GameWindow.SetFullScreen(_fullScreen);
            // A size chosen meanwhile is the one to come back to.
            if (!_fullScreen) GameWindow.SetSize(_windowSize.Width, _windowSize.Height);
        }
        if ((screen.WindowWidth, screen.WindowHeight) != _windowSize)
        {
            _windowSize = (screen.WindowWidth, screen.WindowHeight);
            if (!_fullScreen) GameWindow.SetSize(_windowSize.Width, _windowSize.Height);
        }
        bool vSync = GameWindow.WantsVSync(_options, screen);
        if (vSync != _vSync) GameWindow.SetVSync(_vSync = vSync);
        bool antiAliasing = screen.AntiAliasingAvailable && screen.AntiAliasing;
        if (antiAliasing != _antiAliasing) Multisample.Set(_antiAliasing = antiAliasing, _log);
        _overlay.Visible = screen.FrameOverlay;
        _world.Shadows = screen.Shadows;
        // A replay's focus and size are the recorded ones, and its viewer keeps the pointer for the bar.
        if (_bar is not null) return;
        runtime.Application.Focused = Raylib.IsWindowFocused();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != runtime.Screen.Width || height != runtime.Screen.Height) runtime.Screen.SetSize(width, height);

        bool locked = runtime.Application.PointerLocked;
        if (locked == _pointerLocked) return;
        _pointerLocked = locked;
        if (locked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        // Locking and letting go put the system pointer elsewhere; no person moved it.
        _input.PointerMovedByGame();
    }

    private void ReportStartUp()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _log(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after the program started."));
    }

    private void ReportBench()
    {
        foreach (var kind in (ReadOnlySpan<FrameKind>)[FrameKind.Gameplay, FrameKind.CutScene, FrameKind.Menu])
            Console.WriteLine(_stats.Row(kind).Line());
        foreach (var line in _scenes.Lines()) Console.WriteLine(line);
    }

    public void Dispose()
    {
        _input.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        _atlas.Dispose();
        _bank.Dispose();
        if (_audioDevice) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
