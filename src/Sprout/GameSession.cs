using Sprout.Automation;
using Sprout.Engine;
using Sprout.Engine.Audio;
using Sprout.Engine.Audio.Synth;
using Sprout.Engine.Raylib;
using Sprout.Engine.Raylib.Text;
using Sprout.Engine.Services;
using Sprout.Game;

namespace Sprout;

/// <summary>
/// One run of the game in its window: builds the services, the engine and the host around it, runs
/// the loop, and releases every texture, font and sound before the window closes.
/// </summary>
public static class GameSession
{
    public const int ScriptFailed = 3;

    /// <summary>Runs the game on a store the caller opened and closes.</summary>
    public static int Run(Options options, IPreferences preferences, ILog log)
    {
        var content = ContentPaths.Locate();
        var fonts = FontSet.Load(content.Fonts);
        var settingsFile = WindowSettings.PathBeside(options.StorePath);
        var settings = WindowSettings.Load(settingsFile);
        if (options.Size is var (width, height))
        {
            settings = settings with { Width = width, Height = height, FullScreen = false };
        }

        var driver = Driver(options);
        using (var window = GameWindow.Open(settings, GameSetup.Name, fitToMonitor: options.Size == null, options.Debug, log))
        {
            RunInWindow(window, options, content, fonts, preferences, log, driver);

            // A size given for one run is not the player's choice, so it is not remembered. A disk that
            // takes nothing (full, read-only) costs the window's place, never the end of the game.
            if (options.Size == null)
            {
                try
                {
                    window.Settings().Save(settingsFile);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Error($"could not remember the window in {settingsFile}: {e.Message}");
                }
            }
        }

        return driver is ScriptRunner { Failures: > 0 } ? ScriptFailed : 0;
    }

    private static ILoopDriver? Driver(Options options)
    {
        if (options.Bench)
        {
            return new Benchmark(GameSetup.FirstScene, Console.Out);
        }

        return options.ScriptFile is { } script ? new ScriptRunner(ScriptSource.Open(script), Console.Out) : null;
    }

    private static void RunInWindow(GameWindow window, Options options, ContentPaths content, FontSet fonts, IPreferences preferences, ILog log, ILoopDriver? driver)
    {
        var audio = RaylibAudioDevice.TryOpen(log, options.Debug);
        using var glyphs = new GlyphCache(fonts);
        using var sprites = new SpriteTextures(log);
        using var presenter = new FramePresenter();
        try
        {
            var services = new EngineServices(
                content,
                preferences,
                GameSetup.Behaviours(),
                GameSetup.Texts,
                log,
                new SystemRandomFactory(),
                new SystemClock(),
                new DesktopUrlOpener(log),
                audio ?? (IAudioDevice)new SilentAudioDevice(),
                new SynthClipSource(content.Audio, log),
                options.Ads,
                options.Debug);
            var engine = new GameEngine(services);
            GameSetup.Install(engine);
            engine.Scenes.LoadScene(GameSetup.FirstScene);
            var renderer = new RaylibRenderer(sprites, glyphs);
            new GameLoop(engine, window, renderer, glyphs, presenter).Run(driver);
        }
        finally
        {
            audio?.Dispose();
        }
    }
}
