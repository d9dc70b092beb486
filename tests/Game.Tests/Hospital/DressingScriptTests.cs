/*
 * Plays a script of finger actions and checks it in two ways: by the wear and outfit lines the
 * trace received, in order, and by the state of the patient and the office once the script has
 * ended. The nested Recorder is the trace sink; it also samples the patient's haircut at the
 * moment the hat goes on, because the hat is off again by the end and that state is gone.
 * ShownHaircut serves both this sample and the final check.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The dressing script: the patient in the doctor's office dressed, hatted and given toys by the finger.</summary>
public class DressingScriptTests
{
    private const string Patient = "Hospital/DoctorsOffice/Patient";

    private sealed class Recorder : ITraceSink
    {
        public readonly List<string> lines = new();

        /// <summary>The haircut the patient shows the moment the hat goes on (listeners run before the trace line).</summary>
        public int haircutUnderHat = -1;

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3)
        {
            // Other character events, such as state changes, are dropped, so the exact list
            // compared in the test holds only clothes and held things being put on.
            if (kind != "character" || value2 is not ("wear" or "outfit")) return;
            lines.Add($"{value2} {value3}");
            if (value2 == "wear" && value3!.Contains("/Beanie")) haircutUnderHat = ShownHaircut();
        }
    }

    /// <summary>
    /// Gives the index of the first active child under the patient's hair container, or -1 when
    /// none is active. Recorder starts from -1 as well, so that value there can also mean that no
    /// hat was put on.
    /// </summary>
    private static int ShownHaircut()
    {
        Transform hair = SceneManager.FindByPath(Patient, includeInactive: true)!.GetComponent<CharacterProperty>()!.containerHair!;
        for (int i = 0; i < hair.childCount; i++) if (hair.GetChild(i).gameObject.activeSelf) return i;
        return -1;
    }

    [Fact]
    public void The_dressing_script_puts_on_a_shirt_then_a_dress_a_hat_and_off_again_and_a_toy_in_each_hand()
    {
        using var world = new TestWorld();
        var trace = new Recorder();
        HospitalScriptRun.Play(world, "dressing.txt", trace);

        // Ends in the middle of a name on purpose: adding "UpL/..." makes containerArmUpL and
        // adding "UpR/..." makes containerArmUpR.
        const string hand = Patient + "/View/containerHip/containerBody/containerArm";
        Assert.Equal(
        [
            $"outfit {Patient}/TShirt bodyPart=BodyTop",
            $"outfit {Patient}/Dress bodyPart=WholeBody",
            $"wear {Patient}/View/containerHip/containerBody/containerHead/Beanie slot=Head",
            $"wear {hand}UpL/containerArmDwL/containerHandL/Teddy slot=LeftArm",
            $"wear {hand}UpR/containerArmDwR/containerHandR/Torch slot=RightArm",
        ], trace.lines);

        LocationNavigationController office = SceneNavigationController.instance!.actualLocation!;
        CharacterProperty patient = SceneManager.FindByPath(Patient, includeInactive: true)!.GetComponent<CharacterProperty>()!;
        Assert.Equal(CharacterAppearance.MaleHatHaircut, trace.haircutUnderHat);
        // With the hat off, haircut 0 shows again and the head slot is empty, while the toys stay
        // in both hands and the dress stays on.
        Assert.Equal(0, ShownHaircut());
        Assert.Null(patient.headInteractable);
        Assert.Equal(("Teddy", "Torch"), (patient.leftHandInteractable?.name, patient.rightHandInteractable?.name));
        Assert.Equal("Dress", patient.outfit!.characterOutfitTop?.name);

        // The shirt came off whole and lies on the office floor, in the room, ready to be worn again.
        OutfitProperty shirt = office.interactablesGroup.Find("TShirt")!.GetComponent<OutfitProperty>()!;
        Assert.True(shirt.gameObject.activeInHierarchy);
        // Both sleeves and the body piece hang from the shirt's own group again, so none was left
        // behind on the patient's arms or body.
        Assert.All(new[] { shirt.sleeveLeft, shirt.sleeveRight, shirt.bodyUp }, p => Assert.Same(shirt.outfitPartsGroup, p!.parent));
        // Measured from the office's own origin, so the height range holds wherever the room
        // stands in the world.
        Vector3 at = office.transform.InverseTransformPoint(shirt.transform.position);
        Assert.InRange(at.Y, -0.05f, 0.2f);
        // The point tested is 0.1 above the shirt, because the range just checked lets it lie
        // slightly below the office's origin.
        Assert.True(office.heldObjectBounds.Contains(shirt.transform.position + new Vector3(0f, 0.1f, 0f)), $"the shirt lies in the room, at {at}");
    }
}
