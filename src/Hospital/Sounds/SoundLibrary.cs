/*
 * Maps sound names to recipes that synthesise clips, and keeps each finished clip so that its
 * recipe need not run again. The recipe table is built once, when the class is initialised, and
 * building it makes no audio. Get makes one clip on demand, while Prepare makes a batch in
 * parallel ahead of time; both store into the same cache, so a Get after Prepare is only a lookup.
 * Forget empties that cache but leaves the recipes, so later requests synthesise again.
 */
using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Every generated sound by name, made on first use and then kept: a scene's catalogue asks for
/// the clips it needs and pays only for those. Names are stable; the catalogue refers to them.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Static fields initialise from top to bottom, so BuildRecipes runs while s_made and
    /// MusicNames are still null. It must not touch either of them; the lambdas it stores may,
    /// since they run later. Nothing changes the table after that.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> s_recipes = BuildRecipes();
    /// <summary>
    /// Holds finished clips only. Unknown names are never stored, so asking for one again repeats
    /// the lookup and the warning.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> s_made = new();

    /// <summary>Names of the three background tracks, in playing order.</summary>
    public static readonly string[] MusicNames = [MusicTracks.SunnyWard.name, MusicTracks.BouncyLift.name, MusicTracks.TeddyWaltz.name];

    /// <summary>
    /// Lists everything that can be made, including the voice and song entries added by loops,
    /// whether or not it has been made yet.
    /// </summary>
    public static IEnumerable<string> names => s_recipes.Keys;

    /// <summary>
    /// Checks the recipes, not the cache, so it neither makes a clip nor logs a warning. Matching
    /// is case-sensitive: "beep" is found, "Beep" is not.
    /// </summary>
    public static bool Has(string name) => s_recipes.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>, made now if it was not yet; null (with a warning) for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        if (s_made.TryGetValue(name, out AudioClip? clip)) return clip;
        if (!s_recipes.TryGetValue(name, out Func<AudioClip>? make))
        {
            Debug.LogWarning($"There is no sound called {name}; it stays silent.");
            return null;
        }
        // The recipe runs on the caller's thread, so a first request for a long track holds the
        // caller up until it is rendered; Prepare moves that cost to loading. If the recipe
        // throws, nothing is stored and the next call tries again.
        clip = make();
        s_made[name] = clip;
        return clip;
    }

    /// <summary>
    /// Makes every clip of <paramref name="clipNames"/> not made yet, several at once on the
    /// machine's cores (the music tracks are the slow ones). A scene calls this while it loads.
    /// Unknown names are warned about and skipped.
    /// </summary>
    public static void Prepare(IEnumerable<string> clipNames)
    {
        var missing = new List<(string name, Func<AudioClip> make)>();
        foreach (string name in clipNames)
        {
            // Skips clips already made and names already queued, so each recipe runs at most once
            // per batch: "beep", "siren", "beep" queues two jobs. An unknown name is never queued,
            // so it warns each time it occurs in the list.
            if (s_made.ContainsKey(name) || missing.Exists(m => m.name == name)) continue;
            if (s_recipes.TryGetValue(name, out Func<AudioClip>? make)) missing.Add((name, make));
            else Debug.LogWarning($"There is no sound called {name}; it stays silent.");
        }
        // Slowest first, so the long tracks start at once and the short effects fill the gaps.
        missing.Sort((x, y) => IsMusic(y.name).CompareTo(IsMusic(x.name)));
        // One slot per queued recipe, at the same index. The list must not be reordered or changed
        // from here on, or clips would end up under the wrong names.
        var made = new AudioClip[missing.Count];
        // Workers write only their own slot and leave the shared dictionary alone, because
        // Dictionary does not support concurrent writes. Recipes run side by side here, so they
        // must not share mutable state. The call returns when all are done; if one throws, the
        // exception surfaces here and none of the batch is stored.
        Parallel.For(0, missing.Count, i => made[i] = missing[i].make());
        for (int i = 0; i < made.Length; i++) s_made[missing[i].name] = made[i];
    }

    /// <summary>
    /// Decides only the order of work in Prepare. A song missing from MusicNames would still be
    /// made, but sorted among the effects.
    /// </summary>
    private static bool IsMusic(string name) => Array.IndexOf(MusicNames, name) >= 0;

    /// <summary>Forgets the made clips (tools and benchmarks that want to time the making).</summary>
    public static void Forget() => s_made.Clear();

    private static Dictionary<string, Func<AudioClip>> BuildRecipes()
    {
        // Indexer entries overwrite, so a repeated key silently replaces the earlier recipe
        // instead of throwing. Lambdas are used where a recipe needs arguments or has optional
        // parameters, which a method group cannot fill in for a Func without parameters.
        var r = new Dictionary<string, Func<AudioClip>>
        {
            ["beep"] = () => MachineSounds.Beep(),
            ["beep_low"] = () => MachineSounds.Beep("beep_low", 523f, 0.15f),
            ["confirm"] = () => MachineSounds.Confirm(),
            ["machine_error"] = () => MachineSounds.Error(),
            ["whirr"] = () => MachineSounds.Whirr(),
            ["servo_up"] = () => MachineSounds.Servo("servo_up", up: true),
            ["servo_down"] = () => MachineSounds.Servo("servo_down", up: false),
            ["siren"] = () => MachineSounds.Siren(),
            ["door_open"] = () => MachineSounds.DoorOpen(),
            ["door_close"] = () => MachineSounds.DoorClose(),
            ["flush"] = () => MachineSounds.Flush(),
            ["till_ding"] = () => MachineSounds.TillDing(),
            ["printer"] = () => MachineSounds.Printer(),
            ["characterClap"] = () => CharacterSounds.Clapping(),
            ["characterEating"] = () => CharacterSounds.Eating(VoiceProfile.KidFemale),
            ["characterDrinking"] = () => CharacterSounds.Drinking(VoiceProfile.KidMale),
            ["characterCaptured"] = CharacterMoodSounds.Captured,
            ["characterInfected"] = CharacterMoodSounds.Infected,
            ["characterCured"] = CharacterMoodSounds.Cured,

            ["OnTapSound"] = UiSounds.TapPop,
            ["OnSuccess"] = UiSounds.Success,
            ["OnDrag"] = UiSounds.Drag,
            ["OnDrop"] = UiSounds.Drop,
            ["GenericButton"] = UiSounds.Button,
            ["OpenWindow"] = UiSounds.WindowOpen,
            ["CloseWindow"] = UiSounds.WindowClose,
            ["ParentalGateRightButton"] = UiSounds.GateRight,
            ["ParentalGateWrongButton"] = UiSounds.GateWrong,
            ["ParentalGateSuccess"] = UiSounds.GateSuccess,
            ["ChangeRoom"] = UiSounds.RoomChange,

            ["YindaoNpc"] = HintPhrases.Greeting,
            ["YindaoShuibei"] = HintPhrases.Drink,
            ["Yindao3"] = HintPhrases.TryThis,
            ["YindaoDianti"] = HintPhrases.LiftRide,

            ["cat1Pickup"] = AnimalSounds.CatMeow,
            ["cat2Pickup"] = AnimalSounds.KittenMew,
            ["dog1Pickup"] = AnimalSounds.DogWoof,
            ["dog2Pickup"] = AnimalSounds.PuppyYip,
            ["pig1Pickup"] = AnimalSounds.PigOink,
            ["pig2Pickup"] = AnimalSounds.PigletSqueal,
            ["droidPickup"] = AnimalSounds.DroidBleeps,

            ["taxiOpensDoor"] = VehicleSounds.TaxiDoorOpen,
            ["taxiOpensTrunk"] = VehicleSounds.TaxiTrunkOpen,
            ["taxiClosesDoor"] = VehicleSounds.TaxiDoorClose,
            ["taxiDrivesAway"] = VehicleSounds.TaxiDriveAway,
            ["ambulanceComing"] = VehicleSounds.AmbulanceArrive,
            ["ambulanceSirenComing"] = VehicleSounds.SirenComing,
            ["ambulanceGoing1"] = VehicleSounds.AmbulanceStart,
            ["ambulanceGoing2"] = VehicleSounds.AmbulancePullAway,
            ["ambulanceSirenGoing"] = VehicleSounds.SirenGoing,
            ["ambulanceOpenDoor"] = VehicleSounds.AmbulanceDoorOpen,
            ["ambulanceCloseDoor"] = VehicleSounds.AmbulanceDoorClose,

            ["heartMonitor"] = MedicalMachineSounds.HeartMonitor,
            ["scannerProcessing"] = MedicalMachineSounds.ScannerProcessing,
            ["scannerFinished"] = MedicalMachineSounds.ScannerFinished,
            ["heightAnalyzerFinished"] = MedicalMachineSounds.HeightAnalyzerFinished,
            ["vetScanner"] = MedicalMachineSounds.VetScanner,
            ["xRayOn"] = MedicalMachineSounds.XRayOn,
            ["centrifugeOpen"] = MedicalMachineSounds.CentrifugeOpen,
            ["centrifugeClose"] = MedicalMachineSounds.CentrifugeClose,
            ["centrifugeSpin"] = MedicalMachineSounds.CentrifugeSpin,
            ["respirator"] = MedicalMachineSounds.Respirator,
            ["healerDoorOpen"] = MedicalMachineSounds.HealerDoorOpen,
            ["healerDoorClose"] = MedicalMachineSounds.HealerDoorClose,
            ["healerWorking"] = MedicalMachineSounds.HealerWorking,
            ["officeArmOn"] = MedicalMachineSounds.OfficeArmOn,
            ["officeArmOff"] = MedicalMachineSounds.OfficeArmOff,
            ["cleaningRobotOn"] = MedicalMachineSounds.CleaningRobotOn,
            ["cleaningRobotOff"] = MedicalMachineSounds.CleaningRobotOff,
            ["printerOnTap"] = MedicalMachineSounds.PrinterOnTap,
            ["subtleTech1"] = MedicalMachineSounds.SubtleTechBlips,
            ["subtleTech2"] = MedicalMachineSounds.SubtleTechTrill,

            ["bedLifted"] = WardSounds.BedLifted,
            ["bedRaised"] = WardSounds.BedRaised,
            ["birthButton"] = WardSounds.BirthButton,
            ["birthBedUp"] = WardSounds.BirthBedUp,
            ["birthBedDown"] = WardSounds.BirthBedDown,
            ["birthSequence"] = WardSounds.BirthSequence,
            ["reverseBirthSequence"] = WardSounds.ReverseBirthSequence,

            ["openCashRegister"] = ShopSounds.OpenCashRegister,
            ["closeCashRegister"] = ShopSounds.CloseCashRegister,
            ["atmOnTap"] = ShopSounds.AtmKey,
            ["ticketDispenserOnTap"] = ShopSounds.TicketDispenser,
            ["vendingMachineServed"] = ShopSounds.VendingServed,
            ["wrapGift"] = ShopSounds.WrapGift,
            ["elevatorOnFloor"] = ShopSounds.LiftBell,
            ["clockClip"] = ShopSounds.ClockTicks,

            ["slime"] = RoomSounds.Slime,
            ["smokeBurst"] = RoomSounds.SmokeBurst,
            ["liquidRefill"] = RoomSounds.LiquidRefill,
            ["bowlRefill"] = RoomSounds.BowlRefill,
            ["bowlEat"] = RoomSounds.BowlEat,
            ["scaleLid"] = RoomSounds.ScaleLid,
            ["ovenWorking"] = RoomSounds.OvenWorking,
            ["ovenEnded"] = RoomSounds.OvenEnded,
        };
        // Keys are the profile's name plus a suffix, such as "kidMalePickup", so renaming a
        // profile renames its sounds. Seven profiles give 7 + 7 + 6 = 20 entries, as the baby gets
        // no "OpenMouth" one.
        foreach (VoiceProfile who in VoiceProfile.All)
        {
            // The lambdas below run long after the loop has ended, so they capture this turn's own
            // value.
            VoiceProfile v = who;
            r[v.name + "Pickup"] = () => CharacterSounds.Giggle(v);
            r[v.name + "Dubious"] = () => CharacterSounds.DubiousHum(v);
            if (v.name != "baby") r[v.name + "OpenMouth"] = () => CharacterSounds.OpenMouthAah(v);
        }
        // Songs go in last under their own names, so one named like an effect would replace that
        // effect's recipe.
        foreach (Song song in MusicTracks.All)
        {
            Song s = song;
            r[s.name] = () => SongRenderer.Render(s);
        }
        return r;
    }
}
