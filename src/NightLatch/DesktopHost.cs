using System.Numerics;
using System.Runtime.InteropServices;
using NightLatch.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Online;
using NightLatch.Input;
using NightLatch.Platform;
using NightLatch.Rendering;
using Raylib_cs;

namespace NightLatch;

/// <summary>
/// The desktop program's window and frame loop: poll input, hand the world its frame, draw the 3D pass into a
/// target of the world's render size, blit it scaled to the window, draw the HUD on top. Opened and closed once; every
/// load has its unload in <see cref="Close"/>, in reverse order.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Night Latch";
    public const int FontAtlasSize = 48;

    private readonly LaunchOptions options;
    private readonly FilePreferenceStore prefs;
    private readonly WebScore webScore;
    private readonly InputFrame input = new();
    private readonly RaylibInput reader = new();
    private SceneRenderer? scene;
    private UiRenderer? ui;
    private ParticleRenderer? particles;
    private RaylibAudioBackend? audio;
    private RenderTexture2D target;
    private Font font;
    private bool fontLoaded;
    private bool open;
    private bool firstFrameShown;
    private volatile bool stopSignalled;
    private bool fullscreen;
    private int appliedFps = -1;
    private bool systemCursorHidden;
    private int windowedWidth, windowedHeight;

    public DesktopHost(LaunchOptions options, SceneRegistry scenes)
    {
        this.options = options;
        // The house's textures are painted on the other cores from now on, while the window opens and the scene
        // builds; sprites and sounds follow the first frame.
        Game.Content.ContentWarmup.Start(options.Scene);
        prefs = new FilePreferenceStore(options.PrefsPath);
        World = new World(scenes, prefs, new RandomSource(options.Seed));
        World.SetService(new DesktopOptions
        {
            FirstStartLanguage = options.Language,
            SystemLanguage = System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
            NumberCulture = System.Globalization.CultureInfo.CurrentCulture.Name,
        });
        World.SetService(DevEnvironment.Read(Environment.GetEnvironmentVariable));
        var scoreSettings = ScoreSettingsFile.Load(ScoreSettingsFile.PathBeside(prefs.FilePath), Environment.GetEnvironmentVariable,
            line => Console.Error.WriteLine("nightlatch: " + line));
        var player = LocalProfile.Read();
        var services = new LocalGameServices(World, new LocalServicesStore(LocalProfile.RecordsPath(prefs.FilePath),
            line => Console.Error.WriteLine("nightlatch: " + line)), PlayGames.Catalog, player.Name, player.Id);
        World.SetService<IGameServices>(services);
        // The web score names the player as the game services do.
        webScore = new WebScore(scoreSettings, new ScorePlayer(services.LocalUserName, services.LocalUserId),
            line => Console.Out.WriteLine("[score] " + line));
        World.SetService(webScore);
        World.SetService<IVibration>(new GamepadRumble());
        World.SetService<IUrlOpener>(new UrlOpener());
        string? page = Environment.GetEnvironmentVariable(UrlOpener.Variable);
        World.SetService(new Game.Menu.GamePage(page));
        if (!string.IsNullOrWhiteSpace(page) && !Game.Menu.GamePage.IsWebAddress(page))
            Console.Error.WriteLine($"nightlatch: {UrlOpener.Variable} is not an http or https address; the menu shows no link");
    }

    public World World { get; }

    /// <summary>Mesh draws of the last frame's 3D pass.</summary>
    public int LastDrawCalls => scene?.DrawCalls ?? 0;

    /// <summary>Triangles the last frame's 3D pass sent to the GPU.</summary>
    public int LastTriangles => scene?.Triangles ?? 0;

    /// <summary>
    /// Seconds from the process's start to each step of <see cref="Open"/> (benchmarks): the window open, the
    /// renderers and sound loaded, the start scene's build begun and ended on its own thread, and the scene active.
    /// </summary>
    public readonly record struct OpenTimes(double Window, double Renderers, double BuildStart, double BuildEnd, double Scene);

    public OpenTimes Opened { get; private set; }

    /// <summary>Runs as fast as it can instead of at the world's target frame rate (benchmarks).</summary>
    public bool Uncapped { get; set; }

    /// <summary>
    /// Opens the window, loads the font, renderers and sound, and loads the start scene. The scene is built on a
    /// thread of its own while this one opens the window (nothing else touches the world until it is joined), the
    /// font's glyphs are rendered and the sound device opened on others, and the textures are being painted on the
    /// remaining cores.
    /// </summary>
    public void Open()
    {
        // The game says what matters in its own words; the library's warnings (no sound device, glyph sizes) are noise.
        // Set before the sound device's thread starts, which the library would otherwise tell about.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The stored render scale is read before the build starts, so the world is the build's alone until it ends.
        if (options.RenderScalePercent is int percent) RenderScaleSetting.Choose(World, percent == 0 ? null : percent);
        else RenderScaleSetting.ApplyStored(World);
        // A window larger than the screen costs memory and time for nothing (16384 x 16384 is 4.4 GB).
        var (width, height) = CommandLine.FitToScreen(options.Width, options.Height, DisplayProbe.ScreenSize, out bool cut);
        // The size the window is about to have, for whatever the build asks of the screen; the real one follows.
        World.Screen.SetWindowSize(width, height);
        double buildStart = 0, buildEnd = 0;
        var build = Task.Factory.StartNew(() =>
        {
            buildStart = ProcessClock.Seconds;
            var built = World.BuildScene(options.Scene);
            buildEnd = ProcessClock.Seconds;
            return built;
        }, TaskCreationOptions.LongRunning);
        var fontRaster = Task.Factory.StartNew(RasterizeFont, TaskCreationOptions.LongRunning);
        // The sound device needs nothing of the window, and opening it can take a while on some machines.
        audio = new RaylibAudioBackend(World);
        var soundDevice = Task.Factory.StartNew(() =>
        {
            AlsaQuiet.Apply();
            return audio.TryInit(out string? why) ? null : why;
        }, TaskCreationOptions.LongRunning);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        open = true;
        int monitor = Raylib.GetCurrentMonitor();
        var (fitWidth, fitHeight) = CommandLine.FitToScreen(width, height, (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), out bool cutToMonitor);
        if (cutToMonitor) Raylib.SetWindowSize(fitWidth, fitHeight);
        if (cut || cutToMonitor)
            Console.Error.WriteLine($"nightlatch: --size {options.Width}x{options.Height} is larger than the screen; the window is {fitWidth}x{fitHeight}");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLine.MinWindowSide, CommandLine.MinWindowSide);
        if (options.WindowMode == WindowMode.Fullscreen) SetFullscreen(true);
        double window = ProcessClock.Seconds;

        LoadFont(fontRaster.GetAwaiter().GetResult());
        scene = new SceneRenderer();
        ui = new UiRenderer(font);
        particles = new ParticleRenderer();
        if (soundDevice.GetAwaiter().GetResult() is string why)
            Console.Error.WriteLine($"nightlatch: no sound device ({why}); running silent");
        double renderers = ProcessClock.Seconds;

        var built = build.GetAwaiter().GetResult();
        World.Screen.Fullscreen = fullscreen;
        World.Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        World.ActivateBuilt(built);
        Opened = new OpenTimes(window, renderers, buildStart, buildEnd, ProcessClock.Seconds);
    }

    /// <summary>
    /// One frame. False when the window was closed or the game asked to quit (nothing is run then). With
    /// <paramref name="screenshotPath"/> the finished frame is also saved as a PNG.
    /// </summary>
    public bool Frame(string? screenshotPath = null) => Frame(screenshotPath, out _);

    public bool Frame(string? screenshotPath, out string? screenshotError)
    {
        screenshotError = null;
        if (Raylib.WindowShouldClose() || World.QuitRequested) return false;
        RenderProbe.StartFrame();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != World.Screen.Width || height != World.Screen.Height) reader.DropNextMotion();
        World.Screen.SetWindowSize(width, height);

        reader.Poll(input, height);
        if (Bindings.Fullscreen.WasPressedIn(input, reader.Captured)) SetFullscreen(!fullscreen);
        if (Bindings.RenderScale.WasPressedIn(input, reader.Captured))
            RenderScaleSetting.Choose(World, RenderScaleSetting.Next(RenderScaleSetting.PlayerChoice(World.Prefs)));
        World.Input.CursorCaptured = reader.Captured;
        World.Update(Raylib.GetFrameTime(), input);
        input.Clear();
        prefs.Tick(World.Time.UnscaledDeltaTime);
        audio!.Update();
        ApplyScreenRequests();
        RenderProbe.Mark(RenderProbe.Update);

        Draw(width, height, screenshotPath, out screenshotError);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            Game.Content.ContentWarmup.FirstFrameShown();
        }
        return true;
    }

    /// <summary>Runs until the window closes, or the smoke mode's frames; returns the exit code.</summary>
    public int Run()
    {
        // SIGTERM and Ctrl+C end the run as closing the window does: the loop stops and Close saves.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        Open();
        try
        {
            for (long n = 1; ; n++)
            {
                bool last = options.Frames is int frames && n >= frames;
                if (stopSignalled || !Frame(last ? options.ScreenshotPath : null, out string? shotError)) return 0;
                if (shotError != null)
                {
                    Console.Error.WriteLine($"nightlatch: {shotError}");
                    return 1;
                }
                if (last) return 0;
            }
        }
        finally
        {
            Close();
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        stopSignalled = true;
    }

    /// <summary>Unloads everything <see cref="Open"/> loaded and saves the preferences.</summary>
    public void Close()
    {
        audio?.Dispose();
        audio = null;
        particles?.Unload();
        particles = null;
        ui?.Unload();
        ui = null;
        scene?.Dispose();
        scene = null;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        if (fontLoaded) Raylib.UnloadFont(font);
        fontLoaded = false;
        if (open) Raylib.CloseWindow();
        open = false;
        prefs.Dispose();
        webScore.Dispose();
    }

    private void Draw(int width, int height, string? screenshotPath, out string? screenshotError)
    {
        int rw = World.Screen.RenderWidth, rh = World.Screen.RenderHeight;
        // At full size the 3D pass goes straight to the window: a target would only add a clear and a blit.
        bool direct = rw == width && rh == height;
        if (!direct)
        {
            EnsureTarget(rw, rh);
            Raylib.BeginTextureMode(target);
            Draw3D(rw, rh);
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        if (direct) Draw3D(width, height);
        else FramebufferBlit.ToWindow(target, width, height);
        RenderProbe.Mark(RenderProbe.Upscale);
        if (!RenderProbe.NoHud) ui!.Draw(World, width, height);
        RenderProbe.Mark(RenderProbe.Hud);
        screenshotError = screenshotPath != null ? ScreenCapture.SaveWindow(screenshotPath) : null;
        Raylib.EndDrawing();
        RenderProbe.Mark(RenderProbe.Present);
    }

    private void Draw3D(int width, int height)
    {
        if (World.MainCamera is { } camera)
        {
            var cam3d = scene!.BeginScene(World, camera, width, height);
            RenderProbe.Mark(RenderProbe.Scene);
            particles!.Draw(World, cam3d);
            ui!.DrawWorldText(World, cam3d);
            scene.EndScene();
            RenderProbe.Mark(RenderProbe.Effects);
        }
        else
        {
            Raylib.ClearBackground(Color.Black);
        }
    }

    private void EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Follows what the game set this frame: the cursor, the frame rate and full screen.</summary>
    private void ApplyScreenRequests()
    {
        var screen = World.Screen;
        reader.SetCaptured(!screen.CursorVisible, input);
        bool hideSystemCursor = !reader.Captured && screen.CursorDrawnByGame;
        if (hideSystemCursor != systemCursorHidden)
        {
            if (hideSystemCursor) Raylib.HideCursor();
            else if (!reader.Captured) Raylib.ShowCursor();
            systemCursorHidden = hideSystemCursor;
        }

        int fps = Uncapped ? 0 : screen.TargetFrameRate > 0 ? screen.TargetFrameRate : 60;
        if (fps != appliedFps)
        {
            Raylib.SetTargetFPS(fps);
            appliedFps = fps;
        }

        if (screen.Fullscreen != fullscreen)
        {
            if (options.WindowMode == WindowMode.Windowed) screen.Fullscreen = false;
            else SetFullscreen(screen.Fullscreen);
        }
    }

    /// <summary>Full screen is a borderless window over the monitor, so the monitor's mode never changes.</summary>
    private void SetFullscreen(bool value)
    {
        if (value == fullscreen) return;
        if (value)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        reader.DropNextMotion();
        if (!value && windowedWidth > 0) Raylib.SetWindowSize(windowedWidth, windowedHeight);
        fullscreen = value;
        World.Screen.Fullscreen = value;
    }

    /// <summary>
    /// The font's glyphs and atlas made on the CPU, or null (with the reason written) when there is no usable font
    /// file. Runs on a worker while the window opens.
    /// </summary>
    private FontRaster? RasterizeFont()
    {
        string? path = FontLocator.Locate(options.FontPath);
        if (path == null)
        {
            Console.Error.WriteLine(
                $"nightlatch: no TrueType font found (install fonts-dejavu-core, or give --font PATH or {FontLocator.EnvironmentVariable}); text falls back to the built-in Latin font");
            return null;
        }
        // The bytes are checked, then loaded as they were checked: a damaged file never reaches the loader.
        byte[]? data = FontFileCheck.Read(path);
        var raster = data != null && FontFileCheck.IsSound(data, out _) ? FontAtlas.Rasterize(data, FontAtlasSize, FontCodepoints.Build()) : null;
        if (raster == null) Console.Error.WriteLine($"nightlatch: cannot load the font '{path}'; text falls back to the built-in Latin font");
        return raster;
    }

    private void LoadFont(FontRaster? raster)
    {
        if (raster != null && FontAtlas.Upload(raster, out font))
        {
            fontLoaded = true;
            return;
        }
        if (raster != null) Console.Error.WriteLine("nightlatch: cannot load the font's atlas; text falls back to the built-in Latin font");
        font = Raylib.GetFontDefault();
    }
}
