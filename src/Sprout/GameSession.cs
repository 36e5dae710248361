using Sprout.Automation;
using Sprout.Bench;
using Sprout.Engine;
using Sprout.Engine.Audio;
using Sprout.Engine.Audio.Synth;
using Sprout.Engine.Raylib;
using Sprout.Engine.Raylib.Input;
using Sprout.Engine.Raylib.Text;
using Sprout.Engine.Services;
using Sprout.Game;
using Sprout.Soak;

namespace Sprout;

/// <summary>
/// One run of the game in its window: builds the services, the engine and the host around it, runs
/// the loop, and releases every texture, font and sound before the window closes.
/// </summary>
public static class GameSession
{
    public const int ScriptFailed = 3;

    /// <summary>
    /// How long the title has the machine to itself before the main screen's pictures are decoded
    /// beside it: its first frame and its own pictures come first.
    /// </summary>
    private const double TitleAloneSeconds = 1;

    /// <summary>
    /// Runs the game on the save a function opens, and closes the save at the end. A save that cannot
    /// be opened throws its error before the window is ever shown.
    /// </summary>
    /// <param name="driver">What drives the loop, given where the host's memory goes; by default the options say (a bench run, a script, or none).</param>
    public static int Run(Options options, Func<SqlitePreferences> openStore, ILog log, Func<IMemoryShares, ILoopDriver?>? driver = null)
    {
        var content = ContentPaths.Locate();
        using var signals = new ExitSignals();

        // Opening the window takes longer than anything else at start-up and needs none of what the
        // game is made of, so the save, the fonts, the sound device, the engine and a first read of the
        // layouts and pictures are made on worker threads meanwhile; the window is shown with the first
        // scene drawn on it.
        var store = Task.Run(openStore);
        MouseButtons.FindAhead();
        var fonts = Task.Run(() => FontSet.Load(content.Fonts));
        // The sound device opens only once the save has: a save refused is the one line a player sees.
        var audio = store.ContinueWith(opened => opened.IsCompletedSuccessfully ? AudioOutput.Open(log, options.Debug) : null, TaskScheduler.Default);
        var clips = new SynthClipSource(content.Audio, log);
        var sprites = new SpriteTextures(log);
        var engine = Task.Run(() => Engine(content, store.GetAwaiter().GetResult(), log, audio.GetAwaiter().GetResult(), clips, sprites, options));
        var settingsFile = WindowSettings.PathBeside(options.StorePath);
        // The default store's window was kept in the folder's shared file before each store had its own.
        var settings = WindowSettings.Load(settingsFile, options.StorePath == Options.DefaultStorePath ? WindowSettings.SharedPathBeside(options.StorePath) : null);
        if (options.Size is var (width, height))
        {
            settings = settings with { Width = width, Height = height, FullScreen = false };
        }

        try
        {
            int failures;
            using (var window = GameWindow.Open(settings, GameSetup.Name, fitToMonitor: options.Size == null, options.Debug, log))
            {
                WindowIcon.ShowOnWindows(Path.Combine(content.Sprites, "title", "icon.png"));
                store.GetAwaiter().GetResult();
                failures = RunInWindow(window, engine.GetAwaiter().GetResult(), sprites, fonts.GetAwaiter().GetResult(), driver ?? (memory => Driver(options, memory)), signals);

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

            return failures > 0 ? ScriptFailed : 0;
        }
        finally
        {
            audio.GetAwaiter().GetResult()?.Dispose();
            if (store.IsCompletedSuccessfully)
            {
                store.Result.Dispose();
            }
        }
    }

    /// <summary>The engine with the game installed, its layouts and first pictures being read ahead.</summary>
    private static GameEngine Engine(ContentPaths content, IPreferences preferences, ILog log, IAudioOutput? audio, SynthClipSource clips, SpriteTextures sprites, Options options)
    {
        var engine = new GameEngine(new EngineServices(
            content,
            preferences,
            GameSetup.Behaviours(),
            GameSetup.Texts,
            log,
            new SystemRandomFactory(),
            new SystemClock(),
            options.SoakMinutes == null ? new DesktopUrlOpener(log) : new UnopenedAddresses(),
            audio ?? (IAudioDevice)new SilentAudioDevice(),
            clips,
            options.Ads,

            // An unattended run gets the testers' shortcuts: a round can then pass without its picture game.
            options.Debug || options.SoakMinutes != null));
        GameSetup.Install(engine);
        ReadAhead(engine, sprites);
        GameSetup.Prepare();
        return engine;
    }

    /// <summary>
    /// Reads every scene's layout ahead, the first scene's first, and decodes the pictures the first
    /// scene shows as it opens; each waits on a worker thread until the main thread asks for it. Once
    /// the title has had its start to itself, the main screen's pictures are decoded too, so the
    /// switch to it only hands them to the GL driver (while the title is up they hold less than the
    /// main screen's own textures will).
    /// </summary>
    private static void ReadAhead(GameEngine engine, SpriteTextures sprites)
    {
        var layouts = engine.Layouts;
        Task.Run(() => sprites.Decode(Files(engine, layouts.ShownSprites(GameSetup.FirstScene))));
        layouts.Prefetch([.. layouts.Scenes().Order(StringComparer.Ordinal).OrderBy(scene => scene != GameSetup.FirstScene), .. layouts.Templates()]);
        engine.Schedule(TitleAloneSeconds, () =>
        {
            // A player already past the title has had them decoded as they were drawn.
            if (engine.Scenes.ActiveName == GameSetup.FirstScene)
            {
                var names = GameSetup.SpritesAfterTitle(layouts).ToList();
                Task.Run(() => sprites.Decode(Files(engine, names)));
            }
        });
    }

    private static IEnumerable<string> Files(GameEngine engine, IEnumerable<string> sprites) =>
        sprites.Select(engine.Sprites.ExistingFile).OfType<string>();

    /// <summary>What drives the loop besides the player: a bench run or a script, if either was asked for.</summary>
    private static ILoopDriver? Driver(Options options, IMemoryShares memory)
    {
        if (options.BenchGame is { } part)
        {
            return new BenchRun(part, Console.Out, memory, Path.GetDirectoryName(Path.GetFullPath(options.StorePath)));
        }

        return options.ScriptFile is { } script ? new ScriptRunner(ScriptSource.Open(script), Console.Out) : null;
    }

    /// <summary>
    /// Runs the loop in an open window; returns how many checks of the driver failed. Every texture
    /// is released here, before the window closes, and the font files after the glyphs made of them.
    /// </summary>
    private static int RunInWindow(GameWindow window, GameEngine engine, SpriteTextures sprites, FontSet fonts, Func<IMemoryShares, ILoopDriver?> drive, ExitSignals signals)
    {
        using var ownedSprites = sprites;
        using var ownedFonts = fonts;
        using var glyphs = new GlyphCache(fonts);
        using var presenter = new FramePresenter(window.SubBuffer);
        var driver = drive(new HostMemory(sprites, glyphs, engine.Audio));
        engine.Scenes.LoadScene(GameSetup.FirstScene);
        var loop = new GameLoop(engine, window, new RaylibRenderer(sprites, glyphs), glyphs, presenter);
        signals.StopWith(loop.Quit);
        loop.Run(driver);
        return driver switch
        {
            ScriptRunner runner => runner.Failures,
            BenchRun bench => bench.Failures,
            _ => 0,
        };
    }
}
