using Kidloom.App;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Raylib.Hosting;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;

// Before anything else, so no table keyed by hash codes was filled with the random seed; only in
// the program's own process (a test host running it in-process keeps its own tables as they are).
if (System.Reflection.Assembly.GetEntryAssembly() == typeof(CommandLine).Assembly) Kidloom.Engine.Platform.ReplayableHashing.Apply();
Product.Apply();
HostOptions? options = CommandLine.Parse(args, out string? error, out bool help);
if (help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options is null)
{
    Console.Error.WriteLine($"kidloom-hospital: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

HospitalScenes.Register();
// Sounds and pictures made on one start are read back on the next. In the window the sounds are
// made and the rooms furnished behind the title, so it takes a press at once; headless runs make
// everything while the scene loads, frame-exact.
var userCache = new Kidloom.Engine.Storage.AssetCache(Kidloom.Engine.Storage.AssetCache.DefaultFolder("kidloom-hospital"));
Kidloom.Hospital.Sounds.SoundLibrary.cache = userCache;
Kidloom.Hospital.Pictures.PictureCache.disk = userCache;
Kidloom.Hospital.Sounds.SceneSoundCatalogue.fillInBackground = !options.headless;
Kidloom.Hospital.Building.HospitalBuilder.furnishBehindTheTitle = !options.headless;
// A recording names the language, which the game settles on while it starts.
Kidloom.Engine.Tools.InputRecorder.describeRun = static () =>
    GameManager.instance?.languageKit is { } kit ? "language: " + kit.GetLanguage() : null;
if (options.sceneName is string scene)
{
    if (!Kidloom.Engine.Scenes.SceneManager.HasScene(scene))
    {
        Console.Error.WriteLine($"kidloom-hospital: there is no scene called '{scene}'; the scenes are {string.Join(", ", Kidloom.Engine.Scenes.SceneManager.SceneNames())}");
        return 2;
    }
}
// Set on every run, not only with --scene: a run never inherits the last one's scene.
Kidloom.Hospital.Scenes.BootSceneBuilder.gameSceneName = options.sceneName ?? Kidloom.Hospital.Scenes.GameSceneBuilder.SceneName;

if (options.headless)
{
    using var host = new HeadlessHost(options);
    HostTools.Attach(host.session);
    if (options.monkeySeconds > 0f) new Kidloom.App.Monkey.MonkeyRun(options.seed ?? 0, options.monkeySeconds, Console.Out).Attach(host.session);
    host.Boot(HospitalScenes.BootScene);
    return host.Run();
}

// Only a player at the window sees the real time of day; headless runs keep their fixed morning.
Kidloom.Engine.Platform.DeviceClock.source = static () => DateTime.Now;
return WindowHost.Run(options, HospitalScenes.BootScene);
