/*
 * Checks which sound clip a character plays when picked up, when opening its mouth and when in
 * doubt, first by calling CharacterVoices directly and then through the animator's triggers. Each
 * test creates the world, then the fixture, makes one character and reads the sounding clips from
 * the fixture. Every such reading goes through Assert.Single, so a second clip sounding at the
 * same moment fails the test just as a wrong one does. That is why sound channel zero is stopped
 * between one voice and the next.
 */
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

public class CharacterVoicesTests
{
    /// <summary>
    /// The three voices don't follow one shared key. An Android of undefined gender expects its own
    /// droidPickup but the adult female clips for the other two, while a male Android sounds like
    /// an adult man throughout. A male cat mixes three sources: cat1Pickup, kidMaleOpenMouth and
    /// babyDubious. In these rows an undefined gender goes with the female or second variant.
    /// </summary>
    public static TheoryData<CharacterAge, CharacterGender, CharacterSpecies, string, string, string> Voices => new()
    {
        // Who, then the pick-up, open-mouth and doubtful voices.
        { CharacterAge.Adult, CharacterGender.Male, CharacterSpecies.Human, "adultMalePickup", "adultMaleOpenMouth", "adultMaleDubious" },
        { CharacterAge.Adult, CharacterGender.Female, CharacterSpecies.Human, "adultFemalePickup", "adultFemaleOpenMouth", "adultFemaleDubious" },
        { CharacterAge.Adult, CharacterGender.Undefined, CharacterSpecies.Android, "droidPickup", "adultFemaleOpenMouth", "adultFemaleDubious" },
        { CharacterAge.Adult, CharacterGender.Male, CharacterSpecies.Android, "adultMalePickup", "adultMaleOpenMouth", "adultMaleDubious" },
        { CharacterAge.Teen, CharacterGender.Male, CharacterSpecies.Human, "teenMalePickup", "teenMaleOpenMouth", "teenMaleDubious" },
        { CharacterAge.Teen, CharacterGender.Female, CharacterSpecies.Human, "teenFemalePickup", "teenFemaleOpenMouth", "teenFemaleDubious" },
        { CharacterAge.Kid, CharacterGender.Male, CharacterSpecies.Human, "kidMalePickup", "kidMaleOpenMouth", "kidMaleDubious" },
        { CharacterAge.Kid, CharacterGender.Undefined, CharacterSpecies.Human, "kidFemalePickup", "kidFemaleOpenMouth", "kidFemaleDubious" },
        { CharacterAge.Baby, CharacterGender.Male, CharacterSpecies.Human, "babyPickup", "kidMaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Male, CharacterSpecies.Cat, "cat1Pickup", "kidMaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Female, CharacterSpecies.Cat, "cat2Pickup", "kidFemaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Male, CharacterSpecies.Dog, "dog1Pickup", "kidMaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Female, CharacterSpecies.Dog, "dog2Pickup", "kidFemaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Male, CharacterSpecies.Pig, "pig1Pickup", "kidMaleOpenMouth", "babyDubious" },
        { CharacterAge.NonHumanoid, CharacterGender.Undefined, CharacterSpecies.Pig, "pig2Pickup", "kidFemaleOpenMouth", "babyDubious" },
        { CharacterAge.None, CharacterGender.Male, CharacterSpecies.Human, "babyPickup", "kidMaleOpenMouth", "babyDubious" },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void Each_character_speaks_with_the_voice_of_its_age_gender_and_species(CharacterAge age, CharacterGender gender, CharacterSpecies species,
        string pickup, string openMouth, string dubious)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterVoices v = f.Make("Someone", age, gender, species).GetComponent<CharacterVoices>()!;

        v.PlayPickupVoice();
        Assert.Equal(pickup, Assert.Single(f.Playing()));
        // Silences the pick-up clip, which could otherwise still be sounding and make the next
        // Assert.Single find two names.
        f.sound.kit.sfxChannels[0]!.Stop();
        // The voice is checked twice: on the audio source the call returns, and below among the
        // clips the fixture reports as playing.
        Assert.Equal(openMouth, v.PlayOpenMouthVoice()!.clip!.name);
        Assert.Equal(openMouth, Assert.Single(f.Playing()));
        f.sound.kit.sfxChannels[0]!.Stop();
        v.PlayDubiousVoice(null);
        Assert.Equal(dubious, Assert.Single(f.Playing()));
    }

    /// <summary>
    /// These expectations can't be copied from the Voices table: the baby girl's shrug expects
    /// kidFemaleDubious, while the baby boy there expects babyDubious.
    /// </summary>
    [Theory]
    [InlineData(CharacterAge.Adult, CharacterGender.Male, "adultMaleDubious")]
    [InlineData(CharacterAge.Adult, CharacterGender.Female, "adultFemaleDubious")]
    [InlineData(CharacterAge.Teen, CharacterGender.Female, "teenFemaleDubious")]
    [InlineData(CharacterAge.Kid, CharacterGender.Male, "kidMaleDubious")]
    [InlineData(CharacterAge.Baby, CharacterGender.Female, "kidFemaleDubious")]
    public void The_shrug_says_hmm_from_its_clip_and_the_clap_claps(CharacterAge age, CharacterGender gender, string dubious)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", age, gender);
        world.Step();
        CharacterFixture.AnimatorOf(c).SetTrigger("RandomPoseShrug");
        world.RunSeconds(0.3f);
        Assert.Equal(dubious, Assert.Single(f.Playing()));
        Assert.True(c.containerEyesSuprise!.gameObject.activeSelf, "the shrug looks surprised");

        // The clap is triggered from the seated state, after a second for the animator to settle
        // into it.
        c.stateController!.SetState(CharacterState.Seated);
        world.RunSeconds(1f);
        // Stopped after the wait rather than before it, so that whatever still sounds on this
        // channel at the end of that second can't be counted with the clap.
        f.sound.kit.sfxChannels[0]!.Stop();
        CharacterFixture.AnimatorOf(c).SetTrigger("Clap");
        world.RunSeconds(0.5f);
        Assert.Equal("characterClap", Assert.Single(f.Playing()));
        Assert.True(c.containerEyesSmile!.gameObject.activeSelf, "clapping smiles");
    }
}
