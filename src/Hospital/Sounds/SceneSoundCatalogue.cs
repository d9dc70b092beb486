using System.Runtime.CompilerServices;
using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The game scene's catalogue of clips: every clip field of <see cref="SceneSound"/> and the recipe
/// that makes its sound, one row each. A new sound is a recipe and a row here (and its field).
/// </summary>
public static class SceneSoundCatalogue
{
    /// <summary>Every clip of the scene, in catalogue order; a clip is named after its field unless the row says otherwise.</summary>
    public static readonly SceneClip[] Clips =
    [
        Clip(s => ref s.OnTapSound, UiSounds.TapPop),
        Clip(s => ref s.OnSuccess, UiSounds.Success),
        Clip(s => ref s.OnDrag, UiSounds.Drag),
        Clip(s => ref s.OnDrop, UiSounds.Drop),
        Clip(s => ref s.YindaoNpc, HintPhrases.Greeting),
        Clip(s => ref s.YindaoShuibei, HintPhrases.Drink),
        Clip(s => ref s.Yindao3, HintPhrases.TryThis),
        Clip(s => ref s.YindaoDianti, HintPhrases.LiftRide),
        Clip(s => ref s.GenericButton, UiSounds.Button),
        Clip(s => ref s.OpenWindow, UiSounds.WindowOpen),
        Clip(s => ref s.CloseWindow, UiSounds.WindowClose),
        Clip(s => ref s.ParentalGateRightButton, UiSounds.GateRight),
        Clip(s => ref s.ParentalGateWrongButton, UiSounds.GateWrong),
        Clip(s => ref s.ParentalGateSuccess, UiSounds.GateSuccess),
        Clip(s => ref s.ChangeRoom, UiSounds.RoomChange),
        Clip(s => ref s.characterClap, () => CharacterSounds.Clapping()),
        Clip(s => ref s.characterCaptured, CharacterMoodSounds.Captured),
        Clip(s => ref s.adultMaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.AdultMale)),
        Clip(s => ref s.adultFemaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.AdultFemale)),
        Clip(s => ref s.teenMaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.TeenMale)),
        Clip(s => ref s.teenFemaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.TeenFemale)),
        Clip(s => ref s.kidMaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.KidMale)),
        Clip(s => ref s.kidFemaleOpenMouth, () => CharacterSounds.OpenMouthAah(VoiceProfile.KidFemale)),
        Clip(s => ref s.characterDrinking, () => CharacterSounds.Drinking(VoiceProfile.KidMale)),
        Clip(s => ref s.characterEating, () => CharacterSounds.Eating(VoiceProfile.KidFemale)),
        Clip(s => ref s.adultMalePickup, () => CharacterSounds.Giggle(VoiceProfile.AdultMale)),
        Clip(s => ref s.adultFemalePickup, () => CharacterSounds.Giggle(VoiceProfile.AdultFemale)),
        Clip(s => ref s.teenMalePickup, () => CharacterSounds.Giggle(VoiceProfile.TeenMale)),
        Clip(s => ref s.teenFemalePickup, () => CharacterSounds.Giggle(VoiceProfile.TeenFemale)),
        Clip(s => ref s.kidMalePickup, () => CharacterSounds.Giggle(VoiceProfile.KidMale)),
        Clip(s => ref s.kidFemalePickup, () => CharacterSounds.Giggle(VoiceProfile.KidFemale)),
        Clip(s => ref s.babyPickup, () => CharacterSounds.Giggle(VoiceProfile.Baby)),
        Clip(s => ref s.cat1Pickup, AnimalSounds.CatMeow),
        Clip(s => ref s.cat2Pickup, AnimalSounds.KittenMew),
        Clip(s => ref s.dog1Pickup, AnimalSounds.DogWoof),
        Clip(s => ref s.dog2Pickup, AnimalSounds.PuppyYip),
        Clip(s => ref s.pig1Pickup, AnimalSounds.PigOink),
        Clip(s => ref s.pig2Pickup, AnimalSounds.PigletSqueal),
        Clip(s => ref s.droidPickup, AnimalSounds.DroidBleeps),
        Clip(s => ref s.adultMaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.AdultMale)),
        Clip(s => ref s.adultFemaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.AdultFemale)),
        Clip(s => ref s.teenMaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.TeenMale)),
        Clip(s => ref s.teenFemaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.TeenFemale)),
        Clip(s => ref s.kidMaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.KidMale)),
        Clip(s => ref s.kidFemaleDubious, () => CharacterSounds.DubiousHum(VoiceProfile.KidFemale)),
        Clip(s => ref s.babyDubious, () => CharacterSounds.DubiousHum(VoiceProfile.Baby)),
        Clip(s => ref s.taxiOpensDoor, VehicleSounds.TaxiDoorOpen),
        Clip(s => ref s.taxiOpensTrunk, VehicleSounds.TaxiTrunkOpen),
        Clip(s => ref s.taxiClosesDoor, VehicleSounds.TaxiDoorClose),
        Clip(s => ref s.taxiDrivesAway, VehicleSounds.TaxiDriveAway),
        Clip(s => ref s.flushToilet, MachineSounds.Flush, sound: "flush"),
        Clip(s => ref s.slime, RoomSounds.Slime),
        Clip(s => ref s.clockClip, ShopSounds.ClockTicks),
        Clip(s => ref s.smokeBurst, RoomSounds.SmokeBurst),
        Clip(s => ref s.liquidRefill, RoomSounds.LiquidRefill),
        Clip(s => ref s.vendingMachineServed, ShopSounds.VendingServed),
        Clip(s => ref s.bedLifted, WardSounds.BedLifted),
        Clip(s => ref s.bedRaised, WardSounds.BedRaised),
        Clip(s => ref s.heartMonitor, MedicalMachineSounds.HeartMonitor),
        Clip(s => ref s.machineError, MachineSounds.Error, sound: "machine_error"),
        Clip(s => ref s.characterInfected, CharacterMoodSounds.Infected),
        Clip(s => ref s.characterCured, CharacterMoodSounds.Cured),
        Clip(s => ref s.wrapGift, ShopSounds.WrapGift),
        Clip(s => ref s.openCashRegister, ShopSounds.OpenCashRegister),
        Clip(s => ref s.closeCashRegister, ShopSounds.CloseCashRegister),
        Clip(s => ref s.atmOnTap, ShopSounds.AtmKey),
        Clip(s => ref s.ticketDispenserOnTap, ShopSounds.TicketDispenser),
        Clip(s => ref s.elevatorOnFloor, ShopSounds.LiftBell),
        Clip(s => ref s.ambulanceComing, VehicleSounds.AmbulanceArrive),
        Clip(s => ref s.ambulanceSirenComing, VehicleSounds.SirenComing),
        Clip(s => ref s.ambulanceGoing1, VehicleSounds.AmbulanceStart),
        Clip(s => ref s.ambulanceGoing2, VehicleSounds.AmbulancePullAway),
        Clip(s => ref s.ambulanceSirenGoing, VehicleSounds.SirenGoing),
        Clip(s => ref s.ambulanceOpenDoor, VehicleSounds.AmbulanceDoorOpen),
        Clip(s => ref s.ambulanceCloseDoor, VehicleSounds.AmbulanceDoorClose),
        Clip(s => ref s.cleaningRobotOn, MedicalMachineSounds.CleaningRobotOn),
        Clip(s => ref s.cleaningRobotOff, MedicalMachineSounds.CleaningRobotOff),
        Clip(s => ref s.printerOnTap, MedicalMachineSounds.PrinterOnTap),
        Clip(s => ref s.scannerProcessing, MedicalMachineSounds.ScannerProcessing),
        Clip(s => ref s.scannerFinished, MedicalMachineSounds.ScannerFinished),
        Clip(s => ref s.heightAnalyzerFinished, MedicalMachineSounds.HeightAnalyzerFinished),
        Clip(s => ref s.officeArmOn, MedicalMachineSounds.OfficeArmOn),
        Clip(s => ref s.officeArmOff, MedicalMachineSounds.OfficeArmOff),
        Clip(s => ref s.bowlRefill, RoomSounds.BowlRefill),
        Clip(s => ref s.bowlEat, RoomSounds.BowlEat),
        Clip(s => ref s.vetScanner, MedicalMachineSounds.VetScanner),
        Clip(s => ref s.scaleLid, RoomSounds.ScaleLid),
        Clip(s => ref s.birthButton, WardSounds.BirthButton),
        Clip(s => ref s.birthBedUp, WardSounds.BirthBedUp),
        Clip(s => ref s.birthSequence, WardSounds.BirthSequence),
        Clip(s => ref s.birthBedDown, WardSounds.BirthBedDown),
        Clip(s => ref s.reverseBirthSequence, WardSounds.ReverseBirthSequence),
        Clip(s => ref s.healerDoorOpen, MedicalMachineSounds.HealerDoorOpen),
        Clip(s => ref s.healerDoorClose, MedicalMachineSounds.HealerDoorClose),
        Clip(s => ref s.healerWorking, MedicalMachineSounds.HealerWorking),
        Clip(s => ref s.servoArm1, () => MachineSounds.Servo(up: true), sound: "servo_up"),
        Clip(s => ref s.servoArm2, () => MachineSounds.Servo(up: false), sound: "servo_down"),
        Clip(s => ref s.xRayOn, MedicalMachineSounds.XRayOn),
        Clip(s => ref s.centrifugeOpen, MedicalMachineSounds.CentrifugeOpen),
        Clip(s => ref s.centrifugeClose, MedicalMachineSounds.CentrifugeClose),
        Clip(s => ref s.centrifugeSpin, MedicalMachineSounds.CentrifugeSpin),
        Clip(s => ref s.respirator, MedicalMachineSounds.Respirator),
        Clip(s => ref s.subtleTech1, MedicalMachineSounds.SubtleTechBlips),
        Clip(s => ref s.subtleTech2, MedicalMachineSounds.SubtleTechTrill),
        Clip(s => ref s.ovenWorking, RoomSounds.OvenWorking),
        Clip(s => ref s.ovenEnded, RoomSounds.OvenEnded),
        Clip(s => ref s.lampSwitch, GadgetSounds.LampSwitch),
        Clip(s => ref s.drawerSlide, GadgetSounds.DrawerSlide),
        Clip(s => ref s.deskBell, GadgetSounds.DeskBell),
        Clip(s => ref s.toySqueak, GadgetSounds.ToySqueak),
        Clip(s => ref s.waterRun, GadgetSounds.WaterRun),
        Clip(s => ref s.radioTune, GadgetSounds.RadioTune),
        Clip(s => ref s.blindRoll, GadgetSounds.BlindRoll),
        Clip(s => ref s.screenOn, GadgetSounds.ScreenOn),
        Clip(s => ref s.plantRustle, GadgetSounds.PlantRustle),
        Clip(s => ref s.doorOpen, MachineSounds.DoorOpen),
        Clip(s => ref s.doorClose, MachineSounds.DoorClose),
        Clip(s => ref s.handDryer, RoomSounds.HandDryer),
    ];

    /// <summary>
    /// A row whose sound is named after the field its slot refers to (read from the slot's own
    /// source text, so the name can never drift from the field), or <paramref name="sound"/>.
    /// </summary>
    private static SceneClip Clip(ClipSlot slot, Func<AudioClip> make, string? sound = null,
        [CallerArgumentExpression(nameof(slot))] string slotSource = "")
    {
        string field = slotSource[(slotSource.LastIndexOf('.') + 1)..].Trim();
        return new SceneClip(field, sound ?? field, slot, make);
    }

    /// <summary>True to make the sounds behind the title instead of while the scene loads (the windowed program; headless runs stay frame-exact).</summary>
    public static bool fillInBackground;

    /// <summary>
    /// Makes every sound of the catalogue and the music (all cores at once) and sets them on
    /// <paramref name="sceneSound"/>: at once, or with <see cref="fillInBackground"/> on a later frame,
    /// when they are ready, starting the music then.
    /// </summary>
    public static void Fill(SceneSound sceneSound)
    {
        if (fillInBackground)
        {
            // A scene that did not start its effects behind the title builds with them: make them now.
            SceneSoundLoader loader = Loader(sceneSound);
            if (!loader.effectsStarted) loader.CompleteEffects();
            loader.WantMusic();
            return;
        }
        var wanted = new List<string>(Clips.Length + SoundLibrary.MusicNames.Length);
        wanted.AddRange(SoundLibrary.MusicNames);
        foreach (SceneClip clip in Clips) wanted.Add(clip.name);
        SoundLibrary.Prepare(wanted);
        SetClips(sceneSound);
    }

    /// <summary>
    /// Makes the effects (not the music) at once and sets them on <paramref name="sceneSound"/>: the
    /// rooms' props keep the clips they answer taps with while the scene is built, so these cannot
    /// wait for the background. Short sounds on all cores: some tens of milliseconds.
    /// </summary>
    public static void FillEffects(SceneSound sceneSound)
    {
        if (fillInBackground)
        {
            // Behind the title: whoever builds with them waits for them (SceneSoundLoader.CompleteEffects).
            Loader(sceneSound).WantEffects();
            return;
        }
        var names = new List<string>(Clips.Length);
        foreach (SceneClip clip in Clips) names.Add(clip.name);
        SoundLibrary.Prepare(names);
        SetEffects(sceneSound);
    }

    /// <summary>Sets every clip field of <paramref name="sceneSound"/> (not the music) from the library.</summary>
    public static void SetEffects(SceneSound sceneSound)
    {
        foreach (SceneClip clip in Clips) clip.slot(sceneSound) = SoundLibrary.Get(clip.name);
    }

    private static SceneSoundLoader Loader(SceneSound sceneSound) =>
        sceneSound.GetComponent<SceneSoundLoader>() ?? sceneSound.gameObject.AddComponent<SceneSoundLoader>();

    /// <summary>Sets every clip field and the music of <paramref name="sceneSound"/> from the library.</summary>
    public static void SetClips(SceneSound sceneSound)
    {
        var tracks = new List<AudioClip>();
        foreach (string name in SoundLibrary.MusicNames)
        {
            if (SoundLibrary.Get(name) is { } track) tracks.Add(track);
        }
        sceneSound.backgroundMusics = tracks.ToArray();

        SetEffects(sceneSound);
    }
}
