/*
 * Fills a SceneSound with generated clips, using a table that pairs the name of a public field
 * with the name of a sound. Fill hands all the names to SoundLibrary.Prepare in one batch, then
 * fetches the clips one by one with SoundLibrary.Get. Music goes into the backgroundMusics array,
 * and the other clips are written through reflection into the fields the table names. Because
 * fields are matched by text, renaming one in SceneSound still compiles and shows up only as a
 * warning when Fill runs.
 */
using System.Reflection;
using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>Sets the game scene's catalogue of clips: every purpose gets its own generated sound.</summary>
public static class SceneSoundCatalogue
{
    /// <summary>Which generated sound each clip field of the scene's catalogue plays, in catalogue order.</summary>
    public static readonly (string field, string sound)[] Clips =
    [
        ("OnTapSound", "OnTapSound"),
        ("OnSuccess", "OnSuccess"),
        ("OnDrag", "OnDrag"),
        ("OnDrop", "OnDrop"),
        ("YindaoNpc", "YindaoNpc"),
        ("YindaoShuibei", "YindaoShuibei"),
        ("Yindao3", "Yindao3"),
        ("YindaoDianti", "YindaoDianti"),
        ("GenericButton", "GenericButton"),
        ("OpenWindow", "OpenWindow"),
        ("CloseWindow", "CloseWindow"),
        ("ParentalGateRightButton", "ParentalGateRightButton"),
        ("ParentalGateWrongButton", "ParentalGateWrongButton"),
        ("ParentalGateSuccess", "ParentalGateSuccess"),
        ("ChangeRoom", "ChangeRoom"),
        ("characterClap", "characterClap"),
        ("characterCaptured", "characterCaptured"),
        ("adultMaleOpenMouth", "adultMaleOpenMouth"),
        ("adultFemaleOpenMouth", "adultFemaleOpenMouth"),
        ("teenMaleOpenMouth", "teenMaleOpenMouth"),
        ("teenFemaleOpenMouth", "teenFemaleOpenMouth"),
        ("kidMaleOpenMouth", "kidMaleOpenMouth"),
        ("kidFemaleOpenMouth", "kidFemaleOpenMouth"),
        ("characterDrinking", "characterDrinking"),
        ("characterEating", "characterEating"),
        ("adultMalePickup", "adultMalePickup"),
        ("adultFemalePickup", "adultFemalePickup"),
        ("teenMalePickup", "teenMalePickup"),
        ("teenFemalePickup", "teenFemalePickup"),
        ("kidMalePickup", "kidMalePickup"),
        ("kidFemalePickup", "kidFemalePickup"),
        ("babyPickup", "babyPickup"),
        ("cat1Pickup", "cat1Pickup"),
        ("cat2Pickup", "cat2Pickup"),
        ("dog1Pickup", "dog1Pickup"),
        ("dog2Pickup", "dog2Pickup"),
        ("pig1Pickup", "pig1Pickup"),
        ("pig2Pickup", "pig2Pickup"),
        ("droidPickup", "droidPickup"),
        ("adultMaleDubious", "adultMaleDubious"),
        ("adultFemaleDubious", "adultFemaleDubious"),
        ("teenMaleDubious", "teenMaleDubious"),
        ("teenFemaleDubious", "teenFemaleDubious"),
        ("kidMaleDubious", "kidMaleDubious"),
        ("kidFemaleDubious", "kidFemaleDubious"),
        ("babyDubious", "babyDubious"),
        ("taxiOpensDoor", "taxiOpensDoor"),
        ("taxiOpensTrunk", "taxiOpensTrunk"),
        ("taxiClosesDoor", "taxiClosesDoor"),
        ("taxiDrivesAway", "taxiDrivesAway"),
        ("flushToilet", "flush"),
        ("slime", "slime"),
        ("clockClip", "clockClip"),
        ("smokeBurst", "smokeBurst"),
        ("liquidRefill", "liquidRefill"),
        ("vendingMachineServed", "vendingMachineServed"),
        ("bedLifted", "bedLifted"),
        ("bedRaised", "bedRaised"),
        ("heartMonitor", "heartMonitor"),
        ("machineError", "machine_error"),
        ("characterInfected", "characterInfected"),
        ("characterCured", "characterCured"),
        ("wrapGift", "wrapGift"),
        ("openCashRegister", "openCashRegister"),
        ("closeCashRegister", "closeCashRegister"),
        ("atmOnTap", "atmOnTap"),
        ("ticketDispenserOnTap", "ticketDispenserOnTap"),
        ("elevatorOnFloor", "elevatorOnFloor"),
        ("ambulanceComing", "ambulanceComing"),
        ("ambulanceSirenComing", "ambulanceSirenComing"),
        ("ambulanceGoing1", "ambulanceGoing1"),
        ("ambulanceGoing2", "ambulanceGoing2"),
        ("ambulanceSirenGoing", "ambulanceSirenGoing"),
        ("ambulanceOpenDoor", "ambulanceOpenDoor"),
        ("ambulanceCloseDoor", "ambulanceCloseDoor"),
        ("cleaningRobotOn", "cleaningRobotOn"),
        ("cleaningRobotOff", "cleaningRobotOff"),
        ("printerOnTap", "printerOnTap"),
        ("scannerProcessing", "scannerProcessing"),
        ("scannerFinished", "scannerFinished"),
        ("heightAnalyzerFinished", "heightAnalyzerFinished"),
        ("officeArmOn", "officeArmOn"),
        ("officeArmOff", "officeArmOff"),
        ("bowlRefill", "bowlRefill"),
        ("bowlEat", "bowlEat"),
        ("vetScanner", "vetScanner"),
        ("scaleLid", "scaleLid"),
        ("birthButton", "birthButton"),
        ("birthBedUp", "birthBedUp"),
        ("birthSequence", "birthSequence"),
        ("birthBedDown", "birthBedDown"),
        ("reverseBirthSequence", "reverseBirthSequence"),
        ("healerDoorOpen", "healerDoorOpen"),
        ("healerDoorClose", "healerDoorClose"),
        ("healerWorking", "healerWorking"),
        ("servoArm1", "servo_up"),
        ("servoArm2", "servo_down"),
        ("xRayOn", "xRayOn"),
        ("centrifugeOpen", "centrifugeOpen"),
        ("centrifugeClose", "centrifugeClose"),
        ("centrifugeSpin", "centrifugeSpin"),
        ("respirator", "respirator"),
        ("subtleTech1", "subtleTech1"),
        ("subtleTech2", "subtleTech2"),
        ("ovenWorking", "ovenWorking"),
        ("ovenEnded", "ovenEnded"),
    ];

    /// <summary>Makes every sound of the catalogue and the music (all cores at once) and sets them on <paramref name="sceneSound"/>.</summary>
    public static void Fill(SceneSound sceneSound)
    {
        // The capacity is the exact final count, tracks plus table rows, so the list does not have
        // to grow while it is filled.
        var wanted = new List<string>(Clips.Length + SoundLibrary.MusicNames.Length);
        wanted.AddRange(SoundLibrary.MusicNames);
        foreach ((string _, string sound) in Clips) wanted.Add(sound);
        // This must come before the first Get, so that the whole batch is made together rather
        // than clip by clip. The names come from the table alone, so a sound is prepared even if
        // its field turns out not to exist below.
        SoundLibrary.Prepare(wanted);

        var tracks = new List<AudioClip>();
        foreach (string name in SoundLibrary.MusicNames)
        {
            // A track that comes back null is left out. The array then has no gaps and keeps the
            // order of MusicNames, but it can be shorter, so an index into one need not fit the
            // other.
            if (SoundLibrary.Get(name) is { } clip) tracks.Add(clip);
        }
        // This replaces the whole array, so tracks set on the scene earlier do not remain.
        sceneSound.backgroundMusics = tracks.ToArray();

        foreach ((string field, string sound) in Clips)
        {
            // GetField with just a name finds public fields only and minds upper and lower case.
            // The lookup uses the field's name, not the sound's: the row ("flushToilet", "flush")
            // looks for flushToilet and later plays flush.
            FieldInfo? slot = typeof(SceneSound).GetField(field);
            // The type must be exactly AudioClip. Without this check a field of another type would
            // make SetValue throw and leave the rest of the table unset.
            if (slot is null || slot.FieldType != typeof(AudioClip))
            {
                // A bad row costs only its own sound: it is logged and the loop goes on to the
                // next one.
                Debug.LogWarning($"The scene's catalogue has no clip called {field}; the sound {sound} is not used.");
                continue;
            }
            // Unlike the music above, a null from Get is not skipped here; it is stored and
            // overwrites what the field held.
            slot.SetValue(sceneSound, SoundLibrary.Get(sound));
        }
    }
}
